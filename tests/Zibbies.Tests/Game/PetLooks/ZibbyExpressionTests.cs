/*
 * Checks that feelings show on the pets' faces and that each has a badge that draws. The face test
 * builds a figure, plays each expression's animation, advances it and compares the visuals shown
 * in the eye, mouth and brow slots with the names the expression tables give. Draw lists are
 * collected from the whole runtime, so each test works in its own, with a camera.
 */
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Tests.Game.PetLooks;

public class ZibbyExpressionTests
{
    /// <summary>
    /// Gives one row per species and stage 0 to 2, so a failure names the exact figure.
    /// </summary>
    public static TheoryData<string, int> EveryStage()
    {
        var data = new TheoryData<string, int>();
        foreach (var look in ZibbyLookCatalogue.All)
        {
            for (var stage = 0; stage < 3; stage++) data.Add(look.Id, stage);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryStage))]
    public void Every_stage_of_every_species_shows_every_feeling_on_its_face(string id, int stage)
    {
        using var runtime = new Runtime();
        runtime.Screen.SetSize(1280, 720);
        new GameObject("camera").AddComponent<Camera>();
        var pet = ZibbyFigure.Create(ZibbyLookCatalogue.Get(id).Stage(stage));
        // Without a crossfade the new face is fully in place after one short advance.
        pet.State.DefaultMix = 0f;
        var list = new DrawList();
        pet.Advance(0.1f);
        runtime.CollectDrawList(list);
        // The idle vertex count is the measure for each expression below: with 1000 at idle, 800
        // to 1500 would pass.
        var idleVertices = list.Vertices.Count;
        Assert.Null(pet.ShownVisual(ZibbyExpressionFace.BrowNear));
        foreach (var expression in ZibbyExpressions.All)
        {
            pet.SetAnimation(ZibbyExpressions.AnimationName(expression), true);
            pet.Advance(0.1f);
            Assert.Equal(ZibbyExpressions.EyeVisual(expression), pet.ShownVisual("eyeNear"));
            Assert.Equal(ZibbyExpressions.EyeVisual(expression), pet.ShownVisual("eyeFar"));
            // A null mouth name means that the expression leaves the mouth alone, so the resting
            // visual is expected.
            Assert.Equal(ZibbyExpressions.MouthVisual(expression) ?? "mouth", pet.ShownVisual("mouth"));
            var browed = expression is ZibbyExpression.Sad or ZibbyExpression.Afraid or ZibbyExpression.Shocked;
            // A slot that shows nothing reads as null, so brows must be absent for the other
            // feelings.
            Assert.Equal(browed, pet.ShownVisual(ZibbyExpressionFace.BrowNear) != null);
            runtime.CollectDrawList(list);
            // The whole pet is still drawn: the face changes, nothing goes missing.
            Assert.InRange(list.Vertices.Count, idleVertices * 0.8f, idleVertices * 1.5f);
        }
        Assert.Equal(ZibbyExpressionFace.Tear, Shown(pet, ZibbyExpression.Sad, ZibbyExpressionFace.Tear));
        Assert.Equal(ZibbyExpressionFace.Sweat, Shown(pet, ZibbyExpression.Afraid, ZibbyExpressionFace.Sweat));
        Assert.Equal(ZibbyExpressionFace.Heart, Shown(pet, ZibbyExpression.InLove, ZibbyExpressionFace.Heart));

        // Back to idle, the feelings leave no trace on the face.
        pet.SetAnimation(ZibbyMotions.Idle, true);
        pet.Advance(0.1f);
        Assert.Equal("eyeNear", pet.ShownVisual("eyeNear"));
        Assert.Equal("mouth", pet.ShownVisual("mouth"));
        Assert.Null(pet.ShownVisual(ZibbyExpressionFace.BrowNear));
        Assert.Null(pet.ShownVisual(ZibbyExpressionFace.Heart));
    }

    /// <summary>
    /// Leaves the pet in the given expression, so a caller must set idle again before checking the
    /// resting face.
    /// </summary>
    private static string? Shown(SkeletonRenderer pet, ZibbyExpression expression, string part)
    {
        pet.SetAnimation(ZibbyExpressions.AnimationName(expression), true);
        pet.Advance(0.05f);
        return pet.ShownVisual(part);
    }

    [Fact]
    public void Every_feeling_has_a_badge_of_its_own_that_draws()
    {
        using var runtime = new Runtime();
        runtime.Screen.SetSize(1280, 720);
        new GameObject("camera").AddComponent<Camera>();
        var rigs = ZibbyExpressions.All.Select(ZibbyExpressionIcons.Rig).ToList();
        // Distinct merges repeats, so two feelings sharing one rig would lower the count.
        Assert.Equal(5, rigs.Distinct().Count());
        foreach (var rig in rigs)
        {
            var badge = new GameObject(rig.Name).AddComponent<SkeletonRenderer>(r => r.Definition = rig);
            var list = new DrawList();
            badge.Advance(0.2f);
            runtime.CollectDrawList(list);
            Assert.True(list.Count > 4, rig.Name);
            Assert.InRange(badge.LocalBounds.Width, 0.9f, 1.2f);
            // The draw list covers the whole runtime, so a badge left behind could make up the
            // count for the next one.
            GameObject.Destroy(badge.GameObject);
        }
    }
}
