/*
 * Models a scene node and leaves the running of component hooks to Runtime.Lifecycle.
 * Construction, SetActive and AddComponent record the change on the object first and then call
 * Lifecycle, which works out activeInHierarchy and runs the hooks that follow from it. Destroy
 * only queues its target until the frame's end, while DestroyImmediate tears the object down
 * before it returns. Component searches read the local list and recurse through Transform, and the
 * static finders start from the scenes of Runtime.Current, so they need a runtime on the calling
 * thread.
 */
using Zibbies.Engine.Scenes;

namespace Zibbies.Engine;

/// <summary>
/// A node of a scene: a transform, a list of components, a name, a tag and a layer.
/// New objects go into the scene being built, else the active scene.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    /// <summary>
    /// Cached result of ActiveSelf combined with the parents' state and the scene's.
    /// Lifecycle.MarkActivation writes it, so a change to anything it depends on must be followed
    /// by RefreshActivation.
    /// </summary>
    internal bool activeInHierarchy;
    /// <summary>
    /// True from creation inside a build scope until that scope closes; it holds the object
    /// inactive meanwhile.
    /// </summary>
    internal bool pendingActivation;
    internal bool destroyRequested;
    /// <summary>
    /// Set at the start of DestroyNow to force the object inactive, so OnDisable runs while
    /// IsDestroyed is still false.
    /// </summary>
    internal bool dying;

    public GameObject(string name = "GameObject", Transform? parent = null, bool active = true)
    {
        Runtime = Runtime.Current;
        Name = name;
        activeSelf = active;
        Transform = new Transform(this);
        Scene = parent?.GameObject.Scene ?? Runtime.Scenes.SceneForNewObjects;
        // Has to come before OnCreated: inside a build scope it sets pendingActivation, without
        // which OnCreated would activate the object at once instead of when the scope closes.
        Runtime.Lifecycle.RegisterNew(this);
        if (parent != null) Transform.SetParent(parent, false);
        else Scene.AddRoot(this);
        // No component is attached yet, so outside a build scope this just settles
        // activeInHierarchy, which AddComponent then relies on to decide whether Awake runs
        // immediately.
        Runtime.Lifecycle.OnCreated(this);
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public bool IsDestroyed { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Changes only this object's own flag. Under an inactive parent, SetActive(true) is remembered
    /// but runs no hook until the parent becomes active too.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        Runtime.Lifecycle.RefreshActivation(this);
    }

    /// <summary>Adds a component; <paramref name="configure"/> runs before its Awake and OnEnable, like authored values.</summary>
    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T();
        Attach(component);
        // The component already has its GameObject here, so configure can reach its siblings.
        // Awake comes with the next call, or later if the object is inactive or a build scope is
        // open.
        configure?.Invoke(component);
        Runtime.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        var component = (Component)(Activator.CreateInstance(type) ?? throw new ArgumentException($"Cannot create {type}"));
        Attach(component);
        Runtime.Lifecycle.OnComponentAdded(component);
        return component;
    }

    private void Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.GameObject = this;
        // The increasing number breaks ties between components of equal execution order, so they
        // run in the order they were attached.
        component.creationOrder = Runtime.Lifecycle.NextOrder();
        components.Add(component);
    }

    internal void RemoveComponentEntry(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            // Destroying a whole object marks its components destroyed but leaves them in the
            // list, hence the check.
            if (component is T match && !component.destroyed) return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        GetComponents(result);
        return result.ToArray();
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, which lets CollectInChildren gather a
    /// whole subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> result) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.destroyed) result.Add(match);
        }
    }

    /// <summary>This object first, then its descendants depth-first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since its descendants cannot be
        // active in the hierarchy either.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result.ToArray();
    }

    public void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(result);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(result, includeInactive);
    }

    /// <summary>
    /// Starts with this object itself and then climbs to the root; inactive objects are searched as
    /// well.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? gameObject)
    {
        if (gameObject == null || gameObject.IsDestroyed || gameObject.destroyRequested) return;
        // Keeps repeated calls in one frame from queueing the object twice.
        gameObject.destroyRequested = true;
        gameObject.Runtime.Lifecycle.QueueDestroy(gameObject);
    }

    public static void Destroy(GameObject? gameObject, float delaySeconds)
    {
        if (gameObject == null) return;
        // The delayed call goes through Destroy again, so an object that was destroyed in the
        // meantime is ignored, and one that is due still waits for the end-of-frame queue.
        if (delaySeconds <= 0f) Destroy(gameObject);
        else gameObject.Runtime.Scheduler.After(delaySeconds, () => Destroy(gameObject));
    }

    public static void Destroy(Component? component)
    {
        if (component == null || component.destroyed) return;
        component.GameObject.Runtime.Lifecycle.QueueDestroy(component);
    }

    /// <summary>
    /// OnDisable and OnDestroy run before this returns. If the object was also queued, the later
    /// queue entry finds IsDestroyed set and does nothing.
    /// </summary>
    public static void DestroyImmediate(GameObject? gameObject)
    {
        if (gameObject == null || gameObject.IsDestroyed) return;
        gameObject.Runtime.Lifecycle.DestroyNow(gameObject);
    }

    /// <summary>The first active object with this name in the loaded scenes.</summary>
    public static GameObject? Find(string name) =>
        Runtime.Current.Scenes.AllObjects(false).FirstOrDefault(o => o.Name == name);

    public static GameObject? FindWithTag(string tag) =>
        Runtime.Current.Scenes.AllObjects(false).FirstOrDefault(o => o.Tag == tag);

    public static GameObject[] FindAllWithTag(string tag) =>
        Runtime.Current.Scenes.AllObjects(false).Where(o => o.Tag == tag).ToArray();

    /// <summary>
    /// Goes scene by scene and root by root, depth-first within each root, and stops at the first
    /// match.
    /// </summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Runtime.Current.Scenes.AllScenes())
        {
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        }
        return null;
    }

    public static T[] FindAll<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var scene in Runtime.Current.Scenes.AllScenes())
        {
            foreach (var root in scene.RootObjects) root.CollectInChildren(result, includeInactive);
        }
        return result.ToArray();
    }

    public override string ToString() => Name;
}
