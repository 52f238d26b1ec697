using Zibbies.Engine;

namespace Zibbies.Game.Framework.Events;

/// <summary>Invokes a callback list whenever a channel is raised, while the component is enabled.</summary>
public sealed class AssetEventListener : Component
{
    public AssetEvent? assetEvent;

    public CallbackList listenerEvent = new();

    protected override void OnEnable() => assetEvent?.AddListener(Handle);

    protected override void OnDisable() => assetEvent?.RemoveListener(Handle);

    private void Handle(AssetEvent _) => listenerEvent.Invoke();
}
