/*
 * Checks the running pet of the world menu on its own, without the menu scene around it. NewPet
 * builds the pet and runs one frame; the tests then start a run, either with RunAway and a chosen
 * random value or with a pointer event. They follow the run through isMoving, AnchorX, the facing
 * scale and the animation name.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Menus.World.Pet;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Menus.World;

public sealed class MenuZibbyClickableTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private MenuZibbyClickable NewPet()
    {
        var pet = new GameObject("Pet");
        pet.Transform.LocalPosition = new Vector3(-3f, -5f, 0f);
        pet.AddComponent<RigMenuZibby>();
        // With xLimit at -0.1 the run leaves the 0 to 1 track by a tenth on either side, which
        // gives the far sides -0.1 and 1.1 expected below.
        var clickable = pet.AddComponent<MenuZibbyClickable>(z => { z.xLimit = -0.1f; z.trackWidth = 20f; });
        host.Step();
        return clickable;
    }

    /// <summary>
    /// The split lies just above one half: 0.5 still runs right with scale 1, 0.51 runs left with
    /// scale -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.1f, 1f)]
    [InlineData(0.5f, 1.1f, 1f)]
    [InlineData(0.51f, -0.1f, -1f)]
    [InlineData(1f, -0.1f, -1f)]
    public void The_random_value_picks_the_side_and_the_pet_faces_the_way_it_runs(float r, float farSide, float facing)
    {
        var pet = NewPet();
        pet.RunAway(r);
        Assert.Equal(facing, pet.skeletonGraphic!.ScaleX);
        Assert.True(host.RunUntil(() => MathF.Abs(pet.AnchorX - farSide) < 0.02f, 400));
    }

    [Fact]
    public void A_touch_in_the_first_second_of_the_app_is_ignored()
    {
        // NewPet runs a single frame, so the first touch falls well inside the first second.
        var pet = NewPet();
        pet.OnPointerEnter(new PointerEventData());
        Assert.False(pet.isMoving);

        host.RunSeconds(1.1f);
        pet.OnPointerEnter(new PointerEventData());
        Assert.True(pet.isMoving);
    }

    [Fact]
    public void Touches_during_a_run_do_not_turn_the_pet_round()
    {
        var pet = NewPet();
        pet.RunAway(0.2f);
        host.Step(5);
        var before = pet.AnchorX;

        // On its own the value 1 would send the pet left, so a growing AnchorX proves that the
        // second call was ignored.
        pet.RunAway(1f);
        pet.OnPointerEnter(new PointerEventData());
        host.Step(5);

        Assert.True(pet.AnchorX > before);
        Assert.Equal(1f, pet.skeletonGraphic!.ScaleX);
    }

    [Fact]
    public void Hiding_the_menu_during_a_run_puts_the_pet_back_home()
    {
        var pet = NewPet();
        var home = pet.AnchorX;
        pet.RunAway(0.2f);
        host.Step(20);
        pet.GameObject.SetActive(false);
        // No frame runs between hiding and these checks, so the reset has to happen during the
        // deactivation itself.
        Assert.False(pet.isMoving);
        Assert.Equal(home, pet.AnchorX, 4);
        Assert.Equal(MenuZibbyClickable.IdleAnimName, pet.skeletonGraphic!.CurrentAnimation);
    }
}
