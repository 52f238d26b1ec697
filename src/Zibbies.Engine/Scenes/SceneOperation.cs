namespace Zibbies.Engine.Scenes;

/// <summary>An asynchronous scene load or unload; poll <see cref="IsDone"/> or await <see cref="Task"/>.</summary>
public sealed class SceneOperation
{
    private readonly TaskCompletionSource<Scene?> completion = new();

    internal SceneOperation(string sceneName, bool isLoad)
    {
        SceneName = sceneName;
        IsLoad = isLoad;
    }

    public string SceneName { get; }

    public bool IsLoad { get; }

    public bool IsDone { get; private set; }

    /// <summary>0 when requested, 0.9 while waiting for activation, 1 when done.</summary>
    public float Progress { get; internal set; }

    /// <summary>When false a loaded scene waits at 0.9 progress until it is set.</summary>
    public bool AllowActivation { get; set; } = true;

    public Scene? Scene { get; internal set; }

    public Task<Scene?> Task => completion.Task;

    public event Action<SceneOperation>? Completed;

    internal void Finish(Scene? scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        completion.TrySetResult(scene);
        Completed?.Invoke(this);
    }
}
