/*
 * Turns changes of object and component state into hook calls. Activation works in two passes:
 * MarkActivation settles the flags from parent to child, then RunActivationCallbacks enables or
 * disables the components of the objects that changed. EnableComponent and DisableComponent keep
 * each component's place in the phase lists, which Runtime.Step runs once the waiting Start calls
 * are done. Queued destroys are handled at the end of the frame. Hooks may re-enter these methods,
 * so lists are copied before hooks run and state flags are set ahead of the calls they guard.
 */
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine;

/// <summary>
/// Drives the component lifecycle: activation, Awake/OnEnable/Start, the per-frame phase lists,
/// disabling and the end-of-frame destroy queue. Objects created inside a build scope are activated
/// together when the scope closes, so authored values are in place before any Awake runs.
/// </summary>
public sealed class Lifecycle
{
    private readonly PhaseList update = new("Update");
    private readonly PhaseList lateUpdate = new("LateUpdate");
    private readonly PhaseList fixedUpdate = new("FixedUpdate");
    /// <summary>
    /// Has no hook name and so takes every enabled component; Broadcast and EnabledComponents read
    /// it.
    /// </summary>
    private readonly PhaseList enabled = new(null);
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> startBatch = [];
    private readonly List<object> destroyQueue = [];
    private readonly List<GameObject> builtObjects = [];
    private readonly List<Component> builtComponents = [];
    private long order;
    private int buildDepth;

    internal long NextOrder() => ++order;

    public bool IsBuilding => buildDepth > 0;

    /// <summary>Defers activation of everything created until the returned scope is disposed.</summary>
    public IDisposable BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    private void EndBuild()
    {
        // Scopes nest, and only the outermost one activates: with two open, the first close lowers
        // the depth to 1 and returns.
        if (--buildDepth > 0) return;
        // Copied and cleared before any hook runs, because an Awake may open a new build scope
        // that fills these lists again.
        var objects = builtObjects.ToArray();
        var added = builtComponents.ToArray();
        builtObjects.Clear();
        builtComponents.Clear();
        // Cleared for the whole batch first, since marking a parent recurses into children that
        // would otherwise still count as pending.
        foreach (var obj in objects) obj.pendingActivation = false;
        var changed = new List<GameObject>();
        foreach (var obj in objects)
        {
            var parent = obj.Transform.Parent?.GameObject;
            // Only the tops of the new trees are marked here; objects whose parent is in the batch
            // are reached by the recursion.
            if (parent == null || !objects.Contains(parent)) MarkActivation(obj, changed);
        }
        RunActivationCallbacks(changed);
        // Covers components added during the scope to objects that were already active. Those
        // objects did not change state, so the callbacks above passed them by.
        foreach (var component in added)
        {
            if (!component.awoken && !component.destroyed && component.GameObject.ActiveInHierarchy) Activate(component);
        }
    }

    internal void RegisterNew(GameObject obj)
    {
        if (buildDepth > 0)
        {
            obj.pendingActivation = true;
            builtObjects.Add(obj);
        }
    }

    internal void OnCreated(GameObject obj) => RefreshActivation(obj);

    internal void OnComponentAdded(Component component)
    {
        if (buildDepth > 0)
        {
            builtComponents.Add(component);
            return;
        }
        if (component.GameObject.ActiveInHierarchy) Activate(component);
    }

    /// <summary>
    /// Reads the parent's cached flag, not its ancestors, so a parent must be settled before its
    /// children.
    /// </summary>
    private static bool ShouldBeActive(GameObject obj)
    {
        if (!obj.ActiveSelf || obj.pendingActivation || obj.dying || obj.IsDestroyed || !obj.Scene.IsRunning) return false;
        var parent = obj.Transform.Parent;
        return parent == null || parent.GameObject.activeInHierarchy;
    }

    /// <summary>Brings an object and its descendants to the active state their flags ask for.</summary>
    public void RefreshActivation(GameObject obj)
    {
        var changed = new List<GameObject>();
        MarkActivation(obj, changed);
        RunActivationCallbacks(changed);
    }

    /// <summary>
    /// First every flag is settled, then the hooks run, so an Awake can already find the other objects
    /// that are being activated with it.
    /// </summary>
    private static void MarkActivation(GameObject obj, List<GameObject> changed)
    {
        var desired = ShouldBeActive(obj);
        if (desired != obj.activeInHierarchy)
        {
            obj.activeInHierarchy = desired;
            changed.Add(obj);
        }
        // Example: deactivating a parent makes its child inactive as well, but the child's
        // ActiveSelf stays true, so it comes back when the parent does.
        foreach (var child in obj.Transform.Children) MarkActivation(child.GameObject, changed);
    }

    private void RunActivationCallbacks(List<GameObject> changed)
    {
        foreach (var obj in changed)
        {
            var active = obj.activeInHierarchy;
            // A copy, because hooks may add or remove components.
            foreach (var component in obj.Components.ToArray())
            {
                if (component.destroyed) continue;
                if (active)
                {
                    // An earlier hook may have deactivated the object. The remaining components
                    // are then left alone and get their Awake at the next activation.
                    if (!obj.activeInHierarchy) break;
                    Activate(component);
                }
                else
                {
                    DisableComponent(component);
                }
            }
        }
    }

    private void Activate(Component component)
    {
        if (!component.awoken)
        {
            // Set before the call so that a re-entrant activation cannot run Awake twice.
            component.awoken = true;
            Safe.Run(component.CallAwake, $"{component}.Awake");
        }
        // Awake runs even for a component that is not enabled; OnEnable needs all three
        // conditions, checked afresh because Awake can change them.
        if (component.Enabled && component.GameObject.ActiveInHierarchy && !component.destroyed) EnableComponent(component);
    }

    internal void EnableComponent(Component component)
    {
        if (component.enabledCallbackDone) return;
        if (!component.awoken)
        {
            component.awoken = true;
            Safe.Run(component.CallAwake, $"{component}.Awake");
            if (!component.Enabled || !component.GameObject.ActiveInHierarchy) return;
        }
        // Set before OnEnable, so a component that disables itself in that hook still gets its
        // matching OnDisable.
        component.enabledCallbackDone = true;
        update.Add(component);
        lateUpdate.Add(component);
        fixedUpdate.Add(component);
        enabled.Add(component);
        // Start runs once in a component's life. The Contains check matters when it is disabled
        // and enabled again before its Start came round.
        if (!component.started && !pendingStart.Contains(component)) pendingStart.Add(component);
        Safe.Run(component.CallOnEnable, $"{component}.OnEnable");
    }

    /// <summary>
    /// Does nothing unless OnEnable was paired first. The component may stay in pendingStart, where
    /// RunStarts sorts it out.
    /// </summary>
    internal void DisableComponent(Component component)
    {
        if (!component.enabledCallbackDone) return;
        component.enabledCallbackDone = false;
        update.Remove(component);
        lateUpdate.Remove(component);
        fixedUpdate.Remove(component);
        enabled.Remove(component);
        component.StopAllRoutines();
        Safe.Run(component.CallOnDisable, $"{component}.OnDisable");
    }

    internal void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // Working on a separate batch means components enabled by a Start hook wait for the next
        // call, one frame later.
        startBatch.Clear();
        startBatch.AddRange(pendingStart);
        pendingStart.Clear();
        startBatch.Sort(PhaseList.Compare);
        foreach (var component in startBatch)
        {
            if (component.started || component.destroyed) continue;
            // Dropped from the queue without being marked started; EnableComponent queues it again
            // when it is next enabled.
            if (!component.IsActiveAndEnabled) continue;
            component.started = true;
            Safe.Run(component.CallStart, $"{component}.Start");
        }
    }

    internal void RunUpdate() => update.Run(static c => c.CallUpdate());

    internal void RunLateUpdate() => lateUpdate.Run(static c => c.CallLateUpdate());

    internal void RunFixedUpdate() => fixedUpdate.Run(static c => c.CallFixedUpdate());

    internal void QueueDestroy(object target) => destroyQueue.Add(target);

    internal void ProcessDestroyQueue()
    {
        // Hooks may queue further targets, so batches repeat until the queue is empty and those
        // targets go in the same frame.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in batch)
            {
                if (target is GameObject obj) DestroyNow(obj);
                else if (target is Component component) DestroyComponentNow(component);
            }
        }
    }

    internal void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.destroyRequested = true;
        obj.dying = true;
        // With dying set, the object and its whole subtree turn inactive, so every OnDisable they
        // are owed runs before the first OnDestroy.
        RefreshActivation(obj);
        CallOnDestroy(obj);
        if (obj.Transform.Parent != null) obj.Transform.DetachForDestroy();
        else obj.Scene.RemoveRoot(obj);
    }

    private void CallOnDestroy(GameObject obj)
    {
        // Children finish before their parent, so a parent's OnDestroy finds them already
        // destroyed but still attached.
        foreach (var child in obj.Transform.Children.ToArray()) CallOnDestroy(child.GameObject);
        foreach (var component in obj.Components.ToArray()) FinishComponent(component);
        obj.IsDestroyed = true;
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.destroyed) return;
        DisableComponent(component);
        FinishComponent(component);
        // The object lives on, so the entry must leave its list.
        component.GameObject.RemoveComponentEntry(component);
    }

    private void FinishComponent(Component component)
    {
        if (component.destroyed) return;
        component.CancelAllScheduled();
        component.StopAllRoutines();
        // A component that never had its Awake gets no OnDestroy.
        if (component.awoken) Safe.Run(component.CallOnDestroy, $"{component}.OnDestroy");
        component.destroyed = true;
        // Usually gone already through DisableComponent; removing an absent component has no
        // effect.
        update.Remove(component);
        lateUpdate.Remove(component);
        fixedUpdate.Remove(component);
        enabled.Remove(component);
    }

    internal void Broadcast(Action<Component> call, string what)
    {
        // The snapshot keeps the loop stable when a called component enables or disables others.
        foreach (var component in enabled.Snapshot())
        {
            Safe.Run(() => call(component), $"{component}.{what}");
        }
    }

    internal Component[] EnabledComponents() => enabled.Snapshot();

    private sealed class BuildScope(Lifecycle owner) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            // A second Dispose would lower buildDepth again and close an enclosing scope too
            // early.
            if (disposed) return;
            disposed = true;
            owner.EndBuild();
        }
    }
}
