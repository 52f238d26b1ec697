using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;
using Zibbies.Engine.UI;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Menus.World.Overlay;

/// <summary>
/// The sticker-album button of the world: a book inside a ring that fills with the stars won towards the next
/// stickers, and a shine around it while new stickers wait to be seen.
/// </summary>
public sealed class MenuAlbumButton : Component
{
    public const int MaxStarCount = 50;

    public Button? button;
    internal Image? radialFillImage;
    internal RectTransform? starPivot;
    internal GameObject? radialShine;
    internal LocalizedAudioClip albumClip = new("voice", "stickers_album");
    internal int starCount;

    public bool IsShining => radialShine != null && radialShine.ActiveSelf;

    protected override void Awake() => button?.OnClick.Wire(AlbumPressed);

    // The ring shows the stars stored in the profile each time the menu comes back.
    protected override void OnEnable() => ShowStars(GameAssets.Current.PlayerData.StarCount);

    /// <summary>Fills the ring for <paramref name="count"/> stars and puts the star marker at the ring's end.</summary>
    public void ShowStars(int count)
    {
        starCount = Math.Clamp(count, 0, MaxStarCount);
        var fill = starCount / (float)MaxStarCount;
        if (radialFillImage != null) radialFillImage.FillAmount = fill;
        if (starPivot != null) starPivot.Transform.LocalEulerAngles = new Vector3(0f, 0f, -360f * fill);
    }

    public void EnableRadialShine() => radialShine?.SetActive(true);

    public void DisableRadialShine() => radialShine?.SetActive(false);

    private void AlbumPressed()
    {
        // The sticker album opens here once it is in the game (StickerAlbum.OpenAlbum); until then the button
        // tells the child what it is for.
        DisableRadialShine();
        AudioManager.Instance?.PlayVoiceShotQueued(albumClip.Load(), 1f);
        Runtime.Current.Tweens.Kill(Transform);
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.PunchRotation(12f, 0.5f, 8, 0.8f);
    }
}
