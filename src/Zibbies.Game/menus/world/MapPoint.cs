using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Menus.World;

/// <summary>
/// A stop on the world's paths that tells of one game: a tap pops up a bubble with the game's picture and name
/// and says the name, and the bubble closes on the next tap or by itself after a while.
/// </summary>
public sealed class MapPoint : Component, IPointerClickHandler
{
    internal GameInfo? gameInfo;
    internal GameObject? infoHolder;
    internal SpriteRenderer? locationRenderer;
    public TextRenderer? gameName;
    internal float animationDuration = 0.35f;
    public Ease easeType = Ease.OutBack;

    /// <summary>Seconds the bubble stays open when nobody closes it.</summary>
    internal float showSeconds = 4f;

    public GameInfo? GameInfo => gameInfo;

    public bool IsShowingInfo => infoHolder != null && infoHolder.ActiveSelf;

    public void OnPointerClick(PointerEventData data)
    {
        if (IsShowingInfo) HideGameInfo();
        else ShowGameInfo();
    }

    public void ShowGameInfo()
    {
        if (gameInfo == null || infoHolder == null) return;
        if (locationRenderer != null) locationRenderer.Sprite = gameInfo.gameImage;
        if (gameName != null)
        {
            var name = gameInfo.LocalizedGameName;
            gameName.Text = string.IsNullOrEmpty(name) ? gameInfo.gameName : name;
        }
        infoHolder.SetActive(true);
        // Said as well as shown: most of the children tapping it cannot read yet.
        if (gameInfo.localizedGameNameAudio.Load() is { } spoken) AudioManager.Instance?.PlayVoiceShotQueued(spoken, 1f);
        // Closing leaves the bubble at full size, so it starts small again to pop up every time.
        infoHolder.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        infoHolder.Transform.TweenScale(Vector3.One, animationDuration).Ease(easeType);
        CancelScheduled(nameof(HideGameInfo));
        Schedule(nameof(HideGameInfo), showSeconds, HideGameInfo);
    }

    public void HideGameInfo()
    {
        CancelScheduled(nameof(HideGameInfo));
        infoHolder?.SetActive(false);
    }
}
