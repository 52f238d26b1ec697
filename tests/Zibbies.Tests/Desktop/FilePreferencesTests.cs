/*
 * Checks the preferences file by writing through one FilePreferences and reading through a new one
 * on the same path, in a temporary folder that is deleted after the test. The damage and clean-up
 * cases expect the same behaviour as the key-value store: fall back one generation, keep the bad
 * file aside and clear old temporary files.
 */
using Zibbies.Desktop.Storage;
using Zibbies.Engine.Storage;
using Zibbies.Testing;

namespace Zibbies.Tests.Desktop;

public sealed class FilePreferencesTests : IDisposable
{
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

        // Save was not called, so the setters themselves must have put the values on disk.
        var again = new FilePreferences(FilePath);
        Assert.Equal(-80f, again.GetFloat("MusicVolume"));
        // The default of 5 tells a stored zero apart from a missing key.
        Assert.Equal(0f, again.GetFloat("MasterVolume", 5f));
        Assert.Equal(3, again.GetInt("RunningCount"));
        // The key exists only as a float, and reading it as an int yields the default instead of a
        // conversion.
        Assert.Equal(0, again.GetInt("MasterVolume"));
        Assert.Equal(-12.68f, again.GetFloat("Missing", -12.68f));
    }

    [Fact]
    public void A_damaged_settings_file_is_kept_aside_and_the_previous_generation_is_used()
    {
        using var host = new HeadlessHost();
        var prefs = new FilePreferences(FilePath);
        prefs.SetInt("RunningCount", 1);
        prefs.SetInt("RunningCount", 2);
        File.WriteAllText(FilePath, "{ not json");

        var again = new FilePreferences(FilePath);

        Assert.Equal(1, again.GetInt("RunningCount"));
        Assert.Single(Directory.GetFiles(folder, "preferences.json.broken-*"));
        Assert.Contains(host.Errors, e => e.Message.Contains("could not be read"));
    }

    [Fact]
    public void A_value_json_cannot_hold_is_dropped_at_saving_and_the_other_settings_are_still_written()
    {
        using var host = new HeadlessHost();
        var prefs = new FilePreferences(FilePath);
        prefs.SetFloat("MusicVolume", -8f);
        // JSON numbers have no form for infinity or NaN; one such value must not cost the valid
        // MusicVolume its place in the file.
        prefs.SetFloat("MasterVolume", float.PositiveInfinity);
        prefs.SetFloat("VoiceVolume", float.NaN);
        prefs.Save();

        var again = new FilePreferences(FilePath);
        Assert.Equal(-8f, again.GetFloat("MusicVolume"));
        Assert.False(again.HasKey("MasterVolume"));
        Assert.False(again.HasKey("VoiceVolume"));
        Assert.Contains(host.Errors, e => e.Message.Contains("MasterVolume"));
    }

    [Fact]
    public void Temporary_files_of_an_interrupted_save_are_removed_at_the_next_start()
    {
        using var host = new HeadlessHost();
        var leftover = Path.Combine(folder, ".preferences.json.999999.tmp");
        File.WriteAllText(leftover, "{\"floats\":");
        // Constructing the object is enough to trigger the clean-up, so the instance is discarded.
        _ = new FilePreferences(FilePath);
        Assert.False(File.Exists(leftover));
    }
}
