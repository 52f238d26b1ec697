/*
 * Runs the store, its cloud synchronisation and the instance lock against real files in a
 * temporary folder. xUnit builds a new instance of the class for every test case and disposes it
 * afterwards, so cases never share a folder. The usual path is to write through one store and then
 * open another on the same path, so that what is read has come from disk and not from memory. In
 * between, a test may damage a file, block a write or leave debris behind, and one kills a child
 * process while it saves.
 */
using System.Diagnostics;
using Zibbies.Desktop.Storage;
using Zibbies.Testing;

namespace Zibbies.Tests.Desktop;

public sealed class FileKeyValueStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zibbies-store-").FullName;

    private string StorePath => Path.Combine(folder, "profile.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Values_survive_a_reload_and_absent_keys_read_as_defaults()
    {
        var store = new FileKeyValueStore(StorePath);
        Assert.True(store.SetString("PlayerName", "Ana"));
        Assert.True(store.SetInt("StarCount", 51));
        Assert.True(store.SetBool("Muted", true));

        var again = new FileKeyValueStore(StorePath);
        Assert.Equal("Ana", again.GetString("PlayerName"));
        Assert.Equal(51, again.GetInt("StarCount"));
        Assert.True(again.GetBool("Muted"));
        Assert.Null(again.GetString("Nothing"));
        Assert.Equal(0, again.GetInt("Nothing"));
        Assert.False(again.GetBool("Nothing"));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("tampered")]
    public void A_damaged_file_falls_back_to_the_previous_generation_and_is_kept_aside(string damage)
    {
        // Has to exist before the store opens the damaged file, because the error asserted at the
        // end is read from this host.
        using var host = new HeadlessHost();
        var store = new FileKeyValueStore(StorePath);
        store.SetInt("StarCount", 1);
        // The second write turns the file holding 1 into the previous generation, which is why 1
        // is expected after the damage.
        store.SetInt("StarCount", 2);
        var bytes = File.ReadAllBytes(StorePath);
        // The last case stays well-formed JSON with 2 changed to 9, so falling back to 1 shows
        // that the store checks more than syntax. It relies on the exact spacing of the saved
        // text: if that changed, nothing would be replaced, 2 would be read and the test would
        // fail.
        File.WriteAllBytes(StorePath, damage switch
        {
            "truncated" => bytes[..(bytes.Length / 2)],
            "garbage" => [1, 2, 3],
            _ => System.Text.Encoding.UTF8.GetBytes(System.Text.Encoding.UTF8.GetString(bytes).Replace("\"i\": 2", "\"i\": 9")),
        });

        var reloaded = new FileKeyValueStore(StorePath);

        Assert.Equal(1, reloaded.GetInt("StarCount"));
        Assert.Single(Directory.GetFiles(folder, "profile.json.broken-*"));
        Assert.Contains(host.Errors, e => e.Message.Contains("could not be read"));
    }

    [Fact]
    public void With_both_generations_damaged_the_store_starts_empty_and_keeps_both_files()
    {
        using var host = new HeadlessHost();
        File.WriteAllText(StorePath, "{");
        File.WriteAllText(StorePath + ".bak", "{");
        var store = new FileKeyValueStore(StorePath);
        Assert.Empty(store.Values);
        Assert.Equal(2, Directory.GetFiles(folder, "*.broken-*").Length);
    }

    [Fact]
    public void A_failed_write_is_reported_and_retried_by_the_next_synchronisation()
    {
        using var host = new HeadlessHost();
        var sync = new DesktopCloudSync(folder);
        bool? result = null;
        sync.SynchronizationCompleted += ok => result = ok;
        // A folder where the temporary file must go makes every write fail, even for root.
        var blocker = Path.Combine(folder, ".profile.json." + Environment.ProcessId + ".tmp");
        // The name must equal the temporary name the store uses in this process, or SetInt would
        // succeed and return true.
        Directory.CreateDirectory(blocker);
        Assert.False(sync.Store.SetInt("StarCount", 5));
        sync.Synchronize();
        // Completion is not raised inside Synchronize but on the next host step, so the result is
        // still unset here.
        Assert.Null(result);
        host.Step();
        Assert.False(result);
        Assert.Contains(host.Errors, e => e.Message.Contains("could not be saved"));

        Directory.Delete(blocker);
        // No value is set again: the 5 that failed to reach the disk is still in the store, and
        // this call alone must write it.
        sync.Synchronize();
        host.Step();
        Assert.True(result);
        Assert.Equal(5, new FileKeyValueStore(StorePath).GetInt("StarCount"));
    }

    [Fact]
    public void Only_one_instance_may_hold_the_data_folder()
    {
        using var first = InstanceLock.TryAcquire(folder);
        Assert.NotNull(first);
        Assert.Null(InstanceLock.TryAcquire(folder));
        first!.Dispose();
        using var second = InstanceLock.TryAcquire(folder);
        Assert.NotNull(second);
    }

    [Fact]
    public void A_data_folder_that_cannot_hold_the_lock_is_reported_as_such_and_not_as_held()
    {
        // A directory under the lock's name makes creating the lock file fail although nobody
        // holds it.
        Directory.CreateDirectory(Path.Combine(folder, "zibbies.lock"));
        var result = InstanceLock.Acquire(folder);
        Assert.Null(result.Lock);
        Assert.False(result.HeldElsewhere);
        Assert.NotNull(result.Problem);

        // None of the folders below zibbies.lock exist yet, so Acquire has to create them;
        // disposing the lock must then leave no file behind.
        var inside = InstanceLock.Acquire(Path.Combine(folder, "zibbies.lock", "x", "y"));
        Assert.NotNull(inside.Lock);
        inside.Lock!.Dispose();
        Assert.Empty(Directory.GetFiles(Path.Combine(folder, "zibbies.lock", "x", "y")));
    }

    [Fact]
    public void Temporary_files_of_a_killed_save_are_removed_when_the_store_opens_again()
    {
        using var host = new HeadlessHost();
        new FileKeyValueStore(StorePath).SetInt("StarCount", 3);
        var leftover = Path.Combine(folder, ".profile.json.999999.tmp");
        File.WriteAllText(leftover, "{\"format\":");

        var store = new FileKeyValueStore(StorePath);

        Assert.False(File.Exists(leftover));
        Assert.Equal(3, store.GetInt("StarCount"));
    }

    [Fact]
    public void Killing_a_saving_process_at_random_moments_never_leaves_a_broken_profile()
    {
        var torture = Path.Combine(AppContext.BaseDirectory, "Zibbies.StoreTorture.dll");
        Assert.True(File.Exists(torture), torture);
        // A fixed seed repeats the same delays on every run, though where in a save the kill lands
        // still varies.
        var random = new Random(7);
        long lastRound = 0;
        for (var kill = 0; kill < 200; kill++)
        {
            using var child = Process.Start(new ProcessStartInfo("dotnet", [torture, StorePath])
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            // Waiting for this line keeps the child's start-up out of the delay below; a child
            // that dies early gives null and fails here.
            Assert.Equal("ready", child.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(1, 40));
            child.Kill();
            child.WaitForExit();

            var store = new FileKeyValueStore(StorePath);
            Assert.Empty(Directory.GetFiles(folder, "*.broken-*"));
            var round = store.GetInt("Round");
            Assert.True(round >= lastRound, $"round went back from {lastRound} to {round}");
            for (var key = 0; key < 5; key++)
            {
                var text = store.GetString("Key" + key);
                if (text == null) continue;
                var keyRound = long.Parse(text[..text.IndexOf(':')], System.Globalization.CultureInfo.InvariantCulture);
                // A kill may fall between saving the keys and saving Round, so with Round at 7 a
                // key may hold 7 or 8, but not 6 or 9.
                Assert.InRange(keyRound, round, round + 1);
                // The text is the round, a colon and 20,000 characters: for round 12 the length is
                // 20,003 and the colon sits at 2, leaving 20,000. A shorter rest would mean a
                // half-written value.
                Assert.Equal(20_000, text.Length - text.IndexOf(':') - 1);
            }
            lastRound = round;
        }
    }
}
