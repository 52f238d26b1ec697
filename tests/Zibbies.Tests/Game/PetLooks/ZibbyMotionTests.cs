/*
 * Plays the pets' motions at chosen moments and checks the face, the bones, the events and the
 * memory use. Spawn prepares the screen, the camera and a figure without crossfades, and the tests
 * then move time on only through Advance, so each check belongs to an exact point in the
 * animation. Track 0 carries the main motion and track 1 a blink on top of it.
 */
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Tests.Game.PetLooks;

public class ZibbyMotionTests
{
    /// <summary>
    /// Expects a new figure to be idle before switching, and sets the mix to zero first so that the
    /// switch takes effect at once.
    /// </summary>
    private static SkeletonRenderer Spawn(Runtime runtime, string id, int stage, string animation)
    {
        runtime.Screen.SetSize(1280, 720);
        new GameObject("camera").AddComponent<Camera>();
        var pet = ZibbyFigure.Create(ZibbyLookCatalogue.Get(id).Stage(stage));
        Assert.Equal("idle", pet.CurrentAnimationName);
        pet.State.DefaultMix = 0f;
        pet.SetAnimation(animation, true);
        return pet;
    }

    [Theory]
    [InlineData("bubbo", 0)]
    [InlineData("pip", 1)]
    [InlineData("draki", 2)]
    public void A_sleeping_pet_keeps_its_eyes_shut_and_breathes_out_Zs(string id, int stage)
    {
        using var runtime = new Runtime();
        var pet = Spawn(runtime, id, stage, "sleep");
        pet.Advance(0.5f);
        Assert.Equal(ZibbyFace.Closed, pet.ShownVisual("eyeNear"));
        Assert.Equal(ZibbyFace.Sleepy, pet.ShownVisual("mouth"));
        Assert.Equal("sleepZ1", pet.ShownVisual("sleepZ1"));
        // A blink ends with open eyes on a waking pet; over sleep it must leave them shut.
        pet.State.SetAnimation(1, "blink", false);
        pet.Advance(0.1f);
        Assert.Equal(ZibbyFace.Closed, pet.ShownVisual("eyeFar"));
    }

    [Fact]
    public void Eating_opens_the_mouth_then_chews_with_happy_eyes()
    {
        using var runtime = new Runtime();
        var pet = Spawn(runtime, "sprig", 1, "eat");
        var munches = 0;
        // Subscribed before the first advance so that no event is missed; other event names add 0.
        pet.State.EventRaised += (_, e) => munches += e.Name == "munch" ? 1 : 0;
        pet.Advance(0.1f);
        Assert.Equal(ZibbyFace.Wide, pet.ShownVisual("mouth"));
        // The advances add up: the mouth is wide at 0.1 s, chewing at 0.4 s and at rest again at
        // 1.1 s, with one munch by then.
        pet.Advance(0.3f);
        Assert.Equal(ZibbyFace.Chew, pet.ShownVisual("mouth"));
        Assert.Equal(ZibbyFace.Happy, pet.ShownVisual("eyeNear"));
        pet.Advance(0.7f);
        Assert.Equal("mouth", pet.ShownVisual("mouth"));
        Assert.Equal(1, munches);
    }

    [Fact]
    public void A_jump_leaves_the_ground_and_lands_back_at_rest()
    {
        using var runtime = new Runtime();
        var pet = Spawn(runtime, "zip", 2, "idle");
        // The resting height differs between figures, so it is measured before the jump and used
        // as the base.
        var rest = pet.GetBoneWorldPosition(ZibbyBones.Hips).Y;
        pet.SetAnimation("jump", false);
        pet.Advance(0.36f);
        Assert.True(pet.GetBoneWorldPosition(ZibbyBones.Hips).Y > rest + 0.3f);
        // The leg must rise as well as the hips, which rules out a pet that only stretches
        // upwards.
        Assert.True(pet.GetBoneWorldPosition(ZibbyBones.LegNear).Y > rest + 0.3f);
        // The jump does not loop, so by 1.36 s it has ended and stays complete.
        pet.Advance(1f);
        Assert.Equal(rest, pet.GetBoneWorldPosition(ZibbyBones.Hips).Y, 3);
        Assert.True(pet.State.GetCurrent(0)!.IsComplete);
    }

    [Fact]
    public void A_full_pet_with_a_blinker_animates_and_draws_without_allocating()
    {
        using var runtime = new Runtime();
        var pet = Spawn(runtime, "lumi", 2, "run");
        pet.State.SetAnimation(1, "blink", true);
        var list = new DrawList();
        // These frames let buffers grow and code paths run once before anything is measured; the
        // same list is reused throughout for that reason.
        for (var i = 0; i < 30; i++)
        {
            pet.Advance(1f / 60f);
            runtime.CollectDrawList(list);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            pet.Advance(1f / 60f);
            runtime.CollectDrawList(list);
        }
        // The 512 bytes leave room for a stray allocation but not for one per frame: 24 bytes in
        // each of 100 frames would make 2400.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 512);
    }
}
