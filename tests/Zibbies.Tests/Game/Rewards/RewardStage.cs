using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Pets.Evolution;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Rewards;

/// <summary>
/// The main scene running headless with a fresh profile, and the child's hands: feeding the pet by dragging food
/// to its mouth and tapping the buttons that lead on.
/// </summary>
public sealed class RewardStage : IDisposable
{
    public RewardStage()
    {
        Channels = GameChannels.Reload();
        CloudServices.Use(Store);
        Host.Runtime.Scenes.Register(MainScene.Name, MainScene.BuildIndex, MainScene.Build);
        Host.Runtime.Scenes.LoadScene(MainScene.Name);
        Host.Step(5);
    }

    public HeadlessHost Host { get; } = new();

    public MemoryKeyValueStore Store { get; } = new();

    public GameChannels Channels { get; }

    public EvolutionManager Manager => EvolutionManager.Instance!;

    public PlayerData Profile => PlayerData.Instance!;

    public Zibby Pet => Profile.CurrentZibby!;

    public static GameInfo Game(BadgeUpgradeData[]? pet = null, BadgeUpgradeData[]? player = null) => new()
    {
        gameName = "Test",
        gameScene = "Test",
        zibbyBadgeUpgrades = pet ?? [new BadgeUpgradeData(BadgeType.Memory, 0.2f, 0.2f)],
        playerBadgeUpgrades = player ?? [new BadgeUpgradeData(BadgeType.Memory, 0.2f, 0.2f)],
    };

    public void Open(GameInfo? game = null)
    {
        Manager.Setup(game ?? Game());
        Host.Step(2);
    }

    public EvolutionFoodDraggable[] Food => Manager.evolutionFoodDraggables;

    public void Feed(EvolutionFoodDraggable piece) => RewardHands.Feed(Host, piece);

    public void Tap(Zibbies.Engine.UI.Button? button) => RewardHands.Tap(Host, button);

    /// <summary>Saves of the pets written to the store so far.</summary>
    public int PetSaves => Host.Logs.Count(l => l.Message == "PlayerData::SyncZibbyData");

    public void Dispose() => Host.Dispose();
}
