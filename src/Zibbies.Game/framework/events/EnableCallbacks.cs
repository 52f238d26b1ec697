using Zibbies.Engine;

namespace Zibbies.Game.Framework.Events;

/// <summary>Invokes one callback list when enabled and another when disabled.</summary>
public sealed class EnableCallbacks : Component
{
    public CallbackList onEnable = new();

    public CallbackList onDisable = new();

    protected override void OnEnable() => onEnable.Invoke();

    protected override void OnDisable() => onDisable.Invoke();
}
