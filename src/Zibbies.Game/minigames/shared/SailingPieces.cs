/*
 * Builds scenery and controls in code, each as a small tree of painted shapes under the parent the
 * caller passes in. Shapes are layered by adding small steps to a base order, so the later ones
 * cover the earlier ones. The letter, star and wheel methods finish by adding the component that
 * runs the piece and return it, while the arrow comes back as a bare transform for the caller to
 * turn. Nothing is kept between calls, so they can be made in any order.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>The pieces every sailing game draws alike: the letter buoys, the push stars, the wheel, the arrow.</summary>
public static class SailingPieces
{
    /// <summary>
    /// Buoys take -100 to -97 and stars -96 to -94, so a star covers a buoy it overlaps; a new
    /// layer must not run into the next range.
    /// </summary>
    public const int FloatOrder = -100;
    public const int ControlOrder = 40;
    /// <summary>The middle of the wheel's rim, from its centre: where a finger turns it.</summary>
    public const float WheelRim = 1.2f;

    /// <summary>
    /// The buoy comes back inactive with an empty text, so the caller has to fill in the letter and
    /// activate it.
    /// </summary>
    public static SailingBoatLetter Letter(Transform parent, string name)
    {
        var go = new GameObject(name, parent, active: false);
        Paint.Ellipse(go.Transform, "Ring Shadow", new Vector2(0.1f, -0.1f), new Vector2(1.5f, 1.5f), Color.Black.WithAlpha(0.15f), FloatOrder);
        Paint.Ellipse(go.Transform, "Buoy", Vector2.Zero, new Vector2(1.45f, 1.45f), Paint.Hex("#FF7A3D"), FloatOrder + 1).Inked(0.06f);
        Paint.Ellipse(go.Transform, "Buoy Face", Vector2.Zero, new Vector2(1.1f, 1.1f), Paint.Hex("#FFF6DE"), FloatOrder + 2);
        var text = Paint.Text(go.Transform, "Letter", "", new Vector2(0f, 0.03f), 0.85f, Paint.Hex("#1F3B73"), FloatOrder + 3, new Vector2(1.1f, 1.1f));
        text.Font = Menus.Popups.PopupStyle.BoldFont;
        text.Alignment = TextAlign.Center;
        return go.AddComponent<SailingBoatLetter>(l => l.textMesh = text);
    }

    public static SailingPickUp PickUp(Transform parent, Vector2 at)
    {
        var go = new GameObject("Push Star", parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        // A soft halo rather than a flat disc: on dark water or in space a flat pale disc reads as a grey coin.
        Paint.Mesh(go.Transform, "Glow", Vector2.Zero, FloatOrder + 4, m => MeshPainter.Glow(m, Vector2.Zero, new Vector2(1.05f, 1.05f), Paint.Hex("#FFE27A").WithAlpha(0.75f), Paint.Hex("#FFE27A").WithAlpha(0f)));
        Paint.Star(go.Transform, "Star Rim", Vector2.Zero, 1.35f, Paint.Hex("#E08A00"), FloatOrder + 5);
        Paint.Star(go.Transform, "Star", Vector2.Zero, 1.15f, Paint.Hex("#FFC531"), FloatOrder + 6);
        // Pick-up tweens scale this root to zero and back to one, so the halo and both stars
        // shrink together, and any other starting scale would be lost.
        return go.AddComponent<SailingPickUp>();
    }

    public static BoatSteering Wheel(Transform parent, Vector2 at)
    {
        var go = new GameObject("Steering Wheel", parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        Paint.Ellipse(go.Transform, "Wheel Back", Vector2.Zero, new Vector2(3.5f, 3.5f), Color.White.WithAlpha(0.3f), ControlOrder);
        // The back disc stays on the outer object, so turning this inner one moves only the
        // handles, rim, hub and mark.
        var wheel = new GameObject("Wheel", go.Transform).Transform;
        // Each bar crosses the centre and shows as two handles, so eight bars cover the circle:
        // the last lies at 7 × 22.5 = 157.5°, and 180° would repeat the first.
        for (var i = 0; i < 8; i++)
        {
            Paint.Box(wheel, "Handle", Vector2.Zero, new Vector2(0.22f, 3.3f), Paint.Hex("#8A5A2B"), ControlOrder + 1, 0.1f, i * 22.5f).Inked(0.04f);
        }
        Paint.Mesh(wheel, "Rim", Vector2.Zero, ControlOrder + 2, m => MeshPainter.Arc(m, Vector2.Zero, 1.05f, 1.35f, 0f, 360f, Paint.Hex("#A86B32"), 0f, 64));
        Paint.Ellipse(wheel, "Hub", Vector2.Zero, new Vector2(0.75f, 0.75f), Paint.Hex("#FFB627"), ControlOrder + 3).Inked(0.05f);
        Paint.Ellipse(wheel, "Top Mark", new Vector2(0f, 1.2f), new Vector2(0.38f, 0.38f), Paint.Hex("#E63946"), ControlOrder + 4);
        return go.AddComponent<BoatSteering>(s => s.wheel = wheel);
    }

    /// <summary>The yellow arrow that turns about its parent to point at the nearest letter.</summary>
    public static Transform Arrow(Transform parent, float reach, int order)
    {
        var arrow = new GameObject("Arrow Rotator", parent).Transform;
        // The shape points up and sits off the pivot, so its tip is reach + 0.42 away and swings
        // round as the pivot turns.
        Paint.Polygon(arrow, "Arrow", new Vector2(0f, reach), [new(0f, 0.42f), new(0.38f, -0.12f), new(0.14f, -0.12f), new(0.14f, -0.4f), new(-0.14f, -0.4f), new(-0.14f, -0.12f), new(-0.38f, -0.12f)], Paint.Hex("#FFD93B"), order).Inked(0.06f, 0.5f);
        return arrow;
    }
}
