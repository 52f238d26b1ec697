/*
 * Plays the feelings game by dragging flying icons onto a picture and checks the painting, the
 * passing of levels, the icons' flight, the hint and leaving midway. Start opens the game from its
 * button, and FeelingsPlay finds the current level and makes the finger moves. After a drop the
 * tests let EmotionsLevel.FillSeconds pass before they read the result, because the picture fills
 * gradually. Some tests set the level's own fields, such as its spawn root and timer, to bring
 * about a case without waiting for it.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Minigames.Emotions;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Tests.Game.Minigames.Emotions;

public sealed class EmotionsGameTests
{
    /// <summary>
    /// Returns the run and hands the game out separately, so that a caller can hold the run in a
    /// using; the caller must dispose it. The tests here all keep the default seed.
    /// </summary>
    private static FacesGameRun Start(int age, out EmotionsController game, int seed = 12345)
    {
        var run = new FacesGameRun(age, EmotionsScene.Name, EmotionsScene.Build, seed);
        game = run.PressGameButton<EmotionsController>(EmotionsScene.Name);
        return run;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void Youngest_and_oldest_play_from_the_game_button_to_the_finish(int age)
    {
        using var run = Start(age, out var game);
        Assert.NotNull(GameObject.FindFirst<LevelProgression>());

        var pictures = FeelingsPlay.PlayToTheEnd(run, game);

        // PlayToTheEnd notes one feeling per level, so three distinct entries mean that no feeling
        // came up twice.
        Assert.Equal(3, pictures.Count);
        Assert.Equal(3, pictures.Distinct().Count());
        Assert.Equal([EmotionsScene.Name], run.Finished);
        Assert.Equal(2, run.Stars);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void Each_right_icon_paints_the_picture_a_third_more_and_the_third_passes_the_level()
    {
        using var run = Start(5, out var game);
        var level = FeelingsPlay.Level(game);
        // The picture starts a quarter visible, and each right icon adds another quarter: 0.25,
        // 0.5, 0.75, 1.
        Assert.Equal(0.25f, level.PictureAlpha, 3);
        var figure = level.zibbieSpriteRenderer!;
        // The label is cast to ZibbyExpression by its number, so the two enums must keep matching
        // values.
        Assert.Equal(ZibbyExpressions.AnimationName((ZibbyExpression)level.zibbieEmotion), figure.CurrentAnimationName);

        foreach (var alpha in new[] { 0.5f, 0.75f })
        {
            FeelingsPlay.DropOnPicture(run, level, right: true);
            run.Host.RunSeconds(EmotionsLevel.FillSeconds + 0.05f);
            Assert.Equal(alpha, level.PictureAlpha, 2);
            Assert.Same(level, game.CurrentLevel);
        }
        FeelingsPlay.DropOnPicture(run, level, right: true);
        // The level must not change while the last filling still runs. This stops short of its
        // end, and the next 0.3 s carry it past.
        run.Host.RunSeconds(EmotionsLevel.FillSeconds - 0.2f);
        Assert.Same(level, game.CurrentLevel);
        run.Host.RunSeconds(0.3f);
        Assert.Equal(1f, level.PictureAlpha, 3);
        Assert.Equal(1, game.levelIndex);
        Assert.Empty(level.FlyingEmotions());
    }

    [Fact]
    public void A_wrong_icon_on_the_picture_or_any_icon_beside_it_only_fades_away()
    {
        using var run = Start(5, out var game);
        var level = FeelingsPlay.Level(game);
        var badge = level.emotionDraggable!;

        FeelingsPlay.DropOnPicture(run, level, right: false);
        // The badge is still showing just after the drop and is switched off only once its fade
        // has run.
        Assert.True(badge.GameObject.ActiveSelf);
        run.Host.RunSeconds(badge.fadeOutDuration + 0.1f);
        Assert.False(badge.GameObject.ActiveSelf);
        Assert.Equal(0, level.emotionsCollected);
        Assert.Equal(0.25f, level.PictureAlpha, 3);

        var right = FeelingsPlay.WaitForIcon(run, level, right: true);
        // Seven units beside the picture is a miss, so even an icon of the right feeling must not
        // count.
        FeelingsPlay.Drag(run, right, level.zibbieObject!.Transform.Position + new Vector3(7f, 0f, 0f));
        run.Host.RunSeconds(EmotionsLevel.FillSeconds + 0.1f);
        Assert.Equal(0, level.emotionsCollected);
        Assert.Equal(0.25f, level.PictureAlpha, 3);
        // The level still sends out icons, so a miss does not end it.
        Assert.True(level.isSpawning);
        Assert.Equal(0, game.levelIndex);
    }

    [Fact]
    public void Two_right_icons_within_the_filling_pass_the_level_only_once()
    {
        using var run = Start(5, out var game);
        var level = FeelingsPlay.Level(game);
        for (var i = 0; i < 2; i++)
        {
            FeelingsPlay.DropOnPicture(run, level, right: true);
            run.Host.RunSeconds(EmotionsLevel.FillSeconds + 0.1f);
        }
        // Two icons are placed by hand on either side of the picture, because waiting for two to
        // fly in could outlast the filling. Each drag takes only 15 host steps, so both drops fall
        // within it.
        var third = FeelingsPlay.PlaceIcon(level, level.zibbieEmotion, 6f);
        var fourth = FeelingsPlay.PlaceIcon(level, level.zibbieEmotion, -6f);
        var picture = level.zibbieObject!.Transform.Position;
        FeelingsPlay.Drag(run, third, picture);
        FeelingsPlay.Drag(run, fourth, picture);
        // Four are collected though three are enough; the extra one must bring neither a second
        // level change nor a second star.
        Assert.Equal(4, level.emotionsCollected);
        run.Host.RunSeconds(EmotionsLevel.FillSeconds + 0.2f);

        Assert.Equal(1, game.levelIndex);
        Assert.Equal(1, run.Stars);
    }

    [Fact]
    public void Icons_from_a_root_at_the_level_height_still_cross_the_screen()
    {
        using var run = Start(5, out var game);
        var level = FeelingsPlay.Level(game);
        level.spawnRoot!.LocalPosition = level.spawnRoot.LocalPosition with { Y = 0f };
        // Icons already in the air started from the old root and would break the Single below. The
        // list is copied first because destroying icons can change what is being enumerated.
        foreach (var old in level.FlyingEmotions().ToList()) GameObject.Destroy(old.GameObject);
        // With the timer at zero the next icon is due at once, so two steps are enough to see it.
        level.timer = 0f;
        run.Host.Step(2);
        var icon = Assert.Single(level.FlyingEmotions());
        var start = icon.Transform.LocalPosition.Y;

        // The wait also ends when the icon is destroyed, so an early disappearance is reported by
        // the next assertion and not as a timeout.
        run.RunUntil(() => icon.IsDestroyed || MathF.Abs(icon.Transform.LocalPosition.Y - start) > 7.5f, "the icon never moved");
        Assert.False(icon.IsDestroyed, "the icon vanished before it had travelled half a screen");
        run.RunUntil(() => icon.IsDestroyed, "the icon never left");
    }

    [Fact]
    public void Icons_from_a_root_below_the_level_leave_once_twice_as_far_above_it()
    {
        using var run = Start(5, out var game);
        var level = FeelingsPlay.Level(game);
        level.spawnRoot!.LocalPosition = level.spawnRoot.LocalPosition with { Y = -12f };
        foreach (var old in level.FlyingEmotions().ToList()) GameObject.Destroy(old.GameObject);
        level.timer = 0f;
        run.Host.Step(2);
        var icon = Assert.Single(level.FlyingEmotions());
        // The limit is twice the root's depth: 12 below the level gives 24, so the icon leaves as
        // far above the level as it started below.
        Assert.Equal(24f, icon.maxFlyingDistance);
        var highest = 0f;
        run.RunUntil(() =>
        {
            // The height is read only while the icon exists, so this keeps the last one before it
            // was destroyed.
            if (!icon.IsDestroyed) highest = icon.Transform.LocalPosition.Y;
            return icon.IsDestroyed;
        }, "the icon never left");
        Assert.InRange(highest, 23.5f, 24.01f);
    }

    [Fact]
    public async Task The_hint_drags_an_icon_of_the_pictures_feeling_onto_the_picture()
    {
        using var run = Start(5, out var game);
        var level = FeelingsPlay.Level(game);
        var hint = game.GetTutorialInstruction(CancellationToken.None);
        // The hint is awaited only after the host has been stepped to its completion, since
        // awaiting it first would leave nobody to advance the game.
        run.RunUntil(() => hint.IsCompleted, "no hint came");
        var instruction = await hint.WaitAsync(TimeSpan.FromSeconds(1));

        Assert.True(instruction.IsValid);
        Assert.Equal(level.zibbieObject!.Transform.Position, instruction.EndPosition);
        // Icons keep moving, so the hinted one is found as the nearest to the start position and
        // not by an exact match.
        var icon = level.FlyingEmotions().OrderBy(e => Vector3.Distance(e.Transform.Position, instruction.StartPosition)).First();
        Assert.Equal(level.zibbieEmotion, icon.emotionLabel);
    }

    [Fact]
    public void Leaving_with_a_badge_under_the_finger_and_the_picture_filling_returns_to_a_working_menu()
    {
        using var run = Start(5, out var game);
        var level = FeelingsPlay.Level(game);
        FeelingsPlay.DropOnPicture(run, level, right: true);
        var icon = FeelingsPlay.WaitForIcon(run, level, right: false);
        // A second finger presses an icon and stays down, so the game is left with a drag and a
        // filling both under way.
        run.Host.Press(run.Host.WorldToScreen(icon.Transform.Position), finger: 1);
        run.Host.Step(3);
        Assert.True(level.emotionDraggable!.isDragging);

        game.BackToMenu();
        Zibbies.Tests.Game.Menus.Popups.PopupTaps.AnswerQuestion(run.Host, yes: true);
        run.RunUntil(() => Zibbies.Game.Menus.World.MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<EmotionsController>() == null, "the menu never came back");
        // The finger lifts only after the game is gone, and the five seconds that follow give
        // anything left running time to show up as an error.
        run.Host.Release(finger: 1);
        run.Host.RunSeconds(5f);

        Assert.Empty(run.Finished);
        Assert.Empty(run.Host.Errors);
        // Opening the game again and collecting one icon shows that the menu still works and that
        // the new level starts its count afresh.
        var again = run.PressGameButton<EmotionsController>(EmotionsScene.Name);
        FeelingsPlay.DropOnPicture(run, FeelingsPlay.Level(again), right: true);
        run.Host.RunSeconds(EmotionsLevel.FillSeconds + 0.1f);
        Assert.Equal(1, FeelingsPlay.Level(again).emotionsCollected);
    }
}
