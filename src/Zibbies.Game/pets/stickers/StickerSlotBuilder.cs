using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Pets.Evolution;

namespace Zibbies.Game.Pets.Stickers;

/// <summary>
/// Builds one sticker slot: a round white sticker with a soft shadow and its picture, a sunburst behind it while it
/// is new, and an empty dotted place with a question mark while it is not won yet.
/// </summary>
public static class StickerSlotBuilder
{
    public static Sticker Create(Transform page, StickerDatabaseItem item, Vector2 position, float size, float angle, Color tint)
    {
        var root = RewardWidgets.Rect(item.ObjectID, page, position, new Vector2(size, size));
        root.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        // Invisible, but it takes the tap for the whole sticker.
        root.GameObject.AddComponent<Image>(i => i.Color = Color.Clear);

        var shine = RewardWidgets.Picture("Shine", root.Transform, Vector2.Zero, new Vector2(size * 1.9f, size * 1.9f), ShinePicture.Shared);
        shine.GameObject.AddComponent<Spin>();
        shine.GameObject.SetActive(false);

        var empty = RewardWidgets.Rect("Empty Place", root.Transform, Vector2.Zero, new Vector2(size, size));
        RewardWidgets.Ellipse(RewardWidgets.Rect("Dent", empty.Transform, Vector2.Zero, new Vector2(size * 0.92f, size * 0.92f)), tint.WithAlpha(0.08f));
        RewardWidgets.Ellipse(RewardWidgets.Rect("Rim", empty.Transform, Vector2.Zero, new Vector2(size * 0.92f, size * 0.92f)), tint.WithAlpha(0.28f), 0.93f);
        RewardWidgets.Text("Mark", empty.Transform, new Vector2(0f, size * 0.02f), new Vector2(size * 0.6f, size * 0.6f), size * 0.42f, tint.WithAlpha(0.35f), "?");

        var backing = RewardWidgets.Rect("Backing", root.Transform, Vector2.Zero, new Vector2(size, size));
        RewardWidgets.Ellipse(RewardWidgets.Rect("Shadow", backing.Transform, new Vector2(size * 0.03f, -size * 0.05f), new Vector2(size * 0.96f, size * 0.96f)), new Color(0.25f, 0.15f, 0.05f, 0.22f));
        RewardWidgets.Ellipse(RewardWidgets.Rect("Paper", backing.Transform, Vector2.Zero, new Vector2(size * 0.96f, size * 0.96f)), Color.White);
        RewardWidgets.Ellipse(RewardWidgets.Rect("Edge", backing.Transform, Vector2.Zero, new Vector2(size * 0.96f, size * 0.96f)), tint.WithAlpha(0.45f), 0.92f);

        var picture = RewardWidgets.Picture("Picture", root.Transform, Vector2.Zero, new Vector2(size * 0.7f, size * 0.7f), item.Sprite);
        var sticker = root.GameObject.AddComponent<Sticker>(s =>
        {
            s.stickerDatabaseItem = item;
            s.stickerSpriteRenderer = picture;
            s.stickerBacking = backing.GameObject;
            s.emptyPlace = empty.GameObject;
            s.radialShine = shine.GameObject;
        });
        sticker.LockSticker();
        return sticker;
    }
}
