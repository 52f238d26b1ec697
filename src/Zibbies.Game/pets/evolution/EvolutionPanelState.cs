namespace Zibbies.Game.Pets.Evolution;

/// <summary>The steps of the reward flow, in the order the child goes through them.</summary>
public enum EvolutionPanelState
{
    Closed,
    Feeding,
    Evolving,
    FeedingDone,
    ZibbyCard,
    PlayerCard,
}
