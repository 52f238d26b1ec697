/*
 * Drives the bird pattern minigame in a headless host and checks its levels, dragging, hints and
 * early exit. SequenceRun supplies the moves: Start opens the game from its button, WaitForBranch
 * steps frames until the level can take input, and Drag and FillBranch carry birds to outlines.
 * The tests then read the controller and the level directly, so a branch must have opened before
 * its birds or outlines are touched. The DrawPattern theory skips the game and needs a host only
 * for its error log.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.Sequence;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Minigames.Sequence;

public sealed class SequenceGameTests
{
    /// <summary>
    /// The array holds the expected pattern length of each level in playing order: age 3 with no
    /// logic progress gets three levels of 2, 2 and 3 birds.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, new[] { 2, 2, 3 })]
    [InlineData(8, 4.5f, new[] { 2, 2, 3, 3, 3 })]
    public void Each_difficulty_plays_from_the_game_button_to_the_finish(int age, float logic, int[] patterns)
    {
        using var run = new CardGameRun(age);
        // The badge is set and synced before Start, so the game opens with this logic progress
        // already in the profile.
        run.Profile.Badges.Single(b => b.BadgeType == BadgeType.Logic).progress = logic;
        run.Profile.SyncBadges();
        var game = SequenceRun.Start(run);
        Assert.Equal(patterns.Length, game.gameLevels.Length);

        var played = new List<int>();
        while (run.Finished.Count == 0)
        {
            // Taken before the branch is filled, so the wait below can tell that the level has
            // moved on.
            var index = game.levelIndex;
            played.Add(SequenceRun.FillBranch(run, game));
            run.RunUntil(() => game.levelIndex != index || run.Finished.Count > 0, "the next branch never came");
            // An index past the last level means no branch is left. Without this wait the loop
            // could go round again and FillBranch would time out waiting for trees that never
            // open.
            if (game.levelIndex >= game.gameLevels.Length) run.RunUntil(() => run.Finished.Count > 0, "the game never finished");
        }

        Assert.Equal(patterns, played);
        Assert.Equal([SequenceScene.Name], run.Finished);
        // Stars come to one fewer than the levels: 2 for three levels, 4 for five.
        Assert.Equal(patterns.Length - 1, run.Stars);
        Assert.True(!run.Host.Errors.Any(), string.Join("\n", run.Host.Errors.Select(e => e.Message)));
    }

    [Fact]
    public void The_row_shows_the_pattern_twice_then_outlines_that_continue_it_without_a_repeated_colour()
    {
        using var run = new CardGameRun(age: 5);
        var game = SequenceRun.Start(run);
        var level = SequenceRun.WaitForBranch(run, game);
        var n = level.itemsInSequence;
        Assert.Equal(n, level.pattern.Count);
        // No colour repeats within a pattern, which is what lets BirdOf and its Single call find
        // one bird per outline.
        Assert.Equal(n, level.pattern.Distinct().Count());
        Assert.Equal(level.pattern, level.outlines.Select(o => o.BirdType));
        // The row holds the pattern twice plus one outline per bird, so a pattern of 2 gives 4
        // birds and 2 outlines, 6 children.
        Assert.Equal(3 * n, level.AreaSequence!.Children.Count);
        // Three birds wait to be carried whatever the pattern's length, so a pattern of 2 leaves
        // one that fits no outline.
        Assert.Equal(3, level.birdsDraggable.Count);
    }

    [Fact]
    public void A_wrong_bird_flies_back_to_its_spot_and_can_be_carried_again()
    {
        using var run = new CardGameRun(age: 3);
        var game = SequenceRun.Start(run);
        var level = SequenceRun.WaitForBranch(run, game);
        var outline = level.outlines[0];
        // A bird of any other colour will do; it must be refused by the first outline.
        var wrong = level.birdsDraggable.First(b => b.birdType != outline.BirdType);
        var home = wrong.spawnLocation!.Position;

        SequenceRun.Drag(run, wrong, outline);

        Assert.False(outline.IsFilled);
        Assert.False(wrong.IsSettled);
        // The bird cannot be picked up during its flight home; the extra 0.1 seconds below lets
        // the flight finish before that is checked again.
        Assert.False(wrong.isInteractable);
        run.Host.RunSeconds(BirdDraggable.FlyBackSeconds + 0.1f);
        Assert.True(wrong.isInteractable);
        Assert.Equal(home.X, wrong.Transform.Position.X, 2);
        Assert.Equal(home.Y, wrong.Transform.Position.Y, 2);
        // The refused drop must not count towards completing the branch.
        Assert.Equal(0, level.correctBirdsCounter);
        var right = SequenceRun.BirdOf(level, outline.BirdType);
        SequenceRun.Drag(run, right, outline);
        Assert.True(outline.IsFilled);
    }

    [Fact]
    public void The_hint_points_at_the_first_empty_outline_and_a_bird_that_can_be_carried()
    {
        using var run = new CardGameRun(age: 3);
        var game = SequenceRun.Start(run);
        var level = SequenceRun.WaitForBranch(run, game);
        var first = level.outlines[0];

        var hint = level.HintNow();
        Assert.Equal(TutorialType.Drag, hint.TutorialType);
        Assert.Equal(first.Transform.Position, hint.EndPosition);
        // The hint starts at the bird and ends at the outline, the same way the finger has to
        // travel.
        Assert.Equal(SequenceRun.BirdOf(level, first.BirdType).Transform.Position, hint.StartPosition);

        SequenceRun.Drag(run, SequenceRun.BirdOf(level, first.BirdType), first);
        var second = level.outlines[1];
        hint = level.HintNow();
        Assert.Equal(second.Transform.Position, hint.EndPosition);
        // The hint carries only positions, so the bird is found by exact position; Single also
        // fails if two birds stood on the same spot.
        var pointed = level.birdsDraggable.Single(b => b.Transform.Position == hint.StartPosition);
        Assert.False(pointed.IsSettled);
        Assert.Equal(second.BirdType, pointed.birdType);

        // While that bird flies back from a wrong outline there is nothing to point at.
        var third = level.outlines.FirstOrDefault(o => o.BirdType != pointed.birdType && !o.IsFilled);
        // With a pattern of two, the first outline is filled and the second wants the pointed
        // bird, so no third outline exists and this check is skipped. It needs a pattern of three.
        if (third != null)
        {
            SequenceRun.Drag(run, pointed, third);
            Assert.False(level.HintNow().IsValid);
        }
    }

    /// <summary>
    /// Columns are colours asked for, colours available and colours drawn: asking 5 of 3 draws 3,
    /// and asking 2 of 1 draws 1.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 2)]
    [InlineData(3, 3, 3)]
    [InlineData(5, 3, 3)]
    [InlineData(2, 1, 1)]
    public void Drawing_more_colours_than_there_are_takes_what_there_is(int asked, int templates, int drawn)
    {
        using var host = new Zibbies.Testing.HeadlessHost();
        var pattern = SequenceLevel.DrawPattern(Enum.GetValues<BirdType>().Take(templates).ToList(), asked);
        Assert.Equal(drawn, pattern.Count);
        Assert.Equal(drawn, pattern.Distinct().Count());
        // Running short is reported as an error but still returns a pattern, so the rows 5 of 3
        // and 2 of 1 expect an error and the other two expect none.
        Assert.Equal(asked > templates, host.Errors.Any());
    }

    [Theory]
    [InlineData("opening")]
    [InlineData("drag")]
    [InlineData("flying back")]
    [InlineData("trees closing")]
    public void Leaving_mid_level_ends_the_game_without_errors(string moment)
    {
        using var run = new CardGameRun(age: 3);
        var game = SequenceRun.Start(run);
        switch (moment)
        {
            case "opening":
                // Five frames after the start, without waiting for the branch to open.
                run.Host.Step(5);
                break;
            case "drag":
                {
                    var level = SequenceRun.WaitForBranch(run, game);
                    // Pressed and not released, so the exit request arrives while the bird is
                    // held. The finger lifts only after it.
                    run.Host.Press(run.Host.WorldToScreen(level.birdsDraggable[0].Transform.Position));
                    run.Host.Step(3);
                    break;
                }
            case "flying back":
                {
                    var level = SequenceRun.WaitForBranch(run, game);
                    // Drag returns right after the wrong drop, before the flight home has had time
                    // to end.
                    SequenceRun.Drag(run, level.birdsDraggable.First(b => b.birdType != level.outlines[0].BirdType), level.outlines[0]);
                    break;
                }
            case "trees closing":
                SequenceRun.FillBranch(run, game);
                run.Host.RunSeconds(1.2f);
                break;
        }

        GameChannels.Instance.ExitGameRequest.Invoke(SequenceScene.Name);
        run.Host.Release();
        run.RunUntil(() => GameObject.FindFirst<SequenceController>() == null, "the game never unloaded");
        // Two more seconds of frames give delayed work left by the level a chance to run and log
        // an error if it touches what was unloaded.
        run.Host.RunSeconds(2f);
        // Leaving early must not be announced as finishing.
        Assert.Empty(run.Finished);
        Assert.True(!run.Host.Errors.Any(), string.Join("\n", run.Host.Errors.Select(e => e.Message)));
    }
}
