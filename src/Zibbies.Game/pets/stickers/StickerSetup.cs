using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game.Data;

namespace Zibbies.Game.Pets;

/// <summary>
/// The menu's sticker pieces: the album button in the top right corner on a canvas of its own (shown with the
/// menu), and the album it opens.
/// </summary>
public static class StickerSetup
{
    public const int ButtonCanvasOrder = 5;

    public static (StickerAlbumButton Button, StickerAlbum Album) Create(Transform parent, PlayerData? playerData = null)
    {
        var album = StickerAlbumBuilder.Create(parent, playerData);
        var canvasObject = new GameObject("Sticker Album Button Canvas", parent);
        canvasObject.AddComponent<Canvas>(c => c.SortingOrder = ButtonCanvasOrder);
        var (ring, press) = StickerAlbumButtonBuilder.Create(canvasObject.Transform, Vector2.One, new Vector2(-165f, -160f), 210f, playerData);
        press.OnClick.AddListener(() =>
        {
            ring.DisableRadialShine();
            Audio.AudioManager.Instance?.PlayClickSound();
            album.OpenAlbum();
        });
        ring.GameObject.SetActive(false);
        canvasObject.AddComponent<ShownWithMenu>(s =>
        {
            s.shown = ring.GameObject;
            s.hiddenWhileOpen = album.albumObject;
        });
        return (ring, album);
    }
}
