namespace Zibbies.Tests.Game.Minigames.Memory;

/// <summary>
/// Whole-game runs share the process-wide event channels with the game-road tests, so they run on their own,
/// after the parallel tests, never beside another runtime raising the same channels.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CardGamesCollection
{
    public const string Name = "Card games";
}
