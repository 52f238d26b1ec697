/*
 * Checks which folders DataFolders.For picks: a given directory is made absolute and holds
 * settings and saves together, while null falls back to per-user folders.
 */
using Zibbies.App.Composition;

namespace Zibbies.Tests.Host;

public class DataFoldersTests
{
    [Fact]
    public void A_data_dir_holds_settings_and_saves()
    {
        var folders = DataFolders.For("some/dir");

        Assert.Equal(Path.GetFullPath("some/dir"), folders.Settings);
        Assert.Equal(folders.Settings, folders.Saves);
        Assert.Equal(Path.Combine(Path.GetFullPath("some/dir"), "preferences.json"), folders.PreferencesFile);
    }

    [Fact]
    public void Without_a_data_dir_settings_go_to_the_users_settings_folder()
    {
        var folders = DataFolders.For(null);

        if (!OperatingSystem.IsMacOS()) Assert.Equal(Zibbies.Desktop.Storage.FilePreferences.DefaultFolder(), folders.Settings);
        // The path before the last folder differs between machines, so the ending alone is
        // compared.
        Assert.EndsWith(OperatingSystem.IsLinux() ? "zibbies" : "Zibbies", folders.Saves);
    }
}
