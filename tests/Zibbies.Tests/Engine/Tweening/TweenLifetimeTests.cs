/*
 * Checks how tweens end and who is told: by kill, by completion, by the loss of their object or by
 * scene. Each test starts tweens in a TweenWorld, runs simulated time, then reads their state, the
 * callbacks raised and the values left on the objects. Most tests keep a tween that must not be
 * affected, so a kill that reaches too far is noticed as well.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;

namespace Zibbies.Tests.Engine.Tweening;

public class TweenLifetimeTests
{
    [Theory]
    [InlineData("object")]
    [InlineData("transform")]
    [InlineData("component")]
    public void Killing_by_object_transform_or_component_kills_every_tween_of_that_object(string form)
    {
        using var world = new TweenWorld();
        var card = world.Object("card");
        var shadow = card.AddComponent<SpriteRenderer>();
        var other = world.Object("other").Transform;
        var moves = card.Transform.TweenLocalPosition(Vector3.One, 1f);
        var fades = shadow.TweenAlpha(0f, 1f);
        // A float tween has no object of its own; AttachTo makes it the third tween that belongs
        // to the card, beside the ones on its transform and its sprite.
        var counts = Tween.Float(0, 1, 1f, _ => { }).AttachTo(card);
        var untouched = other.TweenLocalPosition(Vector3.One, 1f);
        world.Run(0.1f);

        object target = form switch { "object" => card, "transform" => card.Transform, _ => shadow };
        Assert.True(Tweens.IsTweening(target));
        // The count is 3 whichever form is passed, because each one leads back to the same object.
        Assert.Equal(3, Tweens.Kill(target));
        Assert.False(moves.IsActive || fades.IsActive || counts.IsActive);
        Assert.True(untouched.IsActive);
        Assert.False(Tweens.IsTweening(card));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_all_stops_everything_and_completes_only_when_asked(bool complete)
    {
        using var world = new TweenWorld();
        var t = world.Object().Transform;
        var completed = 0;
        var killed = 0;
        var move = t.TweenLocalPosition(new Vector3(4, 0, 0), 1f).OnComplete(() => completed++).OnKill(() => killed++);
        var forever = Tween.Float(0, 1, 1f, _ => { }).Loops(-1).OnKill(() => killed++);
        // The task is taken before the kill and must complete in both modes, so code awaiting a
        // killed tween is not left waiting.
        var waiting = move.WhenDone();
        world.Run(0.25f);

        Assert.Equal(2, Tweens.KillAll(complete));
        Assert.Equal(complete ? 1 : 0, completed);
        // The kill callback runs for both tweens, also when the first is completed on the way.
        Assert.Equal(2, killed);
        Assert.True(waiting.IsCompleted);
        Assert.False(forever.IsActive);
        var x = t.LocalPosition.X;
        // After 0.25 s of 1 s the move is under way: completing jumps to 4, while a plain kill
        // leaves x where it was.
        Assert.True(complete ? x == 4f : x > 0f && x < 4f, $"x = {x}");
        // More time passes to show that a killed tween no longer moves its object.
        world.Run(0.5f);
        Assert.Equal(x, t.LocalPosition.X);
        Assert.Equal(0, world.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_is_dropped_without_error()
    {
        using var world = new TweenWorld();
        var bird = world.Object("bird");
        var sprite = bird.AddComponent<SpriteRenderer>();
        var bob = bird.Transform.TweenLocalPosition(new Vector3(0, 0.1f, 0), 1f).Loops(-1, LoopMode.PingPong);
        var fade = sprite.TweenAlpha(0f, 1f);
        // The sequence runs a tween on a surviving object beside one on the bird, so it loses only
        // part of its work.
        var inSequence = new TweenSequence().Then(world.Object("stays").Transform.TweenScale(2f, 1f)).With(bird.Transform.TweenScale(2f, 1f));
        world.Run(0.2f);
        GameObject.Destroy(bird);
        world.Run(0.2f);
        Assert.False(bob.IsActive);
        Assert.False(fade.IsActive);
        Assert.True(inSequence.IsActive);
        // With 0.4 s already gone, this second carries the sequence past its length of 1 s.
        world.Run(1f);
        Assert.True(inSequence.IsComplete);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_tweens_still_finish()
    {
        using var world = new TweenWorld();
        var t = world.Object().Transform;
        var laterCallbackRan = false;
        // The failing tween is created first and ends at 0.5 s, so the other must live through the
        // error and finish at 1 s.
        Tween.Float(0, 1, 0.5f, _ => { }).OnComplete(() => throw new InvalidOperationException("broken pop"));
        t.TweenLocalPosition(new Vector3(1, 0, 0), 1f).OnComplete(() => laterCallbackRan = true);
        world.Run(1.1f);
        Assert.Contains(world.Errors, e => e.Exception is InvalidOperationException { Message: "broken pop" });
        Assert.True(laterCallbackRan);
        Assert.Equal(1f, t.LocalPosition.X);
    }

    [Fact]
    public void Pause_play_restart_and_complete_control_a_tween()
    {
        using var world = new TweenWorld();
        var t = world.Object().Transform;
        var starts = 0;
        var bob = t.TweenLocalPosition(new Vector3(0, 1, 0), 1f).Ease(Ease.Linear).Paused().OnStart(() => starts++);
        // Time spent paused must not count: the elapsed time checked below is only that after
        // Play.
        world.Run(0.5f);
        Assert.Equal(0f, t.LocalPosition.Y);
        bob.Play();
        world.Run(0.5f);
        // The range allows for whole frames not adding up to exactly half a second.
        Assert.InRange(t.LocalPosition.Y, 0.45f, 0.55f);
        Assert.InRange(bob.Elapsed, 0.45f, 0.55f);
        // The start value is back at once, without waiting for the next frame.
        bob.Restart();
        Assert.Equal(0f, t.LocalPosition.Y);
        bob.Complete();
        Assert.Equal(1f, t.LocalPosition.Y);
        Assert.True(bob.IsComplete && !bob.IsActive);
        // Asking for the task after the end gives one that is already complete.
        Assert.True(bob.WhenDone().IsCompleted);
        // Restart does not raise the start callback a second time.
        Assert.Equal(1, starts);
    }

    [Fact]
    public void Awaiting_a_tween_resumes_on_the_main_loop_after_it_ends()
    {
        using var world = new TweenWorld();
        var t = world.Object().Transform;
        var mainThread = Environment.CurrentManagedThreadId;
        // Neither this value nor the NaN below can result from a real resume, so they show if the
        // code after the await never ran.
        var resumedOn = -1;
        var xWhenResumed = float.NaN;

        async Task MoveThenNote()
        {
            await t.TweenLocalPosition(new Vector3(2, 0, 0), 0.5f).WhenDone();
            resumedOn = Environment.CurrentManagedThreadId;
            xWhenResumed = t.LocalPosition.X;
        }

        // Game code runs inside a frame, where the runtime's context is the current one.
        var previous = SynchronizationContext.Current;
        // An await captures the context current at that moment. The method runs up to its await
        // during the call below, so the context is needed only for that call and is put back
        // straight after.
        SynchronizationContext.SetSynchronizationContext(world.Runtime.Context);
        var flow = MoveThenNote();
        SynchronizationContext.SetSynchronizationContext(previous);

        // Running the world both finishes the tween and carries out the continuation queued on its
        // context.
        world.Run(0.6f);
        Assert.True(flow.IsCompleted);
        Assert.Equal(mainThread, resumedOn);
        Assert.Equal(2f, xWhenResumed);
    }

    [Fact]
    public void Killing_a_scene_s_tweens_spares_other_scenes_and_tweens_of_no_object()
    {
        using var world = new TweenWorld();
        var scenes = world.Runtime.Scenes;
        Transform? inGame = null;
        scenes.Register("Menu", 0, _ => world.Object("menu piece"));
        scenes.Register("Game", 1, _ => inGame = world.Object("game piece").Transform);
        scenes.LoadScene("Menu");
        var menu = scenes.GetSceneByName("Menu")!.RootObjects[0].Transform;
        // Additive loading keeps the menu scene, so pieces of both scenes exist together.
        var game = scenes.LoadScene("Game", LoadSceneMode.Additive);

        var menuMove = menu.TweenLocalPosition(Vector3.UnitX, 1f);
        var gameMove = inGame!.TweenLocalPosition(Vector3.UnitX, 1f);
        // This sequence touches both scenes, with the menu piece first.
        var mixed = new TweenSequence().Then(menu.TweenScale(2f, 1f)).Then(inGame!.TweenScale(2f, 1f));
        var loose = Tween.Float(0, 1, 1f, _ => { });

        // The two are the game piece's own move and the mixed sequence, which counts as one and is
        // killed whole because one of its tweens belongs to the scene.
        Assert.Equal(2, world.Runtime.Tweens.KillInScene(game));
        Assert.False(gameMove.IsActive);
        Assert.False(mixed.IsActive);
        Assert.True(menuMove.IsActive);
        // A tween without an object belongs to no scene and keeps running.
        Assert.True(loose.IsActive);
    }
}
