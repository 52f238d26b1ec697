/*
 * Runs a timed routine that feeds the current pet and, for the cards script, carries on to the
 * player card. Play needs the evolution manager and a current pet, and ends quietly without them.
 * It sets the pet's progress before opening the panel with Setup, then feeds it piece by piece.
 */
using System.Collections;
using Zibbies.Engine;
using Zibbies.Engine.Timing;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Pets.Evolution;

namespace Zibbies.Game.Previews;

/// <summary>Plays the child's part in a reward preview scene (see <see cref="RewardPreviewScript"/>).</summary>
public sealed class RewardPreviewDriver : Component
{
    public RewardPreviewScript script;
    public string gameName = "Memory";

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        // Let the main scene's managers wake and the profile load first.
        yield return new WaitSeconds(0.2f);
        var manager = EvolutionManager.Instance;
        var pet = PlayerData.Instance?.CurrentZibby;
        if (manager == null || pet == null) yield break;
        MenuManager.Instance?.Disable();
        if (script == RewardPreviewScript.Evolution)
        {
            pet.currentLevel = Level.One;
            pet.selectedLevel = Level.One;
            // Leaves 0.005 to go before 1, so the single bite of this script is meant to finish
            // the stage.
            pet.progress = 0.995f;
        }
        else
        {
            pet.progress = 0.35f;
        }
        manager.Setup(ObjectDatabase.Instance.GetGameInfo(gameName));
        yield return new WaitSeconds(0.6f);
        var pieces = manager.evolutionFoodDraggables;
        // Feeding takes three pieces, Evolution one and Cards the whole set. The loop also stops
        // at the end of the array, so a panel with only two pieces gives two bites.
        var bites = script switch
        {
            RewardPreviewScript.Feeding => 3,
            RewardPreviewScript.Evolution => 1,
            _ => pieces.Length,
        };
        for (var i = 0; i < bites && i < pieces.Length; i++)
        {
            pieces[i].AddZibbyExperience();
            yield return new WaitSeconds(0.25f);
        }
        if (script != RewardPreviewScript.Cards) yield break;
        yield return new WaitSeconds(1f);
        // The feeding panel is closed first and given 2.6 seconds before the player card opens;
        // the other scripts have already left.
        manager.CloseFeedingPanel();
        yield return new WaitSeconds(2.6f);
        manager.OpenPlayerCard();
    }
}
