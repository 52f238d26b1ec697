/*
 * Checks that the tutorial hand points at a steer button only while steering that way can still
 * catch the wanted letter. One test plays the three vehicle games until a hint shows, then moves
 * the vehicle past the letter; the other sets up a single letter in the boat game and asks the
 * level for its hint directly. Start hides the games' different level types behind a vehicle, a
 * lookup of the nearest wanted letter and a reach.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.BoatLetters;
using Zibbies.Game.Minigames.RocketLetters;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Game.Minigames.TractorLetters;
using Zibbies.Tests.Game.Minigames.RocketLetters;

namespace Zibbies.Tests.Game.Minigames.Shared;

public sealed class SteerHintTests
{
    [Theory]
    [InlineData(RocketLettersScene.Name)]
    [InlineData(BoatLettersScene.Name)]
    [InlineData(TractorLettersScene.Name)]
    public void The_hand_leaves_a_steer_button_that_no_longer_leads_to_the_letter(string scene)
    {
        using var run = new WordGameRun(age: 6);
        var (vehicle, wanted, reach) = Start(run, scene);
        var hand = TutorialManager.Instance!;
        run.RunUntil(() => hand.IsShowing, "no hint came");
        // A further step shows that the hint lasts while it is right, so its later disappearance
        // comes from the move.
        run.Host.Step();
        Assert.True(hand.IsShowing, "a hint that still leads to the letter went away");

        // The vehicle glides on to the edge the hand points to, beyond every letter that can fall there.
        var target = wanted() ?? throw new InvalidOperationException("the hint led to no letter");
        // The sign is 1 for a letter to the right and -1 for one to the left, so side * reach is
        // the end of the track on that letter's side.
        var side = MathF.Sign(target.Transform.Position.X - vehicle.Position.X);
        vehicle.LocalPosition = vehicle.LocalPosition with { X = side * reach };
        run.Host.Step(2);
        Assert.False(hand.IsShowing, "the hand still points the old way");
    }

    /// <summary>
    /// Height above the catch point stands for the time left. Six across is too far with 0.5 above
    /// but reachable with 8; two to the left fails at 1.5 and works at 3.
    /// </summary>
    [Theory]
    [InlineData(6f, 0.5f, false)]
    [InlineData(6f, 8f, true)]
    [InlineData(-2f, 1.5f, false)]
    [InlineData(-2f, 3f, true)]
    public void The_hand_leads_only_toward_a_letter_the_vehicle_can_still_reach(float across, float above, bool hinted)
    {
        using var run = new WordGameRun(age: 6);
        var level = CatchingPlay.Level(run.PressGameButton<BoatLettersController>(BoatLettersScene.Name));
        var vehicle = level.vehicle!;
        // Nothing of the word in the air but the one letter, and only bombs after it.
        foreach (var falling in level.ActiveLetters.ToArray()) level.ReturnToPool(falling);
        level.chanceToSpawnBomb = 0f;
        // The chance is 0 for this one spawn, which makes it a letter, and 1 afterwards, so no
        // second letter can become the target of the hint.
        level.SpawnLetter();
        level.chanceToSpawnBomb = 1f;
        var letter = level.ActiveLetters.Single();
        // The host is not stepped from here to NextHint, so the letter is judged at exactly this
        // offset.
        letter.Transform.Position = new Vector3(vehicle.CatchPoint + new Vector2(across, above), letter.Transform.Position.Z);

        var hint = level.NextHint();
        Assert.Equal(hinted, hint != null);
        if (hint is { } shown) Assert.Equal((across < 0f ? vehicle.steering.left! : vehicle.steering.right!).Transform.Position, shown.StartPosition);
    }

    /// <summary>
    /// Wanted is handed back as a delegate because the nearest letter changes while the game runs;
    /// it is looked up when called.
    /// </summary>
    private static (Transform Vehicle, Func<CatchingLetter?> Wanted, float Reach) Start(WordGameRun run, string scene)
    {
        if (scene == RocketLettersScene.Name)
        {
            var rocketLevel = RocketLettersPlay.Level(run.PressGameButton<RocketLettersController>(scene));
            return (rocketLevel.rocket!.Transform, rocketLevel.NearestWanted, RocketLettersLayout.RocketReach);
        }
        // The shared base type lets the two controllers, which have different types, go through
        // the same code below.
        CatchingLettersGame game = scene == BoatLettersScene.Name
            ? run.PressGameButton<BoatLettersController>(scene)
            : run.PressGameButton<TractorLettersController>(scene);
        var level = CatchingPlay.Level(game);
        return (level.vehicle!.Transform, level.NearestWanted, level.vehicle.reach);
    }
}
