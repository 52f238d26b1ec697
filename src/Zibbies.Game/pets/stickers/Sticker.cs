using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Tweening;
using Zibbies.Engine.UI;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Game.Pets.Stickers;

/// <summary>
/// One sticker slot on an album page. A locked slot shows only an empty place; an unlocked one shows the sticker,
/// and a newly won one shines until it is tapped. Tapping an unlocked sticker wiggles it, says its name and shows
/// the name in big letters.
/// </summary>
public sealed class Sticker : Component, IPointerClickHandler
{
    public const float PunchAmount = 0.1f;
    public const float PunchSeconds = 0.5f;
    public const float FadeSeconds = 1f;

    internal StickerDatabaseItem? stickerDatabaseItem;

    /// <summary>The sticker's picture.</summary>
    internal Image? stickerSpriteRenderer;

    /// <summary>The round white backing of a stuck-in sticker; shown with the picture.</summary>
    internal GameObject? stickerBacking;

    /// <summary>The empty place of a sticker not won yet.</summary>
    internal GameObject? emptyPlace;

    internal GameObject? radialShine;
    internal StringEvent StickerPressedEvent = GameChannels.Instance.StickerPressedEvent;
    internal bool isUnlocked;
    internal bool isAnimating;

    private AudioManager? audioManager;

    public AudioManager? AudioManager => audioManager ??= AudioManager.Instance;

    /// <summary>The id the profile stores: the key of the sticker's name in the localisation table.</summary>
    public string StickerID => stickerDatabaseItem?.ObjectID ?? "";

    public string StickerLocalizedName => stickerDatabaseItem?.LocalizedName ?? "";

    public StickerCategory StickerCategory => stickerDatabaseItem?.Category ?? StickerCategory.Space;

    public bool IsUnlocked => isUnlocked;

    public bool IsShining => radialShine != null && radialShine.ActiveSelf;

    public void LockSticker()
    {
        Show(false);
        radialShine?.SetActive(false);
        isUnlocked = false;
    }

    public void UnlockSticker(bool isAnimated, Action? onComplete = null)
    {
        Show(true);
        isUnlocked = true;
        if (stickerSpriteRenderer == null)
        {
            onComplete?.Invoke();
            return;
        }
        Runtime.Current.Tweens.Kill(stickerSpriteRenderer);
        if (!isAnimated)
        {
            stickerSpriteRenderer.Color = stickerSpriteRenderer.Color.WithAlpha(1f);
            onComplete?.Invoke();
            return;
        }
        stickerSpriteRenderer.Color = stickerSpriteRenderer.Color.WithAlpha(0f);
        var fade = stickerSpriteRenderer.TweenAlpha(1f, FadeSeconds);
        if (onComplete != null) fade.OnComplete(onComplete);
    }

    public void EnableRadialShine() => radialShine?.SetActive(true);

    public void OnPointerClick(PointerEventData data)
    {
        if (!isUnlocked) return;
        if (!isAnimating)
        {
            isAnimating = true;
            Transform.PunchScale(PunchAmount, PunchSeconds, 10, 1f).Ease(Ease.InOutSine).OnComplete(() => isAnimating = false).OnKill(() => isAnimating = false);
        }
        radialShine?.SetActive(false);
        AudioManager?.PlayVoiceShotInstant(stickerDatabaseItem?.LocalizedNameAudioClip, 1f);
        StickerPressedEvent.Invoke(StickerLocalizedName);
    }

    private void Show(bool unlocked)
    {
        stickerSpriteRenderer?.GameObject.SetActive(unlocked);
        stickerBacking?.SetActive(unlocked);
        emptyPlace?.SetActive(!unlocked);
    }
}
