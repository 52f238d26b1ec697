using Zibbies.Engine;
using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>Builds the reward panel (feeding screen and cards screen, both hidden) and its manager.</summary>
public static class EvolutionSetup
{
    /// <summary>The manager joins the other long-lived managers on their object; its panel hangs below them.</summary>
    public static EvolutionManager Create(Transform managers, PlayerData? playerData = null)
    {
        var panel = new GameObject("Evolution Panel", managers);
        panel.AddComponent<CameraFittedPanel>();
        // The screens are built before the manager wakes, as authored references would be.
        return managers.GameObject.AddComponent<EvolutionManager>(m =>
        {
            m.playerData = playerData;
            FeedingScreenBuilder.Build(m, panel.Transform);
            CardsScreenBuilder.Build(m, panel.Transform);
        });
    }
}
