using Zibbies.Engine;

namespace Zibbies.Game.Minigames.Sort;

/// <summary>
/// The switch every sort object obeys. It lives with the runtime rather than in a static, so games running side
/// by side (parallel tests) keep their own; it outlives the levels, which each open it again.
/// </summary>
public sealed class SortGate
{
    public bool AreAllInteractable { get; set; } = true;

    public static SortGate Current
    {
        get
        {
            var registry = Runtime.Current.Singletons;
            var gate = registry.Get<SortGate>();
            if (gate == null)
            {
                gate = new SortGate();
                registry.Set(gate);
            }
            return gate;
        }
    }
}
