/*
 * Checks the music and master volume switches and how levels stored in the preferences are applied
 * at start. A level lives in two places, the preferences and the mixer, under the same parameter
 * name, and the Saved properties report it as on or off. Off is -80 dB for both, while on is
 * -12.68 dB for music and 0 dB for master. Tests about stored levels fill the preferences before
 * building the rig, since the levels are read as it starts.
 */
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game.Audio;

namespace Zibbies.Tests.Game.Audio;

public class VolumeSwitchTests
{
    [Theory]
    [InlineData("music", false, -80f, false)]
    [InlineData("music", true, -12.68f, true)]
    [InlineData("all", false, -80f, false)]
    [InlineData("all", true, 0f, true)]
    public void A_switch_sets_the_mixer_stores_the_level_and_reads_back_on_or_off(string which, bool on, float expectedDb, bool expectedSaved)
    {
        using var rig = new AudioRig();
        var parameter = which == "music" ? AudioManager.MusicVolume : AudioManager.MasterVolume;

        if (which == "music") rig.Manager.ToggleMusicVolume(on);
        else rig.Manager.ToggleMasterVolume(on);

        // The fallback 123 is no level of either switch, so a value that was never stored fails
        // here.
        Assert.Equal(expectedDb, rig.Host.Runtime.Preferences.GetFloat(parameter, 123f));
        Assert.True(rig.Host.Runtime.Audio.Mixer.GetFloat(parameter, out var mixerDb));
        Assert.Equal(expectedDb, mixerDb);
        Assert.Equal(expectedSaved, which == "music" ? rig.Manager.SavedMusicVolumePrefs : rig.Manager.SavedMasterVolumePrefs);
    }

    [Fact]
    public void The_first_frame_applies_the_stored_levels_and_missing_ones_mean_sound_and_music_on()
    {
        var stored = new MemoryPreferences();
        // Only the music level is stored. Master is left out on purpose, to see it default to 0
        // dB.
        stored.SetFloat("MusicVolume", -80f);
        using var rig = new AudioRig(preferences: stored);
        var mixer = rig.Host.Runtime.Audio.Mixer;

        Assert.True(mixer.GetFloat("MusicVolume", out var music));
        Assert.True(mixer.GetFloat("MasterVolume", out var master));
        Assert.Equal(-80f, music);
        Assert.Equal(0f, master);
        Assert.False(rig.Manager.SavedMusicVolumePrefs);
        Assert.True(rig.Manager.SavedMasterVolumePrefs);
    }

    /// <summary>
    /// The tolerance has to scale with the values: 0.000005 apart passes near 12.68, yet 1e-40
    /// against zero fails although the difference is far smaller.
    /// </summary>
    [Theory]
    [InlineData(-12.68f, -12.680005f, true)]
    [InlineData(-12.68f, -12.69f, false)]
    [InlineData(0f, 1e-45f, true)]
    [InlineData(0f, 1e-40f, false)]
    [InlineData(-80f, -80f, true)]
    public void Stored_levels_compare_equal_but_for_float_rounding(float a, float b, bool expected)
    {
        Assert.Equal(expected, AudioManager.Approximately(a, b));
    }

    /// <summary>
    /// Finite levels snap to the nearer of the switch's two. Music at -50 is 30 from -80 and 37.32
    /// from -12.68, so it turns off; master tips over at -40, between the -39 and -41 rows.
    /// Infinities and NaN turn music on, even negative infinity.
    /// </summary>
    [Theory]
    [InlineData("MusicVolume", float.PositiveInfinity, -12.68f)]
    [InlineData("MusicVolume", float.NaN, -12.68f)]
    [InlineData("MusicVolume", float.NegativeInfinity, -12.68f)]
    [InlineData("MusicVolume", 0f, -12.68f)]
    [InlineData("MusicVolume", -50f, -80f)]
    [InlineData("MusicVolume", -200f, -80f)]
    [InlineData("MasterVolume", 6f, 0f)]
    [InlineData("MasterVolume", -39f, 0f)]
    [InlineData("MasterVolume", -41f, -80f)]
    [InlineData("MasterVolume", 1e30f, 0f)]
    public void A_stored_level_that_is_not_one_of_its_switch_is_read_as_the_nearest_and_stored_back(string parameter, float stored, float expected)
    {
        var preferences = new MemoryPreferences();
        preferences.SetFloat(parameter, stored);
        using var rig = new AudioRig(preferences: preferences);

        Assert.True(rig.Host.Runtime.Audio.Mixer.GetFloat(parameter, out var applied));
        Assert.Equal(expected, applied);
        // The corrected level replaces the stored one, so the preferences and the mixer agree
        // again.
        Assert.Equal(expected, preferences.GetFloat(parameter, 123f));
        // The correction is also reported as an error that names the parameter.
        Assert.Contains(rig.Host.Errors, e => e.Message.Contains(parameter, StringComparison.Ordinal));
        var switchShowsOn = parameter == "MusicVolume" ? rig.Manager.SavedMusicVolumePrefs : rig.Manager.SavedMasterVolumePrefs;
        // The off level is exactly -80, so anything above it must show as on.
        Assert.Equal(expected > -80f, switchShowsOn);
    }
}
