using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Pets.Stickers;

namespace Zibbies.Game.Menus.World.Overlay;

/// <summary>
/// The menu's sticker pieces: the album and the album button that counts the stars and opens it. The button
/// takes the place the world menu keeps for it (its canvas shows and hides it with the menu's buttons); without
/// such a place it stands in the top right corner on a canvas of its own, shown while the menu is.
/// </summary>
public static class StickerSetup
{
    public const int ButtonCanvasOrder = 11;
    public const float ButtonSize = 210f;
    public static readonly Vector2 CornerPlace = new(-140f, -140f);

    public static (StickerAlbumButton Button, StickerAlbum Album) Create(Transform parent, PlayerData? playerData = null, MenuManager? menu = null)
    {
        var album = StickerAlbumBuilder.Create(parent, playerData);
        var placeholder = menu?.menuStickerAlbumButton;
        var (ring, press) = placeholder != null ? InPlaceOf(placeholder, playerData) : OnOwnCanvas(parent, album, playerData);
        press.OnClick.AddListener(() =>
        {
            ring.DisableRadialShine();
            AudioManager.Instance?.PlayClickSound();
            album.OpenAlbum();
        });
        // Out of the way of the album's close button in the same corner; back when the album closes.
        album.AlbumOpened.AddListener(() => ring.GameObject.SetActive(false));
        album.AlbumClosed.AddListener(() => ring.GameObject.SetActive(MenuManager.Instance?.IsShown ?? true));
        return (ring, album);
    }

    /// <summary>The world menu's own album button only shows the ring; the real one stands in its place.</summary>
    private static (StickerAlbumButton, Button) InPlaceOf(MenuAlbumButton placeholder, PlayerData? playerData)
    {
        var slot = placeholder.GetComponent<RectTransform>();
        var parent = placeholder.Transform.Parent ?? placeholder.Transform;
        var built = StickerAlbumButtonBuilder.Create(parent, slot?.AnchorMin ?? Vector2.One, slot?.AnchoredPosition ?? CornerPlace, slot?.Size.X ?? ButtonSize, playerData);
        placeholder.GameObject.SetActive(false);
        return built;
    }

    private static (StickerAlbumButton, Button) OnOwnCanvas(Transform parent, StickerAlbum album, PlayerData? playerData)
    {
        var canvasObject = new GameObject("Sticker Album Button Canvas", parent);
        canvasObject.AddComponent<Canvas>(c => c.SortingOrder = ButtonCanvasOrder);
        var built = StickerAlbumButtonBuilder.Create(canvasObject.Transform, Vector2.One, CornerPlace, ButtonSize, playerData);
        built.Ring.GameObject.SetActive(false);
        canvasObject.AddComponent<ShownWithMenu>(s =>
        {
            s.shown = built.Ring.GameObject;
            s.hiddenWhileOpen = album.albumObject;
        });
        return built;
    }
}
