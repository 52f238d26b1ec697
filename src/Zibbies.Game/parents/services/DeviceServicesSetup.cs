using Zibbies.Engine;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Menus.ParentArea;
using Zibbies.Game.Parents.Analytics;
using Zibbies.Game.Parents.Debug;
using Zibbies.Game.Parents.Device;
using Zibbies.Game.Parents.Reminders;
using Zibbies.Game.Parents.Shortcuts;

namespace Zibbies.Game.Parents.Services;

/// <summary>
/// The long-lived device-service managers of the main scene: usage analytics, the daily reminder, the launcher
/// actions, the parent area's pages, and the developer console (switched on by the initializer only in debug mode).
/// </summary>
public static class DeviceServicesSetup
{
    public static void Create(GameObject managers, PlayerData playerData, ParentAreaManager? parentArea = null)
    {
        var services = PlatformServices.Current;
        managers.AddComponent<AnalyticsManager>(a => a.playerData = playerData);
        managers.AddComponent<NotificationsManager>(n => n.debugMode = services.DebugMode);
        var shortcuts = managers.AddComponent<AppShortcutsManager>();
        if (parentArea != null) ParentAreaServicesSetup.Attach(parentArea, playerData, shortcuts);
    }

    /// <summary>The console exists in every build but stays off; the initializer switches it on in debug mode.</summary>
    public static GameObject CreateConsole(Transform managers) => DebugConsoleSetup.Create(managers);
}
