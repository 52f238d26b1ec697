using Zibbies.Engine;

namespace Zibbies.Game.Framework.Events;

/// <summary>Invokes an authored callback list on request.</summary>
public sealed class CallbackInvoker : Component
{
    public CallbackList? callbacks;

    public void InvokeEvent() => callbacks?.Invoke();
}
