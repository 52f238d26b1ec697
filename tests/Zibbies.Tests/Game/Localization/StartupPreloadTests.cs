/*
 * Boots the game from its first scene and reads the log to see that each language's tables were
 * loaded, without failures.
 */
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Parents.Localization;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Localization;

public sealed class StartupPreloadTests
{
    [Fact]
    public void The_first_screen_reads_every_language_table_once_and_logs_how_it_went()
    {
        using var host = new HeadlessHost(options: new RuntimeOptions { Preferences = new MemoryPreferences() }) { CollectDrawLists = false };
        var index = 0;
        // All scenes are registered before the first is loaded, with build indices counting up
        // from 0 in list order.
        foreach (var (name, build) in GameScenes.All) host.Runtime.Scenes.Register(name, index++, build);
        host.Runtime.Scenes.LoadScene(BootScene.Name);
        host.Step(10);

        foreach (var locale in LocalizationSystem.Current.AvailableLocales)
        {
            foreach (var kind in new[] { "StringTable", "AssetTable" })
            {
                // Requires exactly one match, so a table kind that was never loaded fails, and so
                // does one loaded twice.
                Assert.Single(host.Logs, l => l.Message == $"Loaded the {kind} tables of {locale.Code}");
            }
        }
        Assert.DoesNotContain(host.Logs, l => l.Message.StartsWith("Failed to load", StringComparison.Ordinal));
        Assert.Single(host.Logs, l => l.Message.Contains("LocalizationInitializer::LoadAllLocalizationTables", StringComparison.Ordinal));
    }
}
