/*
 * Plays the ceremony that runs when a piece of food fills a growth stage, and checks its timing
 * against the host's clock. The test puts the pet just short of a full stage, listens for the
 * level-up event to learn the moment of the bite, and feeds one piece. It then runs the host to a
 * series of checkpoints, comparing the particles, the exit button and the figure at each. Finally
 * it checks that the growth was saved once and that the leftover food did not count.
 */
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Pets.Evolution;

namespace Zibbies.Tests.Game.Rewards;

public sealed class EvolutionCeremonyTests : IDisposable
{
    private readonly RewardStage stage = new();

    public void Dispose() => stage.Dispose();

    private EvolutionManager Manager => stage.Manager;

    /// <summary>
    /// Takes the four visible signs in one tuple for each checkpoint. The figure counts as new once
    /// its definition is no longer the same object as the one remembered before the bite.
    /// </summary>
    private (bool Loop, bool Burst, bool Exit, bool NewFigure) Look(object babyFigure) =>
        (Manager.evolutionParticlesLoop!.ActiveSelf,
         Manager.evolutionParticlesBurst!.ActiveSelf,
         Manager.exitFeedingZibbyButton!.GameObject.ActiveSelf,
         !ReferenceEquals(Manager.skeletonAnimation!.Definition, babyFigure));

    [Fact]
    public void The_first_piece_that_fills_a_stage_clears_the_food_and_runs_the_ceremony_one_second_then_four_point_six_then_one()
    {
        stage.Pet.currentLevel = Level.One;
        // A piece adds at least 0.01, so from 0.995 the first one is sure to pass 1.
        stage.Pet.progress = 0.995f;
        string? leveledUp = null;
        // Comparisons with NaN are false, so without the event no checkpoint time could ever be
        // reached.
        var bitten = float.NaN;
        stage.Channels.ZibbyLeveledUpEvent.AddListener(e =>
        {
            leveledUp = ((Zibbies.Game.Framework.Events.StringEvent)e).Value;
            bitten = stage.Host.Time;
        });
        stage.Open();
        // Must be taken after opening, when the figure is set, and before feeding, which leads to
        // its change.
        var baby = Manager.skeletonAnimation!.Definition!;
        var savesBefore = stage.PetSaves;

        stage.Feed(stage.Food[0]);

        Assert.Equal(stage.Pet.ZibbyID, leveledUp);
        Assert.Equal(Level.Two, stage.Pet.CurrentLevel);
        Assert.Equal(EvolutionPanelState.Evolving, Manager.State);
        // The rest of the food must be out of reach at once, or more pieces could be fed during
        // the ceremony.
        Assert.All(stage.Food.Skip(1), f => Assert.False(f.IsTouchable && f.foodCollider!.Enabled));

        // (seconds after the bite, loop shown, burst shown, exit shown, new stage on the figure)
        (float At, bool Loop, bool Burst, bool Exit, bool NewFigure)[] checkpoints =
        [
            (0.95f, false, false, false, false),
            (1.05f, true, false, false, false),
            (5.55f, true, false, false, false),
            (5.65f, false, true, false, true),
            (6.55f, false, true, false, true),
            (6.65f, false, false, true, true),
        ];
        foreach (var (at, loop, burst, exit, newFigure) in checkpoints)
        {
            // The changes fall at 1, 5.6 and 6.6 seconds after the bite. Each is checked 0.05
            // seconds before and after, so a step that comes early or late fails.
            stage.Host.RunUntil(() => stage.Host.Time - bitten >= at);
            Assert.Equal((loop, burst, exit, newFigure), Look(baby));
        }
        Assert.Equal(savesBefore + 1, stage.PetSaves);
        Assert.Equal(EvolutionPanelState.FeedingDone, Manager.State);
        // Index 1 is the second stage, which turns from a black silhouette to full colour once it
        // is reached.
        Assert.Equal(Color.White, Manager.unlockableZibbies[1].Color);
        Assert.Equal(stage.Pet.ZibbyName, Manager.zibbyName!.Text);

        // The remaining food was cleared, not eaten: feeding is over, nothing more is saved.
        stage.Host.RunSeconds(1f);
        Assert.Equal(1, Manager.evolutionFoodFed);
        Assert.All(stage.Food, f => Assert.False(f.GameObject.ActiveSelf));
        Assert.Equal(savesBefore + 1, stage.PetSaves);
    }
}
