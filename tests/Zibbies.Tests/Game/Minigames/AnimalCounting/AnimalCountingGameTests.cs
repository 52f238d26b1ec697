/*
 * Plays the animal counting game from its menu button and checks what a child would see and earn.
 * TracingGameRun hosts the game, traces digits and records finishes, stars and celebrations; Run
 * only fixes the scene. A level sets out a digit with a matching group of animals, tracing the
 * digit completes its task, and after a delay the next level follows. Tests on a single level use
 * the first one, which is ready as soon as PressGameButton returns.
 */
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.AnimalCounting;
using Zibbies.Tests.Game.Minigames.TracingGames;

namespace Zibbies.Tests.Game.Minigames.AnimalCounting;

public sealed class AnimalCountingGameTests
{
    private static TracingGameRun Run(int age) => new(age, AnimalCountingScene.Name, AnimalCountingScene.Build);

    /// <summary>
    /// Age 3 without a badge gives three levels; age 8 with a numbers badge progress of 4.5 gives
    /// four.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, 3)]
    [InlineData(8, 4.5f, 4)]
    public void The_game_plays_from_its_button_to_the_finish_by_tracing_each_digit(int age, float numbersBadge, int levels)
    {
        using var run = Run(age);
        // The badge must be set and synced before the button is pressed, because the number of
        // levels is already fixed when the game opens.
        run.Profile.Badges.Single(b => b.BadgeType == BadgeType.Numbers).progress = numbersBadge;
        run.Profile.SyncBadges();
        var game = run.PressGameButton<AnimalCountingController>(AnimalCountingScene.Name);
        Assert.Equal(levels, game.gameLevels.Length);

        var numbers = new List<int>();
        var animals = new List<Sprite?>();
        for (var level = 0; level < levels; level++)
        {
            // Waits for the right index and for a task that exists and is not completed. Without
            // the last condition the loop could pick up a digit that has already been traced.
            run.RunUntil(() => game.levelIndex == level && game.CurrentLevel is AnimalCountingLevel { playerTask: { isCompleted: false } }, "the level never set out its digit");
            var current = (AnimalCountingLevel)game.CurrentLevel;
            numbers.Add(current.number);
            // The first animal can stand for the whole level, since a group shows one kind only.
            animals.Add(current.animals[0].animalSprite!.Sprite);
            run.Trace(current.playerTask!.traceInput!);
            Assert.True(current.playerTask.isCompleted, $"tracing {current.number} did not finish it");
        }
        run.RunUntil(() => run.Finished.Count > 0, "the game never finished");

        Assert.Equal([AnimalCountingScene.Name], run.Finished);
        Assert.Equal(levels, numbers.Distinct().Count());
        Assert.Equal(levels, animals.Distinct().Count());
        // Each level but the last earns a star, and the end brings one celebration: three levels
        // give two stars.
        Assert.Equal(levels - 1, run.Stars);
        Assert.Equal(1, run.Celebrations);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void A_number_shows_its_own_group_of_one_animal_kind_sized_for_the_group()
    {
        using var run = Run(age: 5);
        var game = run.PressGameButton<AnimalCountingController>(AnimalCountingScene.Name);
        var level = (AnimalCountingLevel)game.CurrentLevel;
        // The animals grow while popping in, so their scale is only final after that time.
        run.Host.RunSeconds(AnimalCountingAnimalDisplay.PopInSeconds + 0.1f);

        var shown = game.animalPositions.Where(g => g.GameObject.ActiveSelf).ToList();
        // Groups are stored from index 0, so the number 4 uses position 3, and no other group may
        // be active.
        Assert.Equal([game.animalPositions[level.number - 1]], shown);
        Assert.Equal(level.number, level.animals.Count);
        // Bigger groups get smaller animals: 1 gives full size, 5 gives 0.8 and 9 gives 0.6.
        var size = 1f - (level.number - 1) / 20f;
        Assert.All(level.animals, a => Assert.Equal(size, a.Transform.LocalScale.X, 3));
        Assert.Single(level.animals.Select(a => a.animalSprite!.Sprite).Distinct());
        Assert.Single(level.animals.Select(a => a.IsMirrored).Distinct());
        // A shadow that did not flip along with its animal would point the wrong way.
        Assert.All(level.animals, a => Assert.Equal(a.animalSprite!.FlipX, a.animalShadowSprite!.FlipX));
    }

    [Fact]
    public void A_traced_digit_gives_one_star_however_often_it_is_finished_and_the_animals_shrink_away()
    {
        using var run = Run(age: 5);
        var game = run.PressGameButton<AnimalCountingController>(AnimalCountingScene.Name);
        var level = (AnimalCountingLevel)game.CurrentLevel;
        var task = level.playerTask!;

        run.Trace(task.traceInput!);
        // The trace has already completed the task. Completing it again and asking for progress
        // again must not add a second star.
        task.TaskComplete();
        task.traceInput!.GetProgress();
        run.Host.RunSeconds(AnimalCountingAnimalDisplay.ShrinkSeconds + 0.05f);

        Assert.Equal(1, run.Stars);
        Assert.All(level.animals, a => Assert.False(a.GameObject.ActiveSelf));
        // The level changes only after its pass delay, which leaves the animals time to shrink
        // first.
        run.Host.RunSeconds(AnimalCountingLevel.PassDelaySeconds);
        Assert.Equal(1, game.levelIndex);
    }

    [Fact]
    public async Task The_hint_taps_the_pen_and_a_traced_digit_has_none()
    {
        using var run = Run(age: 5);
        var game = run.PressGameButton<AnimalCountingController>(AnimalCountingScene.Name);
        var level = (AnimalCountingLevel)game.CurrentLevel;
        var hints = new List<TutorialInstruction>();
        GameChannels.Instance.ShowTutorialEvent.AddListener(e => hints.Add(((TutorialInstructionEvent)e).Value));

        run.RunUntil(() => hints.Count > 0, "no hint came");
        Assert.Equal(TutorialType.Click, hints[0].TutorialType);
        Assert.Equal(level.playerTask!.BrushObjectPosition, hints[0].StartPosition);

        run.Trace(level.playerTask.traceInput!);
        // A completed task has nothing left to show, so the level answers with an invalid
        // instruction instead of a stale pen position.
        Assert.False((await level.GetTutorialInstruction(CancellationToken.None)).IsValid);
    }

    [Fact]
    public void The_pet_stands_on_the_meadow_left_of_the_animals()
    {
        using var run = Run(age: 5);
        var game = run.PressGameButton<AnimalCountingController>(AnimalCountingScene.Name);
        Assert.NotNull(game.zibbyController);
        Assert.Equal(AnimalCountingScene.PetSpot.X, game.zibbyController!.Transform.Position.X, 2);
    }
}
