/*
 * Plays the slingshot game with real touches through ShootingColoursRun and checks its rules: how
 * many levels a child gets, what a ball of the wrong or right colour does to a block, and how the
 * picker goes round. The single-shot tests let the blocks settle, find the first block on the line
 * to the target, pick a colour and shoot at the target, so that this block is what gets hit. The
 * state is then read after a wait chosen to fall during or after the dissolve.
 */
using Zibbies.Engine;
using Zibbies.Game.Data.Colours;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Minigames.ShootingColours;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Minigames.ShootingColours;

public sealed class ShootingColoursGameTests
{
    /// <summary>
    /// Age 3 without progress gets 3 levels; age 8 with 4.5 on the QuickHands badge gets 5.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, 3)]
    [InlineData(8, 4.5f, 5)]
    public void Each_difficulty_plays_from_the_game_button_to_the_finish(int age, float quickHands, int levels)
    {
        using var run = new CardGameRun(age);
        run.Profile.Badges.Single(b => b.BadgeType == BadgeType.QuickHands).progress = quickHands;
        // Progress is written straight to the badge, so the profile has to be synced before the
        // game starts and picks its levels.
        run.Profile.SyncBadges();
        var game = ShootingColoursRun.Start(run);
        Assert.Equal(levels, game.gameLevels.Length);

        var played = ShootingColoursRun.PlayToTheEnd(run, game);

        Assert.Equal(levels, played.Count);
        Assert.Equal([ShootingColorsScene.Name], run.Finished);
        // One star fewer than levels: 2 for three levels, 4 for five.
        Assert.Equal(levels - 1, run.Stars);
        Assert.True(!run.Host.Errors.Any(), string.Join("\n", run.Host.Errors.Select(e => e.Message)));
    }

    [Fact]
    public void A_ball_of_the_wrong_colour_fails_on_a_block_and_the_block_stays()
    {
        using var run = new CardGameRun(age: 3);
        var game = ShootingColoursRun.Start(run);
        var level = ShootingColoursRun.Level(game);
        run.Host.RunSeconds(0.5f);
        var block = ShootingColoursRun.FirstInTheWay(level)!;
        // Taken from the picker's own colours, since Pick can only turn to one of those.
        var wrong = game.shootingBallColorPicker!.availableColors.First(c => c.colorNameId != block.CurrentColor.colorNameId);
        ShootingColoursRun.Pick(run, game, wrong.colorNameId);

        ShootingColoursRun.ShootAt(run, level, level.target!.Transform.Position.XY());
        // ShootAt returns as soon as the ball stops flying, so this leaves time for the ball to
        // dissolve fully and be switched off.
        run.Host.RunSeconds(0.6f);

        Assert.True(block.GameObject.ActiveSelf);
        Assert.Equal(0f, block.DissolveAmount);
        Assert.Equal(1f, level.shootingBall!.DissolveAmount);
        Assert.False(level.shootingBall.GameObject.ActiveSelf);
        Assert.False(level.IsPassed);
    }

    [Fact]
    public void A_ball_of_the_blocks_colour_fades_it_away_and_what_stood_on_it_falls()
    {
        using var run = new CardGameRun(age: 3);
        var game = ShootingColoursRun.Start(run);
        var level = ShootingColoursRun.Level(game);
        run.Host.RunSeconds(0.5f);
        var block = ShootingColoursRun.FirstInTheWay(level)!;
        // The same column means x within 0.1, and higher means more than 0.1 above, which leaves
        // out the block itself.
        var above = level.blocks.Where(b => b.Transform.Position.Y > block.Transform.Position.Y + 0.1f && Math.Abs(b.Transform.Position.X - block.Transform.Position.X) < 0.1f).ToList();
        // Without a block on top the falling check below would pass with nothing tested.
        Assert.NotEmpty(above);
        var heights = above.Select(b => b.Transform.Position.Y).ToList();
        ShootingColoursRun.Pick(run, game, block.CurrentColor.colorNameId);

        ShootingColoursRun.ShootAt(run, level, level.target!.Transform.Position.XY());
        // Short enough to catch the block partly dissolved; at 0 or 1 the comparison with the
        // drawn value would prove little.
        run.Host.RunSeconds(0.25f);
        Assert.InRange(block.DissolveAmount, 0.05f, 0.95f);
        // The window eats the block away by the same share its colours fade, which is what a plain screen shows.
        run.Host.CollectDrawLists = true;
        run.Host.Step();
        var drawn = run.Host.DrawList.Commands.ToArray().Where(c => c.Source == block.spriteRenderer).ToList();
        Assert.NotEmpty(drawn);
        Assert.All(drawn, c => Assert.Equal(block.DissolveAmount, c.Dissolve, 3));
        // Interface graphics share the draw list and must not pick up the block's dissolve.
        Assert.All(run.Host.DrawList.Commands.ToArray().Where(c => c.Source is Zibbies.Engine.UI.Graphic), c => Assert.Equal(0f, c.Dissolve));
        run.Host.RunSeconds(1.5f);

        Assert.False(block.GameObject.ActiveSelf);
        // Losing one block should lower the column by about a block's size; 0.8 of it leaves room
        // for how the blocks settle.
        for (var i = 0; i < above.Count; i++) Assert.True(above[i].Transform.Position.Y < heights[i] - ShootingColorsScene.BlockSize * 0.8f, "a block left without support stayed in the air");
    }

    [Fact]
    public void Three_presses_of_the_right_side_with_three_colours_come_back_to_the_start()
    {
        using var run = new CardGameRun(age: 3);
        var game = ShootingColoursRun.Start(run);
        var picker = game.shootingBallColorPicker!;
        // A new list of three makes three presses exactly one round: from index 0 they lead to 1,
        // 2 and back to 0.
        picker.availableColors = [.. picker.availableColors.Take(3)];
        if (picker.availableColors.Count < 3) return;
        var start = picker.Current;
        var seen = new List<ColorName>();
        for (var i = 0; i < 3; i++)
        {
            run.Host.TapWorld(picker.rightBackground!.Transform.Position.XY());
            run.Host.RunSeconds(0.1f);
            seen.Add(picker.Current.colorNameId);
        }
        Assert.Equal(start, picker.Current);
        // Coming back to the start alone would also be true of a picker that never moved, so the
        // three stops must differ.
        Assert.Equal(3, seen.Distinct().Count());
    }
}
