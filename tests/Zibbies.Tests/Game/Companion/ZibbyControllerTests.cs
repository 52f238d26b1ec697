/*
 * Checks the companion's controller: which growth stage it shows, where it stands, how it moves
 * and turns, and how its figure is rebuilt. Each test takes a fresh CompanionRig, usually assigns
 * the rig's pet, acts through the controller and then reads the skeleton renderer or the
 * transform. The controller's own transform carries the position, while the figure below it
 * carries the turn. Moves run over time, so tests step the host to look at them halfway and after
 * the end.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Companion;

namespace Zibbies.Tests.Game.Companion;

public sealed class ZibbyControllerTests
{
    [Theory]
    [InlineData(Level.Three, Level.Two)]
    [InlineData(Level.Two, Level.Two)]
    [InlineData(Level.One, Level.One)]
    public void Assigning_a_pet_shows_the_stage_the_child_chose_from_idle(Level reached, Level shown)
    {
        using var rig = new CompanionRig(reached, shown);
        // These three are set before AssignZibby, which passes them on to the renderer.
        rig.Controller.maskInteraction = MaskMode.VisibleInsideMask;
        rig.Controller.sortingLayer = SortingLayers.IndexOf("Foreground");
        rig.Controller.layerOrder = 12;
        rig.Controller.AssignZibby(rig.Pet);
        var renderer = rig.Controller.skeletonRenderer!;
        // The skeleton follows the selected level, not the reached one: a pet at level three set
        // to show level two appears as level two.
        Assert.Same(rig.Pet.GetZibbySkeletonData(shown), renderer.Definition);
        Assert.Equal(("idle", true), (renderer.CurrentAnimationName, renderer.Loop));
        Assert.Equal((MaskMode.VisibleInsideMask, "Foreground", 12), (renderer.MaskInteraction, renderer.SortingLayer, renderer.SortingOrder));
        Assert.True(rig.Host.HasLog("Zibby Assigned!"));
    }

    [Fact]
    public void The_pet_stands_at_depth_one_wherever_it_is_sent()
    {
        using var rig = new CompanionRig();
        // The rig asked for depth 7; X and Y are kept and only Z is replaced by 1.
        Assert.Equal(new Vector3(-3f, -2f, 1f), rig.Controller.Transform.Position);
        rig.Controller.SetZibbyPosition(new Vector3(2f, 1f, -4f));
        Assert.Equal(new Vector3(2f, 1f, 1f), rig.Controller.Transform.Position);
        rig.Controller.MoveZibby(new Vector3(5f, 0f, 9f), 0.5f, Ease.Linear, isRunning: true, withAnimation: true);
        // Halfway through the 0.5 s move, to see that depth holds during the motion and not just
        // at its end.
        rig.Host.RunSeconds(0.25f);
        Assert.Equal(1f, rig.Controller.Transform.Position.Z);
        rig.Host.RunSeconds(0.4f);
        Assert.Equal(new Vector3(5f, 0f, 1f), rig.Controller.Transform.Position);
    }

    [Theory]
    [InlineData(true, true, "run")]
    [InlineData(false, true, "walk")]
    [InlineData(true, false, "walk")]
    public void A_move_plays_its_animation_on_the_way_and_always_ends_idle(bool isRunning, bool withAnimation, string onTheWay)
    {
        using var rig = new CompanionRig();
        rig.Controller.AssignZibby(rig.Pet);
        // The pet is already walking before the move. Without an animation of its own the move
        // leaves "walk" running, even with isRunning true; with one it switches to "run" or
        // "walk".
        rig.Controller.StartWalkAnimation();
        rig.Controller.MoveZibby(new Vector3(4f, -2f, 0f), 0.5f, Ease.InOutSine, isRunning, withAnimation);
        rig.Host.RunSeconds(0.25f);
        Assert.Equal(onTheWay, rig.Controller.CurrentAnimationName);
        // At 0.65 s the 0.5 s move is over, and the pet must be idle even when the move did not
        // start the animation.
        rig.Host.RunSeconds(0.4f);
        Assert.Equal("idle", rig.Controller.CurrentAnimationName);
    }

    /// <summary>
    /// The argument is a direction, not a toggle: two turns to the left still face left, and the
    /// last call decides.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, false }, false)]
    [InlineData(new[] { false, true }, true)]
    [InlineData(new[] { true, false }, false)]
    public void Turning_faces_the_figure_right_or_left(bool[] turns, bool facingRight)
    {
        using var rig = new CompanionRig();
        rig.Controller.AssignZibby(rig.Pet);
        foreach (var toRight in turns) rig.Controller.FlipZibby(toRight);
        Assert.Equal(facingRight, rig.Controller.IsFacingRight);
        // The artwork faces right at 0 degrees, and left is a half turn about Y.
        Assert.Equal(facingRight ? 0f : 180f, rig.Figure.LocalEulerAngles.Y);
        Assert.Equal(0f, rig.Controller.Transform.LocalEulerAngles.Y);
    }

    [Fact]
    public void The_pet_template_is_made_only_once_a_rig_is_shown()
    {
        using var rig = new CompanionRig(Level.Two, Level.Two);
        // A pet is set on the controller but never assigned, so no rig is shown yet and the call
        // below must make nothing.
        rig.Controller.zibby = rig.Pet;
        rig.Controller.InstantiateZibby(0.5f);
        Assert.False(rig.Host.HasLog("Zibby Instantiated!"));

        rig.Controller.AssignZibby(rig.Pet);
        // Kept to show that the next call swaps in a new renderer instead of rescaling this one.
        var before = rig.Controller.skeletonRenderer;
        // Changed after the assignment, so the new figure can only have order 4 if it reads the
        // controller's current value.
        rig.Controller.layerOrder = 4;
        rig.Controller.InstantiateZibby(0.5f);
        var now = rig.Controller.skeletonRenderer!;
        Assert.NotSame(before, now);
        Assert.Same(rig.Pet.GetZibbySkeletonData(Level.Two), now.Definition);
        Assert.Equal((new Vector3(0.5f), 4), (now.Transform.LocalScale, now.SortingOrder));
        Assert.True(rig.Host.HasLog("Zibby Instantiated!"));
    }

    [Fact]
    public void Bounds_cover_the_drawn_pet()
    {
        using var rig = new CompanionRig();
        rig.Controller.AssignZibby(rig.Pet);
        var bounds = rig.Controller.GetZibbyBounds();
        Assert.True(bounds.Width > 0.3f && bounds.Height > 0.3f);
        // The pet stands on its position, so the point half its height above (-3, -2) must lie
        // inside the drawn area.
        Assert.True(bounds.Contains(new Vector2(-3f, -2f + bounds.Height / 2f)));
    }
}
