/*
 * Plays the drawing game through its button and checks page count, matching, failed lines, colour
 * choice and the hint. Each test creates a PlayRun, changes badges or colour data if it needs to,
 * and only then presses the game button, because the pages are expected to reflect that setup.
 * DrawHands then waits for a ready page and draws strokes from tubes to pictures. Results are read
 * from the page's tubes, pictures and line list, and from the events the run has recorded.
 */
using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Colours;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.Drawing;
using Zibbies.Tests.Game.Minigames.RotatingPuzzle;

namespace Zibbies.Tests.Game.Minigames.Drawing;

public sealed class DrawingGameTests
{
    /// <summary>
    /// Stars come one fewer than pages, with a single celebration: the run of 5 pages expects 4
    /// stars and 1 celebration.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(8, 4, 5)]
    public void The_book_plays_from_its_button_to_the_finish_by_drawing_lines(int age, int badge, int pages)
    {
        using var run = new PlayRun(age, DrawScene.Name);
        run.SetBadge(BadgeType.Art, badge);
        var game = run.PressGameButton<DrawController>(DrawScene.Name);

        Assert.Equal(pages, DrawHands.ColourEverything(run, game));
        Assert.Equal([DrawScene.Name], run.Finished);
        Assert.Equal(pages - 1, run.Stars);
        Assert.Equal(1, run.Celebrations);
        Assert.Equal(pages, game.book!.CurrentPaper);
        Assert.Empty(run.Host.Errors);
    }

    /// <summary>
    /// The rows cover both ends and the middle: age 3 with badge 1 stays at 3 pages, age 4 with
    /// badge 1 gets 4, and age 6 with badge 3 reaches 5.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 4)]
    [InlineData(6, 3, 5)]
    [InlineData(3, 1, 3)]
    public void Age_and_the_art_badge_choose_three_to_five_pages(int age, int badge, int pages)
    {
        using var run = new PlayRun(age, DrawScene.Name);
        run.SetBadge(BadgeType.Art, badge);
        var game = run.PressGameButton<DrawController>(DrawScene.Name);

        Assert.Equal(pages, game.gameLevels.Length);
        // The progress display must agree with the controller on the number of levels.
        Assert.Equal(pages, GameObject.FindFirst<LevelProgression>()!.numberOfLevels);
    }

    [Fact]
    public void After_a_match_the_other_tubes_can_start_lines_again_and_only_a_drawing_tube_drains()
    {
        using var run = new PlayRun(3, DrawScene.Name);
        var game = run.PressGameButton<DrawController>(DrawScene.Name);
        var page = DrawHands.ReadyPage(run, game);
        var tubes = page.coloringColors;
        Assert.All(tubes, t => Assert.Equal(1f, t.Fill));

        // The finger stays down so that the fill can be read in mid-stroke: the drawing tube is
        // below 1 while the two others are still exactly 1.
        DrawHands.Draw(run, tubes[0], tubes[0].otherColoringObject!.Transform.Position, lift: false);
        Assert.True(tubes[0].Fill < 1f);
        Assert.Equal([1f, 1f], tubes.Skip(1).Select(t => t.Fill));
        run.Host.Release();
        run.RunUntil(() => tubes[0].otherColoringObject!.IsMatched, "the line did not colour its picture");
        // The level left after the match is kept and compared two seconds later, which shows that
        // a matched tube neither drains further nor fills up again.
        var left = tubes[0].Fill;

        run.Host.RunSeconds(2f);
        Assert.Equal(left, tubes[0].Fill);
        Assert.False(tubes[0].isClickable);
        Assert.True(tubes[1].isClickable && tubes[2].isClickable);
        // Tube 2 is matched before tube 1 to show that the order is free and that the skipped tube
        // stays pressable.
        DrawHands.Match(run, page, tubes[2]);
        Assert.True(tubes[1].isClickable);
    }

    [Fact]
    public void A_line_to_a_picture_of_another_colour_shrinks_back_and_its_tube_fills_up_again()
    {
        using var run = new PlayRun(3, DrawScene.Name);
        var game = run.PressGameButton<DrawController>(DrawScene.Name);
        var page = DrawHands.ReadyPage(run, game);
        var tube = page.coloringColors[0];
        // Picks the first picture that is not this tube's partner, compared by reference.
        var wrong = page.coloringObjects.First(o => o != tube.otherColoringObject);

        DrawHands.Draw(run, tube, wrong.Transform.Position);
        var line = Assert.Single(page.allLineRenderers);
        // The point count just after the finger lifts is the yardstick. Half a second later at
        // least one point must remain but fewer than this, so the line is caught while shrinking.
        var drawn = line.PositionCount;
        run.Host.RunSeconds(0.5f);
        Assert.InRange(line.PositionCount, 1, drawn - 1);
        Assert.False(page.IsInteractable);

        run.Host.RunSeconds(0.7f);
        // A finished line may be destroyed or merely left without points; either is accepted, as
        // long as the page no longer lists it.
        Assert.True(line.IsDestroyed || line.PositionCount == 0);
        Assert.Empty(page.allLineRenderers);
        Assert.False(wrong.IsMatched);
        Assert.True(page.IsInteractable && tube.isClickable);
        Assert.Equal(1f, tube.Fill);
        // A picture's collider has to be enabled for a later line to reach it, so the failed line
        // may leave none switched off.
        Assert.All(page.coloringObjects, o => Assert.True(o.coloringObjectCollider2D!.Enabled));
    }

    [Fact]
    public void A_line_held_past_the_time_limit_ends_where_the_finger_is_and_a_right_line_then_matches()
    {
        using var run = new PlayRun(3, DrawScene.Name);
        var game = run.PressGameButton<DrawController>(DrawScene.Name);
        var page = DrawHands.ReadyPage(run, game);
        var tube = page.coloringColors[1];

        // Towards the gutter, where there is no picture, and held there.
        DrawHands.Draw(run, tube, DrawScene.BookCentre, lift: false);
        // This wait comes on top of the time the stroke itself took, so the limit has passed by
        // its end.
        run.Host.RunSeconds(page.DrawTimeLimit);
        // The finger is still down, but the stroke has ended and its tube fills up again.
        Assert.False(page.canDraw);
        Assert.False(tube.IsDraining);
        run.Host.Release();
        // The extra 0.2 seconds lets the shrinking finish before the list is checked.
        run.Host.RunSeconds(DrawLevel.ShrinkSeconds + 0.2f);
        Assert.Empty(page.allLineRenderers);
        Assert.Equal(1f, tube.Fill);

        DrawHands.Match(run, page, tube);
        // A matched line stays in the list, unlike the failed one, so exactly one is expected
        // here.
        Assert.Single(page.allLineRenderers);
    }

    [Fact]
    public void A_line_ending_on_a_tube_is_a_mistake()
    {
        using var run = new PlayRun(3, DrawScene.Name);
        var game = run.PressGameButton<DrawController>(DrawScene.Name);
        var page = DrawHands.ReadyPage(run, game);

        // The line ends on another tube instead of a picture; it must vanish and leave every
        // picture unmatched.
        DrawHands.Draw(run, page.coloringColors[0], page.coloringColors[2].Transform.Position);
        run.Host.RunSeconds(DrawLevel.ShrinkSeconds + 0.2f);

        Assert.Empty(page.allLineRenderers);
        Assert.DoesNotContain(page.coloringObjects, o => o.IsMatched);
    }

    [Fact]
    public void Only_colours_with_pictures_to_colour_come_on_the_pages()
    {
        // The colour lists are emptied and the lookup rebuilt before the game opens, so its pages
        // are made from the reduced data.
        using var run = new PlayRun(3, DrawScene.Name);
        var colours = ObjectDatabase.Instance.colorDatabase;
        colours.redObjects = [];
        colours.greenObjects = [];
        colours.blueObjects = [];
        colours.FillAllColorsAndDictionary();
        var game = run.PressGameButton<DrawController>(DrawScene.Name);
        var page = DrawHands.ReadyPage(run, game);

        // Order sorts by the enum's value, so the check does not depend on which tube got which
        // colour.
        Assert.Equal([ColorName.Yellow, ColorName.Orange, ColorName.Purple], page.coloringColors.Select(t => t.colorId.colorNameId).Order());
        Assert.All(page.coloringObjects, o => Assert.NotNull(o.objectSpriteRenderer!.Sprite));
    }

    [Fact]
    public async Task The_hint_drags_from_a_tube_to_the_picture_of_its_colour_still_grey()
    {
        using var run = new PlayRun(3, DrawScene.Name);
        var game = run.PressGameButton<DrawController>(DrawScene.Name);
        var page = DrawHands.ReadyPage(run, game);
        var first = page.coloringObjects[0];
        DrawHands.Match(run, page, first.otherColoringObject!);
        // Waits until the page accepts input again after the match, before a hint is requested.
        DrawHands.ReadyPage(run, game);

        // The task is kept instead of awaited at once, because the host advances only when
        // stepped. RunUntil steps it to completion, and the await below then yields the result or
        // rethrows a failure.
        var hint = game.GetTutorialInstruction(CancellationToken.None);
        run.RunUntil(() => hint.IsCompleted, "no hint came");
        var shown = await hint;

        Assert.Equal(TutorialType.Drag, shown.TutorialType);
        // Picture 0 is already coloured, so the hint must lead to picture 1. It starts at the
        // nozzle of that picture's tube, not at the tube's own position.
        Assert.Equal(page.coloringObjects[1].Transform.Position, shown.EndPosition);
        Assert.Equal(page.coloringObjects[1].otherColoringObject!.NozzlePosition, shown.StartPosition);
    }
}
