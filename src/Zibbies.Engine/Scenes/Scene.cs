namespace Zibbies.Engine.Scenes;

/// <summary>A loaded scene: a list of root objects built by its definition.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    /// <summary>True once the scene has finished building and until it starts unloading.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>Objects of a scene run while it is being built and while it is loaded.</summary>
    internal bool IsRunning { get; set; }

    public IReadOnlyList<GameObject> RootObjects => roots;

    public int RootCount => roots.Count;

    public GameObject[] GetRootGameObjects() => roots.ToArray();

    internal void AddRoot(GameObject obj)
    {
        if (!roots.Contains(obj)) roots.Add(obj);
    }

    internal void RemoveRoot(GameObject obj) => roots.Remove(obj);

    internal void MoveRoot(GameObject obj, int index)
    {
        roots.Remove(obj);
        roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
    }

    internal int IndexOfRoot(GameObject obj) => roots.IndexOf(obj);

    public override string ToString() => Name;
}
