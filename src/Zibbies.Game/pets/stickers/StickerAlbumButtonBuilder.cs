using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Pets.Evolution;

namespace Zibbies.Game.Pets.Stickers;

/// <summary>
/// Builds an album button in a canvas: a round button with the album's picture, a golden ring the stars fill
/// with a star running round it, and a sunburst behind it while new stickers wait. The menu has one; the in-game
/// overlay builds its own the same way.
/// </summary>
public static class StickerAlbumButtonBuilder
{
    public static readonly Color ButtonColor = Color.FromHex("#FFB84D");
    public static readonly Color RingColor = Color.FromHex("#FFD21F");

    /// <summary>A button <paramref name="size"/> across at a point of its parent; the returned button opens nothing by itself.</summary>
    public static (StickerAlbumButton Ring, Button Press) Create(Transform parent, Vector2 anchor, Vector2 position, float size, PlayerData? playerData = null)
    {
        var holder = RectTransform.Create("Sticker Album Button", parent, r => r.Place(anchor, position, new Vector2(size, size)));
        var shine = Ui.Picture(holder.Transform, "Shine", UiLayout.Centred(Vector2.Zero, new Vector2(size * 2f, size * 2f)), ShinePicture.Shared, PictureStyle.Plain);
        shine.GameObject.AddComponent<Spin>();
        shine.GameObject.SetActive(false);
        Ui.Ellipse(Ui.Rect(holder.Transform, "Shadow", UiLayout.Centred(new Vector2(0f, -size * 0.05f), new Vector2(size, size))), RewardStyle.Shadow);
        var background = Ui.Ellipse(Ui.Rect(holder.Transform, "Background", UiLayout.Centred(Vector2.Zero, new Vector2(size, size))), ButtonColor);
        background.RaycastTarget = true;
        background.RaycastPadding = size * 0.1f;
        Ui.Ellipse(Ui.Rect(holder.Transform, "Ring Track", UiLayout.Centred(Vector2.Zero, new Vector2(size * 0.9f, size * 0.9f))), Color.White.WithAlpha(0.55f), 0.82f);
        var fill = Ui.Ellipse(Ui.Rect(holder.Transform, "Star Ring", UiLayout.Centred(Vector2.Zero, new Vector2(size * 0.9f, size * 0.9f))), RingColor, 0.82f);
        fill.FillOrigin = 2;
        fill.Clockwise = true;
        fill.FillAmount = 0f;
        Ui.Picture(holder.Transform, "Album", UiLayout.Centred(new Vector2(0f, -size * 0.02f), new Vector2(size * 0.5f, size * 0.5f)), Runtime.Current.Content.Sprite("pictures/objects/Book.png"), PictureStyle.Plain);
        var pivot = Ui.Rect(holder.Transform, "Star Pivot", UiLayout.Centred(Vector2.Zero, Vector2.Zero));
        var star = Ui.Picture(pivot.Transform, "Star", UiLayout.Centred(new Vector2(0f, size * 0.41f), new Vector2(size * 0.3f, size * 0.3f)), Runtime.Current.Content.Sprite("pictures/objects/Star.png"), PictureStyle.Plain);
        var press = holder.GameObject.AddComponent<Button>(b => b.TargetGraphic = background);
        var ring = holder.GameObject.AddComponent<StickerAlbumButton>(b =>
        {
            b.playerData = playerData;
            b.buttonHolder = holder.Transform;
            b.buttonBackgroundImage = background;
            b.radialFillImage = fill;
            b.starPivot = pivot.Transform;
            b.starTransform = star.Transform;
            b.radialShine = shine.GameObject;
        });
        return (ring, press);
    }
}
