/*
 * Tests the tractor game whole and in two details of its motion. The first test lets CatchingPlay
 * steer through the game from its menu button to the finish; the others open the game, then drop a
 * letter by hand or hold keys and measure the transforms after a set time. WordGameRun supplies
 * the host, the language and the badge levels, which must be set before the button is pressed.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Game.Minigames.TractorLetters;
using Zibbies.Tests.Game.Minigames.Shared;

namespace Zibbies.Tests.Game.Minigames.TractorLetters;

public sealed class TractorLettersGameTests
{
    [Theory]
    [InlineData(8, 0, "en", 1)]
    [InlineData(3, 2, "hr", 3)]
    public void The_game_plays_from_its_button_to_the_finish_steering_the_tractor(int age, int badges, string language, int levels)
    {
        using var run = new WordGameRun(age, language);
        run.SetBadgeLevel(BadgeType.Letters, badges);
        run.SetBadgeLevel(BadgeType.QuickHands, badges);
        var game = run.PressGameButton<TractorLettersController>(TractorLettersScene.Name);
        Assert.Equal(levels, game.gameLevels.Length);
        // One level allows words of up to 4 or 5 letters, three levels up to 6 or 7.
        Assert.InRange(game.maxWordLength, levels + 3, levels + 4);
        Assert.True(game.field!.scrolling);
        // Read after the run has set the language, as the names shown are compared in that
        // language.
        var plants = ObjectDatabase.Instance.PlantsDatabase.Select(p => p.LocalizedName).ToHashSet();

        var shown = CatchingPlay.PlayToTheEnd(run, game);

        Assert.Equal([TractorLettersScene.Name], run.Finished);
        Assert.Equal(levels, shown.Count);
        Assert.All(shown, name => Assert.Contains(name, plants));
        // The field scrolls during play and must stand still once the game is over.
        Assert.False(game.field.scrolling);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void Letters_fall_at_a_constant_speed_and_one_passing_beside_the_tractor_goes_back_to_the_pool()
    {
        using var run = new WordGameRun(age: 5);
        var game = run.PressGameButton<TractorLettersController>(TractorLettersScene.Name);
        var level = CatchingPlay.Level(game);
        var tractor = level.vehicle!;
        var letter = level.Pool.Take();
        // Set before the drop, so that the letter knows its way back when it is missed.
        letter.returnToPool = level.ReturnToPool;
        // Four units beside the catch point keeps the letter clear of the tractor, so it falls
        // past.
        letter.Drop(level.letters[0], new Vector2(tractor.CatchPoint.X + 4f, 2f), tractor, false);
        var y0 = letter.Transform.Position.Y;
        run.Host.RunSeconds(1f);
        var fell = y0 - letter.Transform.Position.Y;
        run.Host.RunSeconds(1f);
        // The way fallen in the second second must equal that in the first; an accelerating letter
        // would fall further. Both checks compare to one decimal.
        Assert.Equal(fell, y0 - letter.Transform.Position.Y - fell, 1);
        Assert.Equal(TractorLettersScene.FallSpeed, fell, 1);
        run.RunUntil(() => letter.mode == CatchingLetterMode.Pooled, "the letter never went back to the pool");
        Assert.False(letter.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_front_wheels_steer_with_the_keys_and_turn_the_other_way_when_the_tractor_reverses()
    {
        using var run = new WordGameRun(age: 5);
        var game = run.PressGameButton<TractorLettersController>(TractorLettersScene.Name);
        var tractor = CatchingPlay.Level(game).vehicle!;
        var start = tractor.Transform.Position.X;
        run.Host.HoldKey(Key.Right);
        run.Host.RunSeconds(0.5f);
        Assert.True(tractor.Transform.Position.X > start + 1f);
        // Turning right gives negative angles; a reading of 332 degrees becomes -28 and lies in
        // the range.
        Assert.All(tractor.frontTires, t => Assert.InRange(Signed(t.LocalEulerAngles.Z), -31f, -25f));
        run.Host.ReleaseKey(Key.Right);
        run.Host.HoldKey(Key.A);
        run.Host.RunSeconds(0.5f);
        // Half a second on the opposite key is enough to turn the rightward speed into a leftward
        // one, and the wheels follow with the opposite sign.
        Assert.True(tractor.speed < 0f);
        Assert.All(tractor.frontTires, t => Assert.InRange(Signed(t.LocalEulerAngles.Z), 25f, 31f));
        run.Host.ReleaseKey(Key.A);
        run.Host.RunSeconds(0.5f);
        // With no key held the wheels straighten again, to within one degree.
        Assert.All(tractor.frontTires, t => Assert.InRange(Signed(t.LocalEulerAngles.Z), -1f, 1f));
    }

    /// <summary>
    /// Maps a full-circle angle to one around zero, so that small turns either way can be compared:
    /// 350 becomes -10, while 180 and below stay as they are.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
