/*
 * Covers opening the desktop's notification settings and finding programs on the search path.
 * DesktopNotificationSettings receives its candidates, a lookup from name to full path and a start
 * function, so the tests pass lambdas and launch no real program. ProgramPath is tested against a
 * real temporary folder.
 */
using System.Diagnostics;
using Zibbies.Desktop.Settings;

namespace Zibbies.Tests.Desktop;

public sealed class NotificationSettingsTests
{
    [Fact]
    public void The_first_installed_settings_program_is_started_with_its_own_argument_list_and_no_shell()
    {
        var started = new List<ProcessStartInfo>();
        // Only the lookup for systemsettings succeeds, so candidates listed before it must be
        // skipped without a start attempt.
        var settings = new DesktopNotificationSettings(
            DesktopNotificationSettings.CandidatesFor(PlatformID.Unix, isMac: false),
            name => name == "systemsettings" ? "/usr/bin/systemsettings" : null,
            info => { started.Add(info); return true; });

        Assert.True(settings.TryOpen());
        var info = Assert.Single(started);
        Assert.Equal("/usr/bin/systemsettings", info.FileName);
        Assert.Equal(["kcm_notifications"], info.ArgumentList);
        Assert.False(info.UseShellExecute);
        // Process.Start rejects a start info that fills both Arguments and ArgumentList, so the
        // string form has to stay empty.
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void Without_any_settings_program_it_says_so_and_a_failing_start_tries_the_next()
    {
        var none = new DesktopNotificationSettings(DesktopNotificationSettings.CandidatesFor(PlatformID.Unix, false), _ => null, _ => true);
        Assert.False(none.TryOpen());

        var tried = new List<string>();
        var second = new DesktopNotificationSettings(DesktopNotificationSettings.CandidatesFor(PlatformID.Unix, false), name => "/usr/bin/" + name, info =>
        {
            tried.Add(info.FileName);
            // The first start reports failure and the second success, so TryOpen must go on once
            // and then stop.
            return tried.Count == 2;
        });
        Assert.True(second.TryOpen());
        Assert.Equal(["/usr/bin/gnome-control-center", "/usr/bin/systemsettings"], tried);
    }

    [Fact]
    public void A_program_is_only_found_by_its_plain_name_in_absolute_folders()
    {
        var folder = Directory.CreateTempSubdirectory("zibbies-path-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "tool"), "");
            // The relative entry comes first and must be passed over, not end the search before
            // the absolute folder is reached.
            var path = string.Join(Path.PathSeparator, "relative", folder);
            Assert.Equal(Path.Combine(folder, "tool"), ProgramPath.Find("tool", path, windows: false));
            Assert.Null(ProgramPath.Find("../tool", path, windows: false));
            Assert.Null(ProgramPath.Find("missing", path, windows: false));
            Assert.Null(ProgramPath.Find("tool", "relative", windows: false));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
