/*
 * Loads the real main scene in a headless host, once with debug mode off and once with it on. The
 * constructor prepares the event channels, an in-memory store and the scene registration, which
 * the theory needs before it can load the scene by name.
 */
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Parents.Analytics;
using Zibbies.Game.Parents.Debug;
using Zibbies.Game.Parents.Device;
using Zibbies.Game.Parents.Reminders;
using Zibbies.Game.Parents.Shortcuts;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Parents;

/// <summary>The device-service managers on the main scene, and the console only in debug mode.</summary>
public sealed class MainSceneServicesTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public MainSceneServicesTests()
    {
        GameChannels.Reload();
        CloudServices.Use(new MemoryKeyValueStore());
        host.Runtime.Scenes.Register(MainScene.Name, MainScene.BuildIndex, MainScene.Build);
    }

    /// <summary>
    /// The console component is looked up in both cases and has to exist in both, so debug mode
    /// decides whether the key opens it, not whether it is built.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_managers_run_and_the_console_opens_only_in_debug_mode(bool debug)
    {
        // Set before the scene loads, so the managers start with the mode under test.
        PlatformServices.Current.DebugMode = debug;
        host.Runtime.Scenes.LoadScene(MainScene.Name);
        host.Step(5);

        var managers = GameObject.Find("Managers")!;
        Assert.NotNull(managers.GetComponent<AnalyticsManager>());
        Assert.NotNull(managers.GetComponent<NotificationsManager>());
        Assert.NotNull(managers.GetComponent<AppShortcutsManager>());
        // Inactive children are included because the overlay's object stays inactive while the
        // console is closed.
        var overlay = managers.GetComponentInChildren<DebugConsoleOverlay>(includeInactive: true)!;
        host.PressKey(Key.Backquote);
        Assert.Equal(debug, overlay.IsOpen);
        Assert.Equal(debug, overlay.GameObject.ActiveInHierarchy);
        Assert.Empty(host.Errors);
    }

    public void Dispose() => host.Dispose();
}
