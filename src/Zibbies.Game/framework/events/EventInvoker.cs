using Zibbies.Engine;

namespace Zibbies.Game.Framework.Events;

/// <summary>Raises a channel without a payload; wired to buttons and animation events.</summary>
public sealed class EventInvoker : Component
{
    public AssetEvent? assetEvent;

    public void InvokeEvent() => assetEvent?.Invoke();
}
