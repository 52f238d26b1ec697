using System.Globalization;
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Game.Framework.Events;

/// <summary>
/// A named channel asset: raisers call <see cref="Invoke()"/>, every registered handler is called with the
/// channel itself and reads the payload from <see cref="Value"/>. The most recently added handler runs first.
/// </summary>
public class AssetEvent
{
    private readonly List<Action<AssetEvent>> listeners = [];

    public AssetEvent(string name = "", string logMessage = "")
    {
        Name = name;
        this.logMessage = logMessage;
    }

    public string Name { get; }

    /// <summary>Local date and time of the last raise (an inspection aid).</summary>
    public string lastRaiseTime = "";

    /// <summary>When not empty, every raise writes a log line.</summary>
    public string logMessage;

    /// <summary>The payload of the last raise that carried one.</summary>
    public object? Value { get; protected set; }

    public int ListenerCount => listeners.Count;

    public void Invoke()
    {
        lastRaiseTime = DateTime.Now.ToString(CultureInfo.CurrentCulture);
        if (!string.IsNullOrEmpty(logMessage))
        {
            Log.Info("<color=\"orange\">" + logMessage + (Value != null ? ": " + Value : "") + "</color>");
        }
        var count = listeners.Count;
        for (var i = count - 1; i >= 0; i--)
        {
            // A handler may remove others that have not run yet; positions past the end are skipped.
            if (i >= listeners.Count) continue;
            listeners[i](this);
        }
    }

    public virtual void Invoke(object? value)
    {
        Value = value;
        Invoke();
    }

    public void AddListener(Action<AssetEvent> handler) => listeners.Add(handler);

    public void AddOnlyListener(Action<AssetEvent> handler)
    {
        listeners.Clear();
        listeners.Add(handler);
    }

    public void AddOneTimeListener(Action<AssetEvent> handler)
    {
        listeners.Clear();
        listeners.Add(channel => channel.RemoveListener(handler));
        listeners.Add(handler);
    }

    /// <summary>Removes the first entry equal to the handler (same operation on the same target).</summary>
    public void RemoveListener(Action<AssetEvent> handler)
    {
        var index = listeners.IndexOf(handler);
        if (index >= 0) listeners.RemoveAt(index);
    }

    public void RemoveAllListeners(Action<AssetEvent> handler) => listeners.RemoveAll(h => h.Equals(handler));

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Called when the channel assets are loaded.</summary>
    public virtual void OnEnable() { }

    /// <summary>Called when the channel assets are unloaded.</summary>
    public virtual void OnDisable() { }

    public override string ToString() => Name;
}
