/*
 * Checks loading, replacing and unloading of scenes through the scene service of a headless host.
 * Most of the setup is in HostWithScenes, whose two scenes build one object each with a Recorder
 * on a common journal. The tests start a load or unload, run the host until the operation reports
 * done, then compare the loaded scene names, the objects that can be found and the journal's
 * OnDestroy entries.
 */
using Zibbies.Engine;
using Zibbies.Engine.Scenes;
using Zibbies.Testing;

namespace Zibbies.Tests.Engine.Core;

public class SceneTests
{
    /// <summary>
    /// Registering only stores the builders; the objects appear when a test loads the scene. The
    /// numbers 0 and 1 are the indices by which a scene can also be loaded.
    /// </summary>
    private static HeadlessHost HostWithScenes(List<string> journal)
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Main", 0, _ => new GameObject("menu").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "menu"; }));
        host.Runtime.Scenes.Register("Game", 1, _ =>
        {
            var root = new GameObject("game root");
            root.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "game"; });
        });
        return host;
    }

    [Fact]
    public void Additive_load_keeps_the_first_scene_and_unload_destroys_only_its_own_objects()
    {
        var journal = new List<string>();
        using var host = HostWithScenes(journal);
        host.Runtime.Scenes.LoadScene("Main");
        var load = host.Runtime.Scenes.LoadSceneAsync("Game", LoadSceneMode.Additive);
        // The operation is still pending when the call returns, so the host has to run before the
        // new scene can be checked.
        Assert.False(load.IsDone);
        host.RunUntil(() => load.IsDone, 10);
        Assert.Equal(["Main", "Game"], host.Runtime.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.NotNull(GameObject.Find("game root"));

        var unload = host.Runtime.Scenes.UnloadSceneAsync("Game");
        host.RunUntil(() => unload.IsDone, 10);
        Assert.Null(GameObject.Find("game root"));
        Assert.NotNull(GameObject.Find("menu"));
        Assert.Contains("game.OnDestroy", journal);
        Assert.DoesNotContain("menu.OnDestroy", journal);
    }

    [Fact]
    public void Single_load_replaces_scenes_but_keeps_persistent_objects()
    {
        var journal = new List<string>();
        using var host = HostWithScenes(journal);
        host.Runtime.Scenes.LoadScene("Main");
        var keeper = new GameObject("keeper");
        host.Runtime.Scenes.DontDestroyOnLoad(keeper);
        // Loads by index, which selects "Game", and passes no mode, so this also covers the
        // default of replacing what is loaded.
        var load = host.Runtime.Scenes.LoadSceneAsync(1);
        host.RunUntil(() => load.IsDone, 10);
        Assert.Equal(["Game"], host.Runtime.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.False(keeper.IsDestroyed);
        Assert.Contains("menu.OnDestroy", journal);
    }

    [Fact]
    public void Scene_objects_are_awoken_only_once_the_whole_scene_is_built()
    {
        using var host = new HeadlessHost();
        string? seenByAwake = null;
        host.Runtime.Scenes.Register("S", 0, _ =>
        {
            // "second" is created after this component is added. Had Awake run at once, Find would
            // return null and seenByAwake would stay null.
            new GameObject("first").AddComponent<Probe>(p => p.OnAwake = () => seenByAwake = GameObject.Find("second")?.Name);
            GC.KeepAlive(new GameObject("second"));
        });
        host.Runtime.Scenes.LoadScene("S");
        Assert.Equal("second", seenByAwake);
    }

    [Fact]
    public void Unknown_scene_fails_with_a_logged_error()
    {
        using var host = new HeadlessHost();
        var load = host.Runtime.Scenes.LoadSceneAsync("Nowhere");
        // No step is run here: a failed load must be finished as soon as the call returns, or code
        // waiting for IsDone would hang.
        Assert.True(load.IsDone);
        Assert.Null(load.Scene);
        Assert.Contains(host.Errors, e => e.Message.Contains("Nowhere"));
    }

    private sealed class Probe : Component
    {
        public Action? OnAwake { get; set; }

        protected override void Awake() => OnAwake?.Invoke();
    }
}
