/*
 * Draws the windmill from flat shapes under one group, with everything placed relative to its
 * foot, so the scale given to that group resizes the whole mill. The four sails hang from a
 * separate group at the cap, and a looping clip turns that group while the tower stays still. An
 * animator plays the clip at a speed tied to a parameter, and the returned WindmillRotator
 * receives that animator. The numbers ending most Paint calls are sorting orders, from 69 for the
 * shadow to 75 for the hub.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Animation;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Menus.World.Art;

/// <summary>The windmill on the near hill: a whitewashed tower, a red cap and four lattice sails.</summary>
public static class WindmillArt
{
    public const float SailTurnSeconds = 7f;

    public static WindmillRotator Build(Transform layer, Vector2 foot, float scale)
    {
        var windmill = Paint.Group(layer, "Windmill", foot, scale);
        var t = windmill.Transform;
        Paint.Mesh(t, "Shadow", new Vector2(0f, 0.05f), 69, m => MeshPainter.Glow(m, Vector2.Zero, new Vector2(1.3f, 0.25f), Paint.Hex("#3E7A2E").WithAlpha(0.35f), Paint.Hex("#3E7A2E").WithAlpha(0f)));
        Paint.Polygon(t, "Tower", Vector2.Zero, [new(-0.8f, 0f), new(0.8f, 0f), new(0.5f, 2.6f), new(-0.5f, 2.6f)], Paint.Hex("#FFF6E6"), 70).Inked(0.07f, 0.7f);
        Paint.Polygon(t, "Tower Shade", Vector2.Zero, [new(0.25f, 0f), new(0.8f, 0f), new(0.5f, 2.6f), new(0.16f, 2.6f)], Paint.Hex("#EAD9C0"), 71);
        Paint.Box(t, "Band", new Vector2(0f, 1.35f), new Vector2(1.36f, 0.14f), Paint.Hex("#E8574F"), 72);
        Paint.Polygon(t, "Cap", Vector2.Zero, [new(-0.72f, 2.55f), new(0.72f, 2.55f), new(0f, 3.45f)], Paint.Hex("#E8574F"), 72).Inked(0.07f, 0.7f);
        Paint.Arch(t, "Door", Vector2.Zero, new Vector2(0.46f, 0.76f), Paint.Hex("#A8683F"), 72).Inked(0.05f);
        Paint.Ellipse(t, "Window", new Vector2(0f, 1.95f), new Vector2(0.36f, 0.36f), Paint.Hex("#FFE49A"), 72).Inked(0.05f, 0.6f);

        var sails = Paint.Group(t, "Sails", new Vector2(0f, 2.55f)).Transform;
        for (var i = 0; i < 4; i++)
        {
            var arm = Paint.Group(sails, "Sail " + (i + 1), Vector2.Zero).Transform;
            // The arms stand at 20, 110, 200 and 290 degrees, so the mill rests at a tilt instead
            // of as an upright cross.
            arm.LocalEulerAngles = new Vector3(0f, 0f, i * 90f + 20f);
            Paint.Box(arm, "Spar", new Vector2(0f, 0.95f), new Vector2(0.09f, 1.9f), Paint.Hex("#8A6142"), 74);
            Paint.Box(arm, "Cloth", new Vector2(0.2f, 1.15f), new Vector2(0.36f, 1.35f), Paint.Hex("#FFFDF7"), 73, 0.06f).Inked(0.04f, 0.75f);
            // Laths sit at 0.6, 0.96, 1.32 and 1.68 along the arm, inside the cloth's span of
            // 0.475 to 1.825.
            for (var r = 0; r < 4; r++) Paint.Box(arm, "Lath", new Vector2(0.2f, 0.6f + r * 0.36f), new Vector2(0.36f, 0.035f), Paint.Hex("#E0CDB4"), 74);
        }
        Paint.Ellipse(sails, "Hub", Vector2.Zero, new Vector2(0.3f, 0.3f), Paint.Hex("#E8574F"), 75).Inked(0.05f, 0.7f);

        // The track finds its target by the name "Sails", so renaming that group must be matched
        // here. A full -360 degrees ends in the pose it began with, which hides the loop's seam.
        var turn = AnimationClip.Create("Turn", SailTurnSeconds)
            .Looping()
            .RotationZ("Sails", k => k.At(0f, 0f).At(SailTurnSeconds, -360f))
            .Build();
        var controller = new AnimatorController("Windmill").AddFloat(WindmillRotator.SpeedParameter, WindmillRotator.RestSpeed);
        controller.AddState("Turning", turn).WithSpeed(1f, WindmillRotator.SpeedParameter);
        var animator = windmill.AddComponent<Animator>(a => a.Controller = controller);
        // The trigger spans -0.1 to 4.5 in height, just past the 4.45 that an upright spar reaches
        // (2.55 + 1.9).
        windmill.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(2.6f, 4.6f); c.Offset = new Vector2(0f, 2.2f); c.IsTrigger = true; });
        return windmill.AddComponent<WindmillRotator>(w => w.windmillTurbineAnimator = animator);
    }
}
