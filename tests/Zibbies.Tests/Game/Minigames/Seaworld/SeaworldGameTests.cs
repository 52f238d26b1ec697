/*
 * Tests the sea animal game, in which the player taps the right one of three names. A test starts
 * the game by its button, uses WaitForNames to reach the moment when all three names accept a tap,
 * then finds the right or wrong answers by asking the level and taps them in the world. The tests
 * cover a whole game in two languages, mistakes, hints, sound, the pet's move between levels, the
 * catalogue and leaving early. WaitForNames has to come before a tap on a newly shown level.
 */
using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Minigames.Seaworld;
using Zibbies.Tests.Game.Menus.Popups;
using Zibbies.Tests.Game.Minigames.Shared;

namespace Zibbies.Tests.Game.Minigames.Seaworld;

public sealed class SeaworldGameTests
{
    private static SeaworldLevel Level(SeaworldController game) => (SeaworldLevel)game.CurrentLevel;

    /// <summary>
    /// Waits for either of two ends: the game has finished, or three names of the current level can
    /// be tapped. The index is checked before the level is read, because it can reach the number of
    /// levels once the last one is passed. A caller that may be past the last level must check
    /// Finished itself.
    /// </summary>
    private static void WaitForNames(WordGameRun run, SeaworldController game) =>
        run.RunUntil(() => run.Finished.Count > 0 || (game.levelIndex < game.gameLevels.Length && Level(game).answers.Count(a => a.IsTappable) == 3), "the names never became tappable");

    /// <summary>
    /// Single makes the lookup a check as well: it throws unless the level accepts exactly one of
    /// its answers.
    /// </summary>
    private static SeaworldAnswer Right(SeaworldLevel level) => level.answers.Single(a => level.CorrectAnswer(a.answerIndex));

    private static void Tap(WordGameRun run, SeaworldAnswer answer) => run.Host.TapWorld(answer.Transform.Position.XY());

    [Theory]
    [InlineData(3, 0, "en", 3)]
    [InlineData(3, 0, "hr", 3)]
    [InlineData(8, 0, "en", 5)]
    [InlineData(8, 4, "hr", 5)]
    public void The_game_plays_from_its_button_to_the_finish_by_tapping_names(int age, int letters, string language, int levels)
    {
        using var run = new WordGameRun(age, language);
        run.SetBadgeLevel(BadgeType.Letters, letters);
        var game = run.PressGameButton<SeaworldController>(SeaworldScene.Name);
        Assert.Equal(levels, game.gameLevels.Length);
        var catalogue = ObjectDatabase.Instance;
        var asked = new List<string>();

        while (run.Finished.Count == 0)
        {
            WaitForNames(run, game);
            // The wait also returns when the game has finished, and then there is no level left to
            // read.
            if (run.Finished.Count > 0) break;
            var level = Level(game);
            var names = level.answers.Select(a => a.Answer).ToList();
            Assert.Equal(3, names.Distinct().Count());
            Assert.All(names, n => Assert.True(SeaworldNames.IsShort(n, catalogue.LetterSet), n));
            asked.Add(game.CurrentAnimalLocalizedName);
            // The animal asked about must live in the water, whatever the names beside it belong
            // to.
            Assert.Equal(AnimalType.Water, level.currentSeaWorldLevelConfig!.currentAnimal.Type);
            Tap(run, Right(level));
            Assert.True(Right(level).tick!.ActiveSelf);
            // Passing shows in one of three ways: the game finished, the index ran past the last
            // level, or another level became current. The order keeps CurrentLevel from being read
            // after the index has run out.
            run.RunUntil(() => run.Finished.Count > 0 || game.levelIndex >= game.gameLevels.Length || game.CurrentLevel != level, "the level never passed");
            // The variable still holds the level just passed, whose animal must by now be fully
            // visible.
            Assert.Equal(1f, level.animalSprite!.Color.A, 2);
        }

        Assert.Equal([SeaworldScene.Name], run.Finished);
        // One name is noted for each level, so the two counts together show that every level was
        // played and no animal was asked twice.
        Assert.Equal(levels, asked.Count);
        Assert.Equal(levels, asked.Distinct().Count());
        // Stars come to one fewer than the levels, five levels giving four, while the celebration
        // comes once.
        Assert.Equal(levels - 1, run.Stars);
        Assert.Equal(1, run.Celebrations);
        Assert.True(!run.Host.Errors.Any(), string.Join("\n", run.Host.Errors.Select(e => e.Message)));
    }

    [Fact]
    public void A_wrong_name_is_marked_and_disabled_and_two_leave_only_the_right_one()
    {
        using var run = new WordGameRun(age: 5);
        var game = run.PressGameButton<SeaworldController>(SeaworldScene.Name);
        WaitForNames(run, game);
        var level = Level(game);
        var wrong = level.answers.Where(a => !level.CorrectAnswer(a.answerIndex)).ToList();

        Tap(run, wrong[0]);
        Assert.True(run.IsPlaying(game.wrongAnswerSound));
        // The mark is given 0.3 seconds to appear before the cross and the plate's colour are
        // read.
        run.Host.RunSeconds(0.3f);
        Assert.True(wrong[0].cross!.ActiveSelf);
        Assert.Equal(level.wrongAnswerColor, wrong[0].plate!.Color);
        Assert.False(wrong[0].IsTappable);

        // Tapped again it does nothing: no second mistake.
        run.Host.RunSeconds(2f);
        // The two seconds waited beforehand let the first mistake's sound end; otherwise it would
        // still be playing here and look like a second mistake.
        Tap(run, wrong[0]);
        Assert.False(run.IsPlaying(game.wrongAnswerSound));

        Tap(run, wrong[1]);
        // With both wrong names out, the right one is the only tappable answer, but the level must
        // not pass by itself: the index stays 0 and the animal stays hidden until the tap.
        Assert.Equal([Right(level)], level.answers.Where(a => a.IsTappable));
        Assert.Equal(0, game.levelIndex);
        Assert.Equal(0f, level.animalSprite!.Color.A);

        Tap(run, Right(level));
        run.RunUntil(() => game.levelIndex == 1, "the right name did not pass the level");
    }

    [Fact]
    public async Task The_hint_taps_the_right_name_only_from_three_seconds_after_the_names_appeared()
    {
        using var run = new WordGameRun(age: 5);
        var game = run.PressGameButton<SeaworldController>(SeaworldScene.Name);
        // The hint is asked for before the names are up, so the check below shows that the delay
        // runs from their appearance and not from the request.
        var hint = game.GetTutorialInstruction(CancellationToken.None);
        WaitForNames(run, game);
        var shown = run.Host.Time;
        run.RunUntil(() => hint.IsCompleted, "no hint");
        // The range allows for frame steps and polling: a delay of 3 seconds would accept a hint
        // from 2.95 to 3.6 seconds after the names.
        Assert.InRange(run.Host.Time - shown, SeaworldLevel.HintDelaySeconds - 0.05f, SeaworldLevel.HintDelaySeconds + 0.6f);
        Assert.True(hint.IsCompleted);
        var instruction = await hint;
        Assert.Equal(TutorialType.Click, instruction.TutorialType);
        Assert.Equal(Right(Level(game)).Transform.Position, instruction.StartPosition);

        using var cancel = new CancellationTokenSource();
        Tap(run, Right(Level(game)));
        run.RunUntil(() => game.levelIndex == 1, "no second level");
        var cancelled = game.GetTutorialInstruction(cancel.Token);
        // Cancelling must complete the task with an instruction that is not valid; if it threw
        // instead, the await below would fail the test.
        cancel.Cancel();
        run.RunUntil(() => cancelled.IsCompleted, "a cancelled hint never answered");
        Assert.False((await cancelled).IsValid);
    }

    [Fact]
    public void The_sea_hums_in_a_loop_from_the_first_level_on()
    {
        using var run = new WordGameRun(age: 5);
        var game = run.PressGameButton<SeaworldController>(SeaworldScene.Name);
        WaitForNames(run, game);

        Assert.True(game.audioSource is { IsPlaying: true, Loop: true }, "the underwater ambience is not playing");
        // Two nulls would also count as the same clip, so the line after this one rules that out.
        Assert.Same(game.underwaterAmbience, game.audioSource!.Clip);
        Assert.NotNull(game.underwaterAmbience);
    }

    [Fact]
    public void The_pet_swims_to_each_level_with_the_camera()
    {
        using var run = new WordGameRun(age: 5);
        var game = run.PressGameButton<SeaworldController>(SeaworldScene.Name);
        var pet = game.zibbyController!;
        WaitForNames(run, game);
        Tap(run, Right(Level(game)));
        run.RunUntil(() => game.levelIndex == 1, "no second level");
        // Waits just past the transition, so the pet is measured at rest and not on its way.
        run.Host.RunSeconds(game.transitionDuration + 0.1f);
        Assert.Equal(Level(game).ZibbyStartPosition.X, pet.Transform.Position.X, 2);
        // Checks the same place from the layout: the second level lies one LevelSpacing along, so
        // the pet stands at that plus its own spot. This would catch a level that reported a wrong
        // start position.
        Assert.Equal(SeaworldLayout.LevelSpacing + SeaworldLayout.PetSpot.X, pet.Transform.Position.X, 2);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("hr")]
    public void The_catalogue_has_a_short_named_sea_animal_for_every_level_and_names_enough_to_choose_from(string language)
    {
        using var run = new WordGameRun(age: 8, language);
        var catalogue = ObjectDatabase.Instance;
        var sea = catalogue.animalsDatabase.Where(a => a.Type == AnimalType.Water && SeaworldNames.IsShort(a.LocalizedName, catalogue.LetterSet)).ToList();
        // A game asks each animal once, so the longest game needs at least MostLevels usable ones.
        // The message lists those found.
        Assert.True(sea.Count >= SeaworldDifficulty.MostLevels, string.Join(", ", sea.Select(a => a.LocalizedName)));
        Assert.All(sea, a => Assert.NotNull(a.LocalizedNameAudioClip));
    }

    [Fact]
    public void Leaving_by_the_home_button_while_the_animal_shows_returns_to_the_menu_without_errors()
    {
        using var run = new WordGameRun(age: 8);
        var game = run.PressGameButton<SeaworldController>(SeaworldScene.Name);
        WaitForNames(run, game);
        Tap(run, Right(Level(game)));
        // Half a second after the right tap the level is still in its closing sequence, which is
        // the moment to leave.
        run.Host.RunSeconds(0.5f);
        game.BackToMenu();
        PopupTaps.AnswerQuestion(run.Host, yes: true);
        run.RunUntil(() => MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<SeaworldController>() == null, "the menu never came back");
        // Three more seconds give any delayed work of the closed game time to run, so that a late
        // finish or error would show up below.
        run.Host.RunSeconds(3f);
        Assert.Empty(run.Finished);
        Assert.Empty(run.Host.Errors);
    }
}
