/*
 * Keeps the registry of scene definitions, the list of loaded scenes and the queue of pending
 * requests. The async methods only queue work, which ProcessQueue carries out on a later frame
 * through the same Load that LoadScene calls directly, or through Unload. Load makes room for the
 * new scene, runs its definition's build inside a lifecycle build scope and then raises
 * SceneLoaded. Unload destroys the roots, picks another active scene if needed and raises
 * SceneUnloaded. Definitions must be registered before a load is requested, since names and
 * indexes are resolved at that moment.
 */
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine.Scenes;

/// <summary>
/// Registered scenes and the loaded ones. Loads and unloads requested asynchronously are carried out
/// on a later frame; a load builds the scene's objects and then activates them all together.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";
    private readonly Runtime runtime;
    private readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneDefinition> byIndex = [];
    private readonly List<Scene> loaded = [];
    /// <summary>
    /// Loads carry a Definition and no Target; unloads carry a Target and no Definition.
    /// RequestFrame holds an entry back until the frame count has moved on.
    /// </summary>
    private readonly List<(SceneOperation Operation, SceneDefinition? Definition, LoadSceneMode Mode, Scene? Target, int RequestFrame)> queue = [];
    private Scene? building;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        // Persistent is kept out of the loaded list, so a Single load, which unloads everything in
        // that list, doesn't touch it.
        Persistent = new Scene(PersistentSceneName, -1) { IsLoaded = true, IsRunning = true };
        var untitled = new Scene("Untitled", -1) { IsLoaded = true, IsRunning = true };
        loaded.Add(untitled);
        ActiveScene = untitled;
    }

    /// <summary>Holds objects that survive scene changes.</summary>
    public Scene Persistent { get; }

    public Scene ActiveScene { get; private set; }

    /// <summary>Loaded scenes in load order (the persistent scene is not among them).</summary>
    public IReadOnlyList<Scene> LoadedScenes => loaded;

    public int SceneCount => loaded.Count;

    public IReadOnlyCollection<SceneDefinition> Registered => byName.Values;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>
    /// During a build new objects belong to the scene being built, which after an additive load
    /// need not be the active one.
    /// </summary>
    internal Scene SceneForNewObjects => building ?? ActiveScene;

    /// <summary>The scene whose build is running right now, if any.</summary>
    public Scene? SceneBeingBuilt => building;

    public void Register(SceneDefinition definition)
    {
        // Both checks run before either table is written, so a refused definition leaves no
        // half-made entry. A negative build index isn't stored or checked for duplicates, so such
        // a scene is found by name only.
        if (byName.ContainsKey(definition.Name)) throw new InvalidOperationException($"Scene '{definition.Name}' is registered twice.");
        if (definition.BuildIndex >= 0 && byIndex.ContainsKey(definition.BuildIndex)) throw new InvalidOperationException($"Build index {definition.BuildIndex} is registered twice.");
        byName[definition.Name] = definition;
        if (definition.BuildIndex >= 0) byIndex[definition.BuildIndex] = definition;
    }

    public void Register(string name, int buildIndex, Action<Scene> build) => Register(new SceneDefinition(name, buildIndex, build));

    public bool IsRegistered(string name) => byName.ContainsKey(name);

    public SceneDefinition? Definition(string name) => byName.GetValueOrDefault(name);

    public Scene? GetSceneByName(string name) => loaded.FirstOrDefault(s => s.Name == name);

    public Scene GetSceneAt(int index) => loaded[index];

    public void SetActiveScene(Scene scene)
    {
        // A scene that isn't in the loaded list, the persistent one included, is silently ignored.
        if (loaded.Contains(scene)) ActiveScene = scene;
    }

    public void DontDestroyOnLoad(GameObject obj)
    {
        // Scenes list root objects only, so the whole hierarchy above and below the given object
        // moves with its topmost parent.
        var root = obj.Transform;
        while (root.Parent != null) root = root.Parent;
        if (root.GameObject.Scene == Persistent) return;
        root.GameObject.Scene.RemoveRoot(root.GameObject);
        root.MoveToScene(Persistent);
        Persistent.AddRoot(root.GameObject);
    }

    /// <summary>Builds a scene at once (for tests and tools).</summary>
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var definition = Resolve(name) ?? throw new ArgumentException($"Scene '{name}' is not registered.");
        return Load(definition, mode, null);
    }

    public SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => QueueLoad(Resolve(name), name, mode);

    public SceneOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        QueueLoad(byIndex.GetValueOrDefault(buildIndex), "#" + buildIndex, mode);

    public SceneOperation UnloadSceneAsync(string name) => QueueUnload(GetSceneByName(name), name);

    public SceneOperation UnloadSceneAsync(Scene scene) => QueueUnload(scene, scene.Name);

    private SceneDefinition? Resolve(string name) => byName.GetValueOrDefault(name);

    private SceneOperation QueueLoad(SceneDefinition? definition, string label, LoadSceneMode mode)
    {
        var operation = new SceneOperation(definition?.Name ?? label, true);
        if (definition == null)
        {
            // An unknown scene gives an operation already finished with a null scene instead of an
            // exception. Completed has fired before the caller receives it, so check IsDone or
            // await Task.
            Log.Error($"Scene '{label}' couldn't be loaded because it has not been registered.");
            operation.Finish(null);
            return operation;
        }
        queue.Add((operation, definition, mode, null, runtime.Clock.FrameCount));
        return operation;
    }

    private SceneOperation QueueUnload(Scene? scene, string label)
    {
        var operation = new SceneOperation(label, false);
        if (scene == null || !loaded.Contains(scene))
        {
            Log.Error($"Scene '{label}' cannot be unloaded because it is not loaded.");
            operation.Finish(null);
            return operation;
        }
        queue.Add((operation, null, LoadSceneMode.Additive, scene, runtime.Clock.FrameCount));
        return operation;
    }

    /// <summary>Carries out requests made on earlier frames.</summary>
    internal void ProcessQueue()
    {
        // Count is read again on each pass because handlers run below may queue more. Such entries
        // go to the end with the current frame number and are skipped until a later frame.
        for (var i = 0; i < queue.Count; i++)
        {
            var (operation, definition, mode, target, frame) = queue[i];
            // A request made on frame 10 is passed over while the count is 10 and can run from 11
            // on.
            if (frame >= runtime.Clock.FrameCount) continue;
            if (operation.IsLoad)
            {
                if (!operation.AllowActivation)
                {
                    operation.Progress = 0.9f;
                    // A load held back stays queued without blocking the entries behind it.
                    continue;
                }
                // The entry leaves the queue before its work runs, and stepping the index back
                // keeps the next entry from being skipped.
                queue.RemoveAt(i--);
                operation.Finish(Load(definition!, mode, operation));
            }
            else
            {
                queue.RemoveAt(i--);
                Unload(target!);
                operation.Finish(target);
            }
        }
    }

    private Scene Load(SceneDefinition definition, LoadSceneMode mode, SceneOperation? operation)
    {
        var scene = new Scene(definition.Name, definition.BuildIndex) { IsRunning = true };
        if (mode == LoadSceneMode.Single)
        {
            // Passing the new scene as replacement makes it active as soon as the old active one
            // goes, so no empty fallback scene is created. The loop uses a copy because Unload
            // shortens the list.
            foreach (var old in loaded.ToArray()) Unload(old, scene);
        }
        else if (ActiveScene.BuildIndex < 0 && ActiveScene.RootCount == 0 && loaded.Contains(ActiveScene))
        {
            // The empty start-up scene gives way to the first real one.
            loaded.Remove(ActiveScene);
        }
        loaded.Add(scene);
        // An additive load leaves the active scene alone unless that scene has just been dropped
        // from the list.
        if (mode == LoadSceneMode.Single || !loaded.Contains(ActiveScene)) ActiveScene = scene;
        // Remembered so that a load started from within another scene's build hands new objects
        // back to the outer scene afterwards.
        var previous = building;
        building = scene;
        using (runtime.Lifecycle.BeginBuild())
        {
            try
            {
                definition.Build(scene);
            }
            catch (Exception exception)
            {
                // A failed build is only logged: the scene stays loaded with whatever it had made,
                // and SceneLoaded is still raised.
                Log.Exception(exception, $"Building scene '{definition.Name}'");
            }
            finally
            {
                // This runs before the build scope is disposed, so the scene already counts as
                // loaded when the scope ends.
                building = previous;
                scene.IsLoaded = true;
            }
        }
        if (operation != null) operation.Progress = 1f;
        var handlers = SceneLoaded;
        if (handlers != null) Safe.Run(() => handlers(scene, mode), "SceneLoaded");
        return scene;
    }

    private void Unload(Scene scene, Scene? replacement = null)
    {
        // IsLoaded drops before the objects are destroyed and IsRunning only afterwards, so the
        // scene still counts as running during their destruction.
        scene.IsLoaded = false;
        foreach (var root in scene.RootObjects.ToArray()) runtime.Lifecycle.DestroyNow(root);
        scene.IsRunning = false;
        loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            // ActiveScene must never be null: it falls to the replacement, else the first loaded
            // scene, else a fresh empty one. Only that fresh one needs adding to the list, as Load
            // adds the replacement itself.
            ActiveScene = replacement ?? (loaded.Count > 0 ? loaded[0] : new Scene("Untitled", -1) { IsLoaded = true, IsRunning = true });
            if (replacement == null && !loaded.Contains(ActiveScene)) loaded.Add(ActiveScene);
        }
        var handlers = SceneUnloaded;
        if (handlers != null) Safe.Run(() => handlers(scene), "SceneUnloaded");
    }

    /// <summary>The persistent scene and then every loaded scene, roots in order.</summary>
    public IEnumerable<Scene> AllScenes()
    {
        yield return Persistent;
        foreach (var scene in loaded) yield return scene;
    }

    public IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        // Copies let the caller load, unload or destroy while enumerating. Each is taken only when
        // the enumeration reaches it, so later scenes show changes made meanwhile.
        foreach (var scene in AllScenes().ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                foreach (var obj in Walk(root, includeInactive)) yield return obj;
            }
        }
    }

    private static IEnumerable<GameObject> Walk(GameObject obj, bool includeInactive)
    {
        // An inactive object ends its whole branch, since nothing beneath it can be active in the
        // hierarchy. Parents come before their children.
        if (!includeInactive && !obj.ActiveInHierarchy) yield break;
        yield return obj;
        foreach (var child in obj.Transform.Children.ToArray())
        {
            foreach (var nested in Walk(child.GameObject, includeInactive)) yield return nested;
        }
    }
}
