using Zibbies.Engine;

namespace Zibbies.Game.Framework.Touch;

/// <summary>
/// The one switch that lets every tappable object of a running game react, or none of them. It lives with the
/// runtime, so two games running side by side (parallel tests) keep their own.
/// </summary>
public sealed class InteractionGate
{
    public bool AreAllInteractable { get; set; } = true;

    public static InteractionGate Current
    {
        get
        {
            var registry = Runtime.Current.Singletons;
            var gate = registry.Get<InteractionGate>();
            if (gate == null)
            {
                gate = new InteractionGate();
                registry.Set(gate);
            }
            return gate;
        }
    }
}
