/*
 * Builds the object tree of one falling piece out of painted shapes and returns the CatchingLetter
 * that moves it. Under one root hang two pictures, the disc with its letter and the bomb, and the
 * component holds references to both so that its Drop and Launch can switch between them. The
 * piece comes out inactive with its collider off, the same resting state that BackToPool leaves,
 * so it shows only once it is dropped or launched.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// Draws one pooled object of a catching game: a round cream letter disc with a coloured rim and a big bold
/// letter, and the bomb (a black ball with a shine, a fuse and a spark) in its place when it falls as a bomb.
/// </summary>
public static class CatchingLetterArt
{
    /// <summary>
    /// The collider, disc and ball scale with this, but the bomb's shine, cap, fuse and spark sit
    /// at fixed offsets and must be moved by hand if it changes.
    /// </summary>
    public const float Radius = 0.62f;
    /// <summary>
    /// The shapes use Order - 1 to Order + 3, that is 19 to 23, which keeps them under the word row
    /// in CatchingScenePieces.
    /// </summary>
    public const int Order = 20;

    private static readonly Color DiscFace = Paint.Hex("#FFFBEF");
    private static readonly Color DiscRim = Paint.Hex("#FF9F1C");
    private static readonly Color LetterInk = Paint.Hex("#3B2466");

    public static CatchingLetter Create(Transform parent, string name = "Letter")
    {
        var go = new GameObject(name, parent, active: false);
        go.AddComponent<CircleCollider2D>(c =>
        {
            // Catching in CatchingLetter.Fall goes by distance to the vehicle's catch point and
            // does not read this radius.
            c.Radius = Radius;
            c.IsTrigger = true;
            c.Enabled = false;
        });
        var disc = new GameObject("Disc", go.Transform);
        Paint.Ellipse(disc.Transform, "Glow", Vector2.Zero, new Vector2(Radius * 2.5f, Radius * 2.5f), Color.White.WithAlpha(0.18f), Order - 1);
        Paint.Ellipse(disc.Transform, "Rim", Vector2.Zero, new Vector2(Radius * 2f, Radius * 2f), DiscRim, Order).Inked(0.05f);
        Paint.Ellipse(disc.Transform, "Face", Vector2.Zero, new Vector2(Radius * 1.7f, Radius * 1.7f), DiscFace, Order + 1);
        var text = new GameObject("Letter Text", disc.Transform).AddComponent<TextRenderer>(t =>
        {
            t.FontSize = 0.95f;
            t.Color = LetterInk;
            t.BoxSize = new Vector2(Radius * 2f, Radius * 2f);
            t.Alignment = TextAlign.Center;
            t.Font = PopupStyle.BoldFont;
            t.SortingOrder = Order + 2;
        });
        text.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        // Inactive because a piece starts as a letter; Drop turns on one picture and turns off the
        // other.
        var bomb = new GameObject("Bomb", go.Transform, active: false);
        Paint.Ellipse(bomb.Transform, "Ball", new Vector2(0f, -0.05f), new Vector2(Radius * 1.9f, Radius * 1.9f), Paint.Hex("#2B2D42"), Order).Inked(0.05f, 0.4f);
        Paint.Ellipse(bomb.Transform, "Shine", new Vector2(-0.22f, 0.18f), new Vector2(0.32f, 0.2f), Color.White.WithAlpha(0.5f), Order + 1);
        Paint.Box(bomb.Transform, "Cap", new Vector2(0.3f, 0.55f), new Vector2(0.34f, 0.24f), Paint.Hex("#8D99AE"), Order + 1, 0.05f, -30f);
        Paint.Box(bomb.Transform, "Fuse", new Vector2(0.45f, 0.78f), new Vector2(0.08f, 0.36f), Paint.Hex("#C9A26B"), Order + 1, 0.03f, -30f);
        Paint.Star(bomb.Transform, "Spark", new Vector2(0.56f, 0.98f), 0.42f, Paint.Hex("#FFD23F"), Order + 2, 6);
        Paint.Star(bomb.Transform, "Spark Core", new Vector2(0.56f, 0.98f), 0.2f, Paint.Hex("#FF5E3A"), Order + 3, 6);
        return go.AddComponent<CatchingLetter>(l =>
        {
            l.letterTextMesh = text;
            l.bombPicture = bomb;
            l.letterDisc = disc;
        });
    }
}
