/*
 * Plays clips built in code on small object trees and checks the values their tracks leave behind.
 * Play wraps a clip in a controller with a single state, and Steps then advances the Runtime by
 * fixed frames. The test's Runtime has to exist before Play creates objects.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Animation;
using Zibbies.Engine.Rendering;

namespace Zibbies.Tests.Engine.Animation;

public sealed class AnimationClipTests
{
    /// <summary>
    /// A power of two, so summed frame times are exact and keys are hit on the frame: eight frames
    /// are 0.5 s.
    /// </summary>
    private const float Frame = 1f / 16f;

    /// <summary>
    /// Runs build before attaching the Animator, so the children named in the clip's paths are
    /// there when it starts.
    /// </summary>
    private static GameObject Play(AnimationClip clip, Action<GameObject>? build = null)
    {
        var root = new GameObject("root");
        build?.Invoke(root);
        var controller = new AnimatorController();
        controller.AddState("Only", clip);
        root.AddComponent<Animator>(a => a.Controller = controller);
        return root;
    }

    private static void Steps(Runtime runtime, int frames)
    {
        for (var i = 0; i < frames; i++) runtime.Step(Frame);
    }

    /// <summary>
    /// Eight frames reach half time: linear gives 5, QuadIn gives 0.5 squared times 10, or 2.5. At
    /// 24 frames the time is 1.5 s, past the last key, and the value stays 10.
    /// </summary>
    [Theory]
    [InlineData(8, false, 5f)]
    [InlineData(8, true, 2.5f)]
    [InlineData(16, false, 10f)]
    [InlineData(24, false, 10f)]
    public void Position_keys_interpolate_and_hold_after_the_last_key(int frames, bool quadIn, float expectedX)
    {
        using var runtime = new Runtime();
        var clip = AnimationClip.Create("move", 1f)
            .Position("Body", k => k.At(0f, Vector3.Zero).At(1f, new Vector3(10f, 0f, 0f), quadIn ? KeyEasing.QuadIn : null))
            .Build();
        var root = Play(clip, r => _ = new GameObject("Body", r.Transform));

        Steps(runtime, frames);

        Assert.Equal(expectedX, root.Transform.Find("Body")!.LocalPosition.X, 4);
    }

    [Fact]
    public void Tracks_drive_alpha_fill_activity_and_sprite_of_the_objects_at_their_paths()
    {
        using var runtime = new Runtime();
        var texture = new Texture("faces", 64, 32);
        var happy = new Sprite("happy", texture);
        var sad = new Sprite("sad", texture);
        var clip = AnimationClip.Create("mixed", 1f)
            .Alpha("Face", k => k.At(0f, 0f).At(1f, 1f))
            .Sprite("Face", k => k.At(0f, sad).At(0.5f, happy))
            .Fill("Bar", k => k.At(0f, 1f).At(1f, 0f))
            .Active("Bar/Lock", k => k.At(0f, true).At(0.25f, false))
            .Build();
        SpriteRenderer face = null!;
        FillProbe bar = null!;
        GameObject lockIcon = null!;
        Play(clip, root =>
        {
            face = new GameObject("Face", root.Transform).AddComponent<SpriteRenderer>(s => s.Color = Color.Red);
            bar = new GameObject("Bar", root.Transform).AddComponent<FillProbe>();
            // Lock is a child of Bar, matching the path "Bar/Lock".
            lockIcon = new GameObject("Lock", bar.Transform);
        });

        // Stops at 0.5 s, exactly on the happy key, so a sprite key applies from its own time on.
        Steps(runtime, 8);

        Assert.Equal(0.5f, face.Color.A, 4);
        // The alpha track must leave the other colour channels as they were.
        Assert.Equal(1f, face.Color.R);
        Assert.Same(happy, face.Sprite);
        Assert.Equal(0.5f, bar.FillAmount, 4);
        Assert.False(lockIcon.ActiveSelf);
    }

    [Fact]
    public void Events_fire_once_per_loop()
    {
        using var runtime = new Runtime();
        var atStart = 0;
        var atQuarter = 0;
        var clip = AnimationClip.Create("pulse", 0.5f).Looping()
            .Event(0f, () => atStart++)
            .Event(0.25f, () => atQuarter++)
            .Build();
        Play(clip);

        // 15 frames are 0.9375 s: starts at 0 and 0.5, quarters at 0.25 and 0.75. The next frame
        // reaches 1 s and begins the third loop.
        Steps(runtime, 15);
        Assert.Equal((2, 2), (atStart, atQuarter));
        runtime.Step(Frame);
        Assert.Equal((3, 2), (atStart, atQuarter));
    }
}
