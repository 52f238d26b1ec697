/*
 * Builds the rig and the figure that the rigging tests share. Build makes a frozen definition with
 * four parts and four animations, and Spawn puts it on an object with a camera and no cross-fade.
 * The tests derive their expected numbers from the key times, offsets and draw orders here, so
 * changing one of them changes those results too.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;

namespace Zibbies.Tests.Engine.Rigging;

/// <summary>A tiny rig with easy numbers: an arm one unit right of the root, four coloured squares, an eye that blinks.</summary>
internal static class RigFixture
{
    /// <summary>
    /// The tints differ from one another so that a test can tell from the colour which part was
    /// drawn.
    /// </summary>
    public static readonly Color Back = new(1f, 0f, 0f);
    public static readonly Color Eye = new(0f, 1f, 0f);
    public static readonly Color Front = new(0f, 0f, 1f);
    public static readonly Color Middle = new(1f, 1f, 0f);

    public static RigDefinition Build()
    {
        var rig = new RigDefinition("fixture");
        rig.AddBone("root");
        rig.AddBone("arm", "root", 1f, 0f, length: 1f);
        var square = RigShape.RoundedRect(1f, 1f, 0f, RigStyle.Solid(Color.White));
        rig.AddPart("back", "root", square, 0).Tinted(Back);
        rig.AddPart("front", "arm", square, 5).Tinted(Front);
        // The eye is added after the front part but has a lower draw order, so drawing in order of
        // adding would fail. Its alternative is the same square at a tenth of the height.
        rig.AddPart("eye", "root", square, 2).Tinted(Eye).InGroup("eyes").WithAlternative("closed", square.Scaled(1f, 0.1f));
        // Front and middle share draw order 5, so the order in which they were added decides
        // between them.
        rig.AddPart("middle", "arm", square, 5).Tinted(Middle);

        var swing = rig.AddAnimation("swing", 1f);
        // The first and last keys are equal, so the loop has no jump.
        swing.Bone("arm").Rotate(0f, 0f, RigEase.Linear).Rotate(0.5f, 90f, RigEase.Linear).Rotate(1f, 0f, RigEase.Linear);
        swing.Event(0.5f, "step");
        rig.AddAnimation("lift", 0.5f, loop: false).Bone("arm").Move(0f, 0f, 0f, RigEase.Linear).Move(0.5f, 0f, 2f, RigEase.Linear);
        rig.AddAnimation("hold", 1f).Bone("arm").Rotate(0f, 40f);
        // Release gives the group back its normal look; the closed shape is shown between 0.05 s
        // and 0.15 s.
        rig.AddAnimation("blink", 0.2f, loop: false).Part("eyes").Release(0f).Show(0.05f, "closed").Release(0.15f);
        return rig.Freeze();
    }

    /// <summary>A renderer on a fresh object, with a camera so draw lists can be collected (60 pixels per unit).</summary>
    public static SkeletonRenderer Spawn(Runtime runtime, RigDefinition rig, string? starting = null)
    {
        // A height of 720 pixels over twice the orthographic size of 6 gives 60 pixels per unit.
        runtime.Screen.SetSize(1280, 720);
        new GameObject("camera").AddComponent<Camera>(c => c.OrthographicSize = 6f);
        var renderer = new GameObject("figure").AddComponent<SkeletonRenderer>(r =>
        {
            r.StartingAnimation = starting;
            r.Definition = rig;
        });
        // Without a mix time a switch takes effect at once; tests of fading set their own value.
        renderer.State.DefaultMix = 0f;
        return renderer;
    }

    public static float ArmRotation(SkeletonRenderer renderer) => renderer.GetBonePose("arm").Rotation;

    public static Vector2 ArmPosition(SkeletonRenderer renderer) => renderer.GetBonePose("arm").Position;
}
