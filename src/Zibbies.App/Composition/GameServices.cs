using System.Reflection;
using Zibbies.Desktop;
using Zibbies.Desktop.Settings;
using Zibbies.Desktop.Storage;
using Zibbies.Desktop.Updates;
using Zibbies.Engine;
using Zibbies.Game.Parents.Device;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.App.Composition;

/// <summary>Connects the game to this desktop: the chosen language, the player's saves and the update check of the deployment.</summary>
internal static class GameServices
{
    public static void Install(Runtime runtime, LaunchContext launch)
    {
        var localization = LocalizationSystem.Current;
        if (launch.Language == "hr") localization.SelectedLocale = Locale.Croatian;
        else if (launch.Language == "en") localization.SelectedLocale = Locale.English;

        // The child's profile lives in the saves folder; the profile and its saving manager find it through this.
        Game.Data.Profile.CloudServices.Use(new DesktopCloudSync(launch.Folders.Saves));

        var deployment = DeploymentSettings.Load(launch.Folders.Settings);
        var services = PlatformServices.Current;
        var version = Assembly.GetEntryAssembly()?.GetName().Version ?? new Version(0, 1);
        services.AppUpdater = new ManifestAppUpdater(deployment.UpdateManifest, version);
        services.NotificationSettings = DesktopNotificationSettings.ForThisDesktop();
        if (deployment.UpdateManifest is { } manifest)
        {
            services.NetworkStatus = new TcpReachability(manifest.Host, manifest.Port, TimeSpan.FromSeconds(1.5));
        }
        // The developer game shows on the menu until the real games are built.
        Game.Data.Catalogue.CataloguePreload.Start(runtime, catalogue => catalogue.gamesDatabase.Add(Developer.TryoutGame.Info()));
    }
}
