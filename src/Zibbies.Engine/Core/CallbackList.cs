using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine;

/// <summary>
/// A list of operations wired in a scene (button clicks, valid drops, trigger contacts), invoked in order as
/// a whole. Scene builders add the authored entries; code may add and remove listeners at run time.
/// A failing entry is logged and the rest still run.
/// </summary>
public sealed class CallbackList
{
    private readonly List<Action> authored = [];
    private readonly List<Action> listeners = [];

    public int Count => authored.Count + listeners.Count;

    /// <summary>Adds an entry that belongs to the scene's wiring.</summary>
    public CallbackList Wire(Action action)
    {
        authored.Add(action);
        return this;
    }

    public void AddListener(Action action) => listeners.Add(action);

    public void RemoveListener(Action action) => listeners.Remove(action);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        if (Count == 0) return;
        foreach (var action in authored.ToArray()) Safe.Run(action, "Callback");
        foreach (var action in listeners.ToArray()) Safe.Run(action, "Callback");
    }
}

/// <summary>A callback list whose entries receive a value (slider values, toggles, texts).</summary>
public sealed class CallbackList<T>
{
    private readonly List<Action<T>> authored = [];
    private readonly List<Action<T>> listeners = [];

    public int Count => authored.Count + listeners.Count;

    public CallbackList<T> Wire(Action<T> action)
    {
        authored.Add(action);
        return this;
    }

    public void AddListener(Action<T> action) => listeners.Add(action);

    public void RemoveListener(Action<T> action) => listeners.Remove(action);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        if (Count == 0) return;
        foreach (var action in authored.ToArray()) Safe.Run(() => action(value), "Callback");
        foreach (var action in listeners.ToArray()) Safe.Run(() => action(value), "Callback");
    }
}
