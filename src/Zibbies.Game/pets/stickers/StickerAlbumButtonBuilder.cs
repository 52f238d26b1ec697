using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Profile;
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
        var shine = RewardWidgets.Picture("Shine", holder.Transform, Vector2.Zero, new Vector2(size * 2f, size * 2f), ShinePicture.Shared);
        shine.GameObject.AddComponent<Spin>();
        shine.GameObject.SetActive(false);
        RewardWidgets.Ellipse(RewardWidgets.Rect("Shadow", holder.Transform, new Vector2(0f, -size * 0.05f), new Vector2(size, size)), RewardWidgets.Shadow);
        var background = RewardWidgets.Ellipse(RewardWidgets.Rect("Background", holder.Transform, Vector2.Zero, new Vector2(size, size)), ButtonColor);
        background.RaycastTarget = true;
        background.RaycastPadding = size * 0.1f;
        RewardWidgets.Ellipse(RewardWidgets.Rect("Ring Track", holder.Transform, Vector2.Zero, new Vector2(size * 0.9f, size * 0.9f)), Color.White.WithAlpha(0.55f), 0.82f);
        var fill = RewardWidgets.Ellipse(RewardWidgets.Rect("Star Ring", holder.Transform, Vector2.Zero, new Vector2(size * 0.9f, size * 0.9f)), RingColor, 0.82f);
        fill.FillOrigin = 2;
        fill.Clockwise = true;
        fill.FillAmount = 0f;
        RewardWidgets.Picture("Album", holder.Transform, new Vector2(0f, -size * 0.02f), new Vector2(size * 0.5f, size * 0.5f), Runtime.Current.Content.Sprite("pictures/objects/Book.png"));
        var pivot = RewardWidgets.Rect("Star Pivot", holder.Transform, Vector2.Zero, Vector2.Zero);
        var star = RewardWidgets.Picture("Star", pivot.Transform, new Vector2(0f, size * 0.41f), new Vector2(size * 0.3f, size * 0.3f), Runtime.Current.Content.Sprite("pictures/objects/Star.png"));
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
