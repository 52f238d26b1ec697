namespace Zibbies.Engine;

/// <summary>
/// Single instances of long-lived managers, kept per runtime so that parallel test runs stay apart.
/// The first instance registered wins.
/// </summary>
public sealed class SingletonRegistry
{
    private readonly Dictionary<Type, object> instances = [];

    public T? Get<T>() where T : class => instances.TryGetValue(typeof(T), out var value) ? (T)value : null;

    /// <summary>Registers the instance unless another one of the type is alive; returns whether it won.</summary>
    public bool TryClaim<T>(T instance) where T : class
    {
        if (instances.TryGetValue(typeof(T), out var existing) && !ReferenceEquals(existing, instance) && IsAlive(existing)) return false;
        instances[typeof(T)] = instance;
        return true;
    }

    public void Set<T>(T? instance) where T : class
    {
        if (instance == null) instances.Remove(typeof(T));
        else instances[typeof(T)] = instance;
    }

    public void Release<T>(T instance) where T : class
    {
        if (instances.TryGetValue(typeof(T), out var existing) && ReferenceEquals(existing, instance)) instances.Remove(typeof(T));
    }

    private static bool IsAlive(object value) => value is not Component component || !component.IsDestroyed;
}
