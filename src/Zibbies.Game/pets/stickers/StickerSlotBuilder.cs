/*
 * Builds the object tree of one slot in a single call, then hands its parts to a Sticker component
 * on the root. The children are made from back to front: shine, empty place, backing, picture.
 * Their sizes and offsets are fractions of the slot's size, so one number scales the whole slot,
 * and the root's tilt carries them along.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.UI;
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
        var root = Ui.Rect(page, item.ObjectID, UiLayout.Centred(position, new Vector2(size, size)));
        root.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        // Invisible, but it takes the tap for the whole sticker.
        root.GameObject.AddComponent<Image>(i => i.Color = Color.Clear);

        // At size 200 the shine is 380 across, so it shows around the paper, which is 192. It
        // starts switched off.
        var shine = Ui.Picture(root.Transform, "Shine", UiLayout.Centred(Vector2.Zero, new Vector2(size * 1.9f, size * 1.9f)), ShinePicture.Shared, PictureStyle.Plain);
        shine.GameObject.AddComponent<Spin>();
        shine.GameObject.SetActive(false);

        // The dent, rim and mark share one parent, so a single object, handed over as emptyPlace,
        // can show or hide them together.
        var empty = Ui.Rect(root.Transform, "Empty Place", UiLayout.Centred(Vector2.Zero, new Vector2(size, size)));
        Ui.Ellipse(Ui.Rect(empty.Transform, "Dent", UiLayout.Centred(Vector2.Zero, new Vector2(size * 0.92f, size * 0.92f))), tint.WithAlpha(0.08f));
        Ui.Ellipse(Ui.Rect(empty.Transform, "Rim", UiLayout.Centred(Vector2.Zero, new Vector2(size * 0.92f, size * 0.92f))), tint.WithAlpha(0.28f), 0.93f);
        Ui.Text(empty.Transform, "Mark", UiLayout.Centred(new Vector2(0f, size * 0.02f), new Vector2(size * 0.6f, size * 0.6f)), new TextStyle(size * 0.42f, tint.WithAlpha(0.35f)), "?");

        var backing = Ui.Rect(root.Transform, "Backing", UiLayout.Centred(Vector2.Zero, new Vector2(size, size)));
        // The offset is in the tilted root's space, so the shadow's direction turns with the
        // sticker.
        Ui.Ellipse(Ui.Rect(backing.Transform, "Shadow", UiLayout.Centred(new Vector2(size * 0.03f, -size * 0.05f), new Vector2(size * 0.96f, size * 0.96f))), new Color(0.25f, 0.15f, 0.05f, 0.22f));
        Ui.Ellipse(Ui.Rect(backing.Transform, "Paper", UiLayout.Centred(Vector2.Zero, new Vector2(size * 0.96f, size * 0.96f))), Color.White);
        Ui.Ellipse(Ui.Rect(backing.Transform, "Edge", UiLayout.Centred(Vector2.Zero, new Vector2(size * 0.96f, size * 0.96f))), tint.WithAlpha(0.45f), 0.92f);

        var picture = Ui.Picture(root.Transform, "Picture", UiLayout.Centred(Vector2.Zero, new Vector2(size * 0.7f, size * 0.7f)), item.Sprite, PictureStyle.Plain);
        var sticker = root.GameObject.AddComponent<Sticker>(s =>
        {
            s.stickerDatabaseItem = item;
            s.stickerSpriteRenderer = picture;
            s.stickerBacking = backing.GameObject;
            s.emptyPlace = empty.GameObject;
            s.radialShine = shine.GameObject;
        });
        // Runs after the callback has filled in the parts, and before the caller gets the slot, so
        // a new slot starts out locked.
        sticker.LockSticker();
        return sticker;
    }
}
