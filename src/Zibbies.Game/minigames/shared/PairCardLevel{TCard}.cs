/*
 * Binds a table to one card type, giving the base class its card list and turn-flag reset.
 */
namespace Zibbies.Game.Minigames.Shared;

/// <summary>A table of one game's cards.</summary>
public abstract class PairCardLevel<TCard> : PairCardLevel
    where TCard : PairCard
{
    public List<TCard> memoryCards = [];

    public override IReadOnlyList<PairCard> Cards => memoryCards;

    /// <summary>
    /// Clears the flag that OpeningFirstCard exposes for TCard; other card types keep theirs.
    /// </summary>
    protected override void ForgetOpenedCard() => OpeningCardFlag<TCard>.Current.IsSet = false;
}
