/*
 * Checks the feeding panel from opening to the last piece: progress, saving, the growth bar, the
 * stage figures and the ways to feed. Each test first puts the pet into a known state with SetPet,
 * then opens the stage and feeds through its helpers or with raw taps and drags. The results are
 * read from the manager, the pet and the store. The cases stay clear of a level-up, whose ceremony
 * is tested separately.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Pets.Evolution;

namespace Zibbies.Tests.Game.Rewards;

public sealed class FeedingTests : IDisposable
{
    private readonly RewardStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Call this before stage.Open, as the tests here check the bar and the figures right after
    /// opening. The selected stage is set along with the current one so that the two agree.
    /// </summary>
    private void SetPet(Level level, float progress, bool completelyLeveled = false)
    {
        stage.Pet.currentLevel = level;
        stage.Pet.selectedLevel = level;
        stage.Pet.progress = progress;
        stage.Pet.isCompletelyLeveled = completelyLeveled;
    }

    [Fact]
    public void The_exit_button_and_the_save_wait_for_the_last_piece()
    {
        SetPet(Level.One, 0.2f);
        stage.Open();
        var savesBefore = stage.PetSaves;
        var food = stage.Food;
        // Stops one piece short, to show that neither the button nor the save comes early.
        for (var i = 0; i < food.Length - 1; i++) stage.Feed(food[i]);

        Assert.Equal(food.Length - 1, stage.Manager.evolutionFoodFed);
        Assert.False(stage.Manager.exitFeedingZibbyButton!.GameObject.ActiveSelf);
        Assert.Equal(savesBefore, stage.PetSaves);
        // Each piece adds between 0.01 and 0.02, so the range grows with the number eaten; the
        // extra 0.0001 absorbs float rounding.
        Assert.InRange(stage.Pet.Progress, 0.2f + 0.01f * (food.Length - 1), 0.2f + 0.02f * (food.Length - 1) + 1e-4f);

        stage.Feed(food[^1]);
        stage.Host.RunSeconds(1f);
        Assert.True(stage.Manager.exitFeedingZibbyButton.GameObject.ActiveSelf);
        Assert.Equal(savesBefore + 1, stage.PetSaves);
        Assert.Equal(EvolutionPanelState.FeedingDone, stage.Manager.State);
        Assert.All(food, f => Assert.False(f.GameObject.ActiveSelf));
        // The invariant culture keeps the decimal point, so the text matches the stored JSON on
        // machines that write a comma.
        Assert.Contains($"\"Progress\":{stage.Pet.Progress.ToString(System.Globalization.CultureInfo.InvariantCulture)}", stage.Store.GetString("ZibbyData"));
    }

    [Fact]
    public void A_pet_at_its_last_stage_fills_up_without_a_ceremony_and_feeding_still_ends()
    {
        // There is no stage after the third, so the bar has nowhere to go past 1. The feeding must
        // still run to its last piece, with no level-up to cut it short.
        SetPet(Level.Three, 0.99f);
        var levelUps = 0;
        stage.Channels.ZibbyLeveledUpEvent.AddListener(_ => levelUps++);
        stage.Open();
        RewardHands.FeedAll(stage.Host);
        stage.Host.RunSeconds(1f);

        Assert.Equal(0, levelUps);
        Assert.True(stage.Pet.IsCompletelyLeveled);
        Assert.Equal(1f, stage.Pet.Progress);
        // The third stage counts as 2 and its full progress as 1, which makes 3, the end of the
        // bar.
        Assert.Equal(3f, stage.Manager.zibbySlider!.Value, 3);
        Assert.Equal(stage.Food.Length, stage.Manager.evolutionFoodFed);
        Assert.True(stage.Manager.exitFeedingZibbyButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The bar adds the stage, counted from zero, to the progress within it: Level.Three at 0.4
    /// gives 2 + 0.4 = 2.4.
    /// </summary>
    [Theory]
    [InlineData(Level.One, 0.25f, false, 0.25f)]
    [InlineData(Level.Three, 0.4f, false, 2.4f)]
    [InlineData(Level.Three, 1f, true, 3f)]
    public void The_growth_bar_shows_stage_plus_experience(Level level, float progress, bool full, float expected)
    {
        SetPet(level, progress, full);
        stage.Open();
        Assert.Equal(expected, stage.Manager.zibbySlider!.Value, 3);
    }

    [Fact]
    public void Stages_not_reached_yet_are_silhouettes()
    {
        SetPet(Level.Two, 0.1f);
        stage.Open();
        var figures = stage.Manager.unlockableZibbies;
        Assert.Equal(3, figures.Length);
        // At Level.Two the first two stages have been reached and keep their colours, and the
        // third is drawn in black.
        Assert.Equal([Color.White, Color.White, Color.Black], figures.Select(f => f.Color).ToArray());
        Assert.All(figures, f => Assert.NotNull(f.Definition));
    }

    [Fact]
    public void Tapping_or_sweeping_over_food_feeds_too_and_food_let_go_elsewhere_goes_back()
    {
        SetPet(Level.One, 0f);
        stage.Open();
        var food = stage.Food;
        var host = stage.Host;

        host.TapWorld(Position(food[0]));
        Assert.True(food[0].IsEaten);

        // A finger that lands on empty space and sweeps across a piece eats it.
        var start = Position(food[1]) + new Vector2(0f, -2.5f);
        // The drag begins 2.5 units below the piece and ends just above its centre, so it crosses
        // the food without having picked it up.
        host.DragWorld(start, Position(food[1]) + new Vector2(0f, 0.3f), frames: 8);
        Assert.True(food[1].IsEaten);

        // Remembered before the drag, since the piece must come back to this very spot.
        var home = food[2].Transform.Position;
        host.DragWorld(Position(food[2]), Position(food[2]) + new Vector2(0f, 2f), frames: 8);
        // Gives the piece time to travel back after it is let go.
        host.RunSeconds(0.6f);
        Assert.False(food[2].IsEaten);
        Assert.True(Vector3.Distance(home, food[2].Transform.Position) < 0.01f);
        // Only the tapped and the swept piece count; the one that was dropped elsewhere must not.
        Assert.Equal(2, stage.Manager.evolutionFoodFed);
    }

    private static Vector2 Position(EvolutionFoodDraggable piece) => new(piece.Transform.Position.X, piece.Transform.Position.Y);
}
