namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// A pair card of one game: it knows its own game's table type, and its turn flag is kept apart from every other
/// game's cards, so a card left half-turned in one game never counts in another.
/// </summary>
public abstract class PairCard<TCard, TLevel> : PairCard
    where TCard : PairCard<TCard, TLevel>
    where TLevel : PairCardLevel
{
    public TLevel? memoryLevel;

    /// <summary>Set while exactly one card of a turn has been pressed.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1000", Justification = "Each pairs game reads its own card type's flag by this name.")]
    public static bool OpeningFirstCard
    {
        get => OpeningCardFlag<TCard>.Current.IsSet;
        set => OpeningCardFlag<TCard>.Current.IsSet = value;
    }

    public override PairCardLevel? Table => memoryLevel;

    protected override bool OpeningFirst
    {
        get => OpeningFirstCard;
        set => OpeningFirstCard = value;
    }
}
