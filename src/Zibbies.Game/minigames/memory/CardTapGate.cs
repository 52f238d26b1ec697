using Zibbies.Engine;

namespace Zibbies.Game.Minigames.Memory;

/// <summary>
/// The one switch that lets every card of a run be pressed or not. It belongs to the running game, not to the
/// process, so a run that ends in the middle of a turn cannot leave the next one locked.
/// </summary>
public sealed class CardTapGate
{
    public bool AreAllInteractable { get; set; } = true;

    public static CardTapGate Current
    {
        get
        {
            var registry = Runtime.Current.Singletons;
            var gate = registry.Get<CardTapGate>();
            if (gate == null)
            {
                gate = new CardTapGate();
                registry.Set(gate);
            }
            return gate;
        }
    }
}
