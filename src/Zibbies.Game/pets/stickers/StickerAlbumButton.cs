using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Engine.UI;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Game.Pets.Stickers;

/// <summary>
/// The album button with its star ring. While shown it counts every star the child earns (into the profile too);
/// a star marker runs round the ring as it fills, and at fifty stars the album awards new stickers and the button
/// shines until the child opens the album.
/// </summary>
public sealed class StickerAlbumButton : Component
{
    public const int MaxStarCount = 50;
    public const float RingSeconds = 0.5f;

    internal PlayerData? playerData;
    internal Transform? buttonHolder;
    internal Image? buttonBackgroundImage;
    internal Image? radialFillImage;
    internal Transform? starPivot;
    internal Transform? starTransform;
    internal GameObject? radialShine;
    internal AssetEvent StarGainedEvent = GameChannels.Instance.StarGainedEvent;
    internal AssetEvent AddStickersEvent = GameChannels.Instance.AddStickersEvent;
    internal AudioManager? audioManager;
    internal int starCount;

    public PlayerData? PlayerData => playerData ?? PlayerData.Instance;

    public AudioManager? AudioManager => audioManager ??= AudioManager.Instance;

    public bool IsShining => radialShine != null && radialShine.ActiveSelf;

    /// <summary>The ring's fill for a number of stars: never more than full.</summary>
    public static float FillFor(int stars) => Math.Clamp(stars / (float)MaxStarCount, 0f, 1f);

    protected override void OnEnable()
    {
        StarGainedEvent.AddListener(OnStarGained);
        starCount = PlayerData?.StarCount ?? 0;
        ShowRing(FillFor(starCount));
        if (IsShining) AudioManager?.PlayStickersGainedSound();
    }

    protected override void OnDisable() => StarGainedEvent.RemoveListener(OnStarGained);

    public void UpdateButtonBackgroundColor(Color color)
    {
        if (buttonBackgroundImage != null) buttonBackgroundImage.Color = color;
    }

    public void EnableRadialShine() => radialShine?.SetActive(true);

    /// <summary>Opening the album from the menu puts the shine out; the ring shows the stars again.</summary>
    public void DisableRadialShine()
    {
        radialShine?.SetActive(false);
        ShowRing(FillFor(starCount));
    }

    private void OnStarGained(AssetEvent _)
    {
        buttonHolder?.PunchScale(0.1f, 0.3f, 10, 1f);
        AudioManager?.PlayClickSound();
        var profile = PlayerData;
        if (profile != null) profile.StarCount += 1;
        starCount++;
        // At or beyond fifty: a count stored beyond it (by an older build, or two counters) must still award.
        if (starCount >= MaxStarCount)
        {
            Award();
            EnableRadialShine();
            return;
        }
        if (IsShining) return;
        var fill = FillFor(starCount);
        if (radialFillImage != null)
        {
            var ring = radialFillImage;
            Runtime.Current.Tweens.Kill(ring);
            ring.TweenFill(fill, RingSeconds);
        }
        starPivot?.TweenLocalRotation(new Vector3(0f, 0f, -360f * fill), RingSeconds);
        starTransform?.TweenRotation(Quaternion.Identity, RingSeconds);
    }

    private void Award()
    {
        starCount = 0;
        if (PlayerData != null) PlayerData.StarCount = 0;
        AddStickersEvent.Invoke();
        if (radialFillImage != null)
        {
            Runtime.Current.Tweens.Kill(radialFillImage);
            radialFillImage.FillAmount = 1f;
        }
        ResetMarker();
    }

    private void ShowRing(float fill)
    {
        if (radialFillImage != null) radialFillImage.FillAmount = fill;
        if (starPivot != null) starPivot.LocalEulerAngles = new Vector3(0f, 0f, -360f * fill);
        if (starTransform != null) starTransform.Rotation = Quaternion.Identity;
    }

    private void ResetMarker()
    {
        if (starPivot != null)
        {
            Runtime.Current.Tweens.Kill(starPivot);
            starPivot.LocalEulerAngles = Vector3.Zero;
        }
        if (starTransform != null)
        {
            Runtime.Current.Tweens.Kill(starTransform);
            starTransform.LocalRotation = Quaternion.Identity;
        }
    }
}
