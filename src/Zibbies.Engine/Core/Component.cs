using System.Collections;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Timing;

namespace Zibbies.Engine;

/// <summary>
/// A piece of behaviour or data on a <see cref="GameObject"/>. Lifecycle hooks run on the main loop:
/// Awake (once, when the object is first active), OnEnable, Start (before the first Update),
/// Update / LateUpdate / FixedUpdate, OnDisable, OnDestroy (at the end of the frame of a destroy).
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledCallbackDone;
    internal bool destroyed;
    internal long creationOrder;
    private List<Routine>? routines;
    private List<ScheduledCall>? scheduled;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool IsDestroyed => destroyed;

    /// <summary>Whether the component itself is switched on; it only runs while its object is active too.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (GameObject != null && GameObject.ActiveInHierarchy && !destroyed)
            {
                if (value) GameObject.Runtime.Lifecycle.EnableComponent(this);
                else GameObject.Runtime.Lifecycle.DisableComponent(this);
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && !destroyed && GameObject.ActiveInHierarchy && enabledCallbackDone;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void FixedUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    // The runtime calls the hooks through these, so subclasses in any assembly override them as plain protected members.
    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void CallOnApplicationQuit() => OnApplicationQuit();

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a frame routine owned by this component; it stops when the component is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (!IsActiveAndEnabled && !(enabled && GameObject.ActiveInHierarchy))
        {
            Log.Error($"Routine could not be started because {GetType().Name} on '{Name}' is inactive.");
            routine.Stop();
            return routine;
        }
        (routines ??= []).Add(routine);
        GameObject.Runtime.Routines.Add(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine == null) return;
        routine.Stop();
        routines?.Remove(routine);
    }

    public void StopAllRoutines()
    {
        if (routines == null) return;
        foreach (var routine in routines) routine.Stop();
        routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => routines?.Remove(routine);

    /// <summary>Runs <paramref name="action"/> after <paramref name="delaySeconds"/> of scaled time, cancellable by name.</summary>
    public void Schedule(string name, float delaySeconds, Action action, float repeatSeconds = 0f)
    {
        var call = new ScheduledCall(this, name, action, GameObject.Runtime.Clock.Time + delaySeconds, repeatSeconds);
        (scheduled ??= []).Add(call);
        GameObject.Runtime.Scheduler.Add(call);
    }

    public void CancelScheduled(string name)
    {
        if (scheduled == null) return;
        for (var i = scheduled.Count - 1; i >= 0; i--)
        {
            if (scheduled[i].Name == name)
            {
                scheduled[i].Cancelled = true;
                scheduled.RemoveAt(i);
            }
        }
    }

    public void CancelAllScheduled()
    {
        if (scheduled == null) return;
        foreach (var call in scheduled) call.Cancelled = true;
        scheduled.Clear();
    }

    public bool IsScheduled(string name) => scheduled?.Exists(c => c.Name == name && !c.Cancelled) ?? false;

    internal void ForgetScheduled(ScheduledCall call) => scheduled?.Remove(call);

    public override string ToString() => $"{GetType().Name} on '{(GameObject == null ? "?" : GameObject.Name)}'";
}
