using Zibbies.Engine;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// "One card of this turn is already pressed", shared by every card of one kind. Kept per running game and per
/// card kind: a flag left over from a game the child walked out of must never make the next game's first tap
/// count as a turn's second card.
/// </summary>
public sealed class OpeningCardFlag<TCard> where TCard : class
{
    public bool IsSet { get; set; }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1000", Justification = "One flag per card type is the point: each pairs game has its own.")]
    public static OpeningCardFlag<TCard> Current
    {
        get
        {
            var registry = Runtime.Current.Singletons;
            var flag = registry.Get<OpeningCardFlag<TCard>>();
            if (flag == null)
            {
                flag = new OpeningCardFlag<TCard>();
                registry.Set(flag);
            }
            return flag;
        }
    }
}
