using Zibbies.Engine;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Framework.Scenes;

namespace Zibbies.Game.Previews;

/// <summary>
/// Developer scenes for looking at the reward flow without playing a game first: the main scene with the panel
/// opened for the memory game and a scripted child feeding the pet, evolving it, or going through the cards.
/// </summary>
public static class RewardPreviewScenes
{
    public const string Feeding = "FeedingPreview";
    public const string Evolution = "EvolutionPreview";
    public const string Cards = "CardsPreview";

    public static void BuildFeeding(Scene scene) => Build(scene, RewardPreviewScript.Feeding);

    public static void BuildEvolution(Scene scene) => Build(scene, RewardPreviewScript.Evolution);

    public static void BuildCards(Scene scene) => Build(scene, RewardPreviewScript.Cards);

    private static void Build(Scene scene, RewardPreviewScript script)
    {
        MainScene.Build(scene);
        new GameObject("Reward Preview").AddComponent<RewardPreviewDriver>(d => d.script = script);
    }
}
