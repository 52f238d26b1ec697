/*
 * Checks that preferences written to disk can be read by a second FilePreferences on the same
 * path, and that a damaged file falls back to the previous save. The second instance plays the
 * part of a restart.
 */
using Zibbies.Engine.Storage;
using Zibbies.Testing;

namespace Zibbies.Tests.Engine.Storage;

public sealed class FilePreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder and Dispose removes
    /// it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zibbies-prefs-").FullName;

    private string FilePath => Path.Combine(folder, "preferences.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Settings_survive_a_restart_and_whole_floats_stay_floats()
    {
        var prefs = new FilePreferences(FilePath);
        prefs.SetFloat("MusicVolume", -80f);
        prefs.SetFloat("MasterVolume", 0f);
        prefs.SetInt("RunningCount", 3);

        var again = new FilePreferences(FilePath);
        Assert.Equal(-80f, again.GetFloat("MusicVolume"));
        // The default of 5 shows that a stored zero is not taken for a missing value.
        Assert.Equal(0f, again.GetFloat("MasterVolume", 5f));
        Assert.Equal(3, again.GetInt("RunningCount"));
        // A value saved as a float is not returned as an int, even when it is whole.
        Assert.Equal(0, again.GetInt("MasterVolume"));
        Assert.Equal(-12.68f, again.GetFloat("Missing", -12.68f));
    }

    [Fact]
    public void A_damaged_settings_file_is_kept_aside_and_the_previous_generation_is_used()
    {
        using var host = new HeadlessHost();
        var prefs = new FilePreferences(FilePath);
        prefs.SetInt("RunningCount", 1);
        // The second save makes 1 the previous generation, which is why 1 and not 2 comes back
        // after the damage.
        prefs.SetInt("RunningCount", 2);
        File.WriteAllText(FilePath, "{ not json");

        var again = new FilePreferences(FilePath);

        Assert.Equal(1, again.GetInt("RunningCount"));
        Assert.Single(Directory.GetFiles(folder, "preferences.json.broken-*"));
        Assert.Contains(host.Errors, e => e.Message.Contains("could not be read"));
    }
}
