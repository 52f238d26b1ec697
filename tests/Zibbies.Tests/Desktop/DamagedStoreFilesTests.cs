/*
 * Every case first writes a good profile and settings file twice, so that each has a current and a
 * backup generation, then spoils the current files through Spoil and starts the real main scene on
 * them. The values tell which generation was read: 2 stars and volume -20 are current, 1 star and
 * -10 are the backup, and 99 is the default for a missing setting. Two further tests cover a
 * profile that is only held open by someone else, where the newer values must survive and be
 * joined with later changes.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Zibbies.Desktop.Storage;
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Menus;
using Zibbies.Game.Menus.World;
using Zibbies.Testing;

namespace Zibbies.Tests.Desktop;

/// <summary>
/// Starts the game on a profile and a settings file damaged or replaced in every way we know of. Each start
/// must reach the menu without throwing, with the child's last good values (the backup generation) and an error
/// in the log.
/// </summary>
public sealed class DamagedStoreFilesTests : IDisposable
{
    private const string Probe = "ProbeVolume";
    private const float NewerVolume = -20f;
    private const float OlderVolume = -10f;

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case works in a folder of its own,
    /// which Dispose removes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zibbies-damage-").FullName;

    private string ProfilePath => Path.Combine(folder, "profile.json");

    private string SettingsPath => Path.Combine(folder, "preferences.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>What stands in a file's place: bytes made from the good file's, or something that is not a file.</summary>
    public enum Place { Bytes, Folder, Pipe, Socket, Unreadable, Busy }

    /// <summary>How a case damages the profile and the settings; a setting that is bad on its own falls back to its default.</summary>
    public sealed record Damage(string Name, Place Place, Func<byte[], byte[]> Profile, Func<byte[], byte[]> Settings, bool SettingToDefault = false)
    {
        public override string ToString() => Name;
    }

    private static Damage Both(string name, Func<byte[], byte[]> damage) => new(name, Place.Bytes, damage, damage);

    /// <summary>
    /// Ignores the good content and puts the given text in its place, in both files.
    /// </summary>
    private static Damage Literal(string name, string text) => Both(name, _ => Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The two functions are never applied, because Spoil uses them only for Place.Bytes.
    /// </summary>
    private static Damage Special(Place place) => new(place.ToString(), place, b => b, b => b);

    private static byte[] Replace(byte[] content, string from, string to)
    {
        var text = Encoding.UTF8.GetString(content);
        // If the stores ever write their JSON with other spacing or names, the case fails here and
        // does not go on to test an undamaged file.
        Assert.Contains(from, text);
        return Encoding.UTF8.GetBytes(text.Replace(from, to));
    }

    /// <summary>Overwrites the bytes right after the first <paramref name="marker"/>.</summary>
    private static byte[] Overwrite(byte[] content, string marker, params byte[] bytes)
    {
        // The character index serves as a byte offset, which holds only while everything before
        // the marker is ASCII. The file keeps its length, since bytes are replaced and none
        // inserted.
        var at = Encoding.UTF8.GetString(content).IndexOf(marker, StringComparison.Ordinal);
        Assert.True(at >= 0, marker);
        var result = (byte[])content.Clone();
        bytes.CopyTo(result, at + marker.Length);
        return result;
    }

    private static byte[] Concat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();

    /// <summary>A profile whose checksum matches, so only the wrongly shaped values can give it away.</summary>
    private static byte[] SignedProfile(string valuesJson)
    {
        // Parsing and writing again gives the values in compact form. The same string is hashed
        // and embedded, so the checksum fits whatever the values contain.
        var body = System.Text.Json.Nodes.JsonNode.Parse(valuesJson)!.ToJsonString();
        var checksum = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(body)));
        return Encoding.UTF8.GetBytes($"{{\"format\":1,\"checksum\":\"{checksum}\",\"values\":{body}}}");
    }

    /// <summary>
    /// The settings carry no checksum here, so a wrongly typed float sits in a file that is
    /// otherwise well formed.
    /// </summary>
    private static byte[] Settings(string floatsJson) => Encoding.UTF8.GetBytes($"{{\"floats\":{floatsJson},\"ints\":{{}}}}");

    /// <summary>
    /// Each case damages both files, often in different ways because their formats differ. Changing
    /// "i": 2 to 9 leaves valid JSON that only the checksum exposes, whereas the settings get "-20
    /// -", which is no longer JSON. SettingToDefault marks the cases where the settings file stays
    /// readable and just one entry is bad: the file is then kept and the backup is not consulted,
    /// so the entry yields its default. The very large file is a single byte over the reader's
    /// limit.
    /// </summary>
    public static TheoryData<Damage> Damages => new()
    {
        Literal("empty file", ""),
        Both("cut in half", b => b[..(b.Length / 2)]),
        Both("last byte missing", b => b[..^1]),
        Both("first byte only", b => b[..1]),
        Both("random bytes", _ => RandomBytes(300, 3)),
        Both("zeros after a power cut", b => new byte[b.Length]),
        Literal("an array", "[]"),
        Literal("a number", "5"),
        Literal("a string", "\"x\""),
        Literal("null", "null"),
        Literal("true", "true"),
        Literal("an empty object", "{}"),
        Literal("values is a number", "{\"values\": 3, \"floats\": 3}"),
        Literal("values is an array", "{\"values\": [], \"floats\": []}"),
        new("checksum is a number", Place.Bytes, b => Replace(b, "\"checksum\": \"", "\"checksum\": 7, \"was\": \""), _ => Encoding.UTF8.GetBytes("{\"floats\": {}, \"ints\": 5}")),
        new("checksum missing", Place.Bytes, b => Replace(b, "\"checksum\"", "\"checksun\""), b => Replace(b, "\"ints\"", "\"inst\"")),
        new("wrongly typed entry under a valid checksum", Place.Bytes, _ => SignedProfile("{\"StarCount\":{\"i\":\"2\"}}"), _ => Settings("{\"ProbeVolume\":\"loud\"}"), SettingToDefault: true),
        new("entry with two values under a valid checksum", Place.Bytes, _ => SignedProfile("{\"StarCount\":{\"i\":2,\"s\":\"2\"}}"), _ => Settings("{\"ProbeVolume\":[1,2]}"), SettingToDefault: true),
        new("integer beyond range under a valid checksum", Place.Bytes, _ => SignedProfile("{\"StarCount\":{\"i\":1e30}}"), _ => Settings("{\"ProbeVolume\":1e39}"), SettingToDefault: true),
        new("null entry under a valid checksum", Place.Bytes, _ => SignedProfile("{\"StarCount\":null}"), _ => Settings("{\"ProbeVolume\":null}"), SettingToDefault: true),
        new("invalid UTF-8 in the checksum", Place.Bytes, b => Overwrite(b, "\"checksum\": \"", 0xFF), b => Overwrite(b, "\"Probe", 0xFF)),
        new("an overlong UTF-8 sequence in a key", Place.Bytes, b => Overwrite(b, "\"Star", 0xC0, 0xAF), b => Overwrite(b, "\"Probe", 0xC0, 0xAF)),
        new("an unpaired surrogate in a key", Place.Bytes, b => Overwrite(b, "\"StarCount", 0xED, 0xA0, 0x80), b => Overwrite(b, "\"ProbeVolume", 0xED, 0xA0, 0x80)),
        new("a repeated top-level key", Place.Bytes, b => Replace(b, "\"values\": {", "\"values\": {}, \"values\": {"), b => Replace(b, "\"ints\": {", "\"ints\": {}, \"ints\": {")),
        new("a repeated value key", Place.Bytes, _ => SignedProfileWithRepeatedKey(), _ => Encoding.UTF8.GetBytes("{\"floats\":{\"ProbeVolume\":-20,\"ProbeVolume\":-30},\"ints\":{}}")),
        Both("a byte-order mark", b => Concat([0xEF, 0xBB, 0xBF], b)),
        Both("UTF-16 text", b => Encoding.Unicode.GetBytes(Encoding.UTF8.GetString(b))),
        Both("nested far too deep", _ => Encoding.UTF8.GetBytes(new string('[', 5000) + new string(']', 5000))),
        Both("garbage after the end", b => Concat(b, Encoding.UTF8.GetBytes("}{]"))),
        Both("a comment", b => Concat(Encoding.UTF8.GetBytes("// saved\n"), b)),
        new("a tampered value", Place.Bytes, b => Replace(b, "\"i\": 2", "\"i\": 9"), b => Replace(b, "-20", "-20 -")),
        Both("a very large file", _ => new byte[StoredFileReader.MaxBytes + 1]),
        Both("a megabyte of random bytes", _ => RandomBytes(1 << 20, 5)),
        Special(Place.Folder),
        Special(Place.Pipe),
        Special(Place.Socket),
        Special(Place.Unreadable),
        Special(Place.Busy),
    };

    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        // A fixed seed gives the same bytes on each run, so a failing case can be repeated.
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    private static byte[] SignedProfileWithRepeatedKey()
    {
        // The checksum is of the values as a parser that keeps the last of two keys would see them.
        var body = "{\"StarCount\":{\"i\":2}}";
        var checksum = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(body)));
        // The file says 7 and then 2, while the hash is of the version with only 2. A reader that
        // silently kept the last key would find the checksum correct and return 2, so the expected
        // 1 proves that the repetition itself is refused.
        return Encoding.UTF8.GetBytes($"{{\"format\":1,\"checksum\":\"{checksum}\",\"values\":{{\"StarCount\":{{\"i\":7}},\"StarCount\":{{\"i\":2}}}}}}");
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_game_starts_on_the_last_good_values_with_an_error_logged(Damage damage)
    {
        if (damage.Place == Place.Unreadable && Environment.UserName == "root") return; // root reads any file
        WriteTwoGenerations();
        // Only the socket case returns something to dispose; for the others this is null, which a
        // using declaration accepts.
        using var spoiledProfile = Spoil(ProfilePath, damage.Place, damage.Profile);
        using var spoiledSettings = Spoil(SettingsPath, damage.Place, damage.Settings);
        // Opened last, after the files have been written. The Busy case disposes it early below
        // and again at the end of the method, which FileStream allows.
        using var holder = damage.Place == Place.Busy ? new HeldFiles(ProfilePath, SettingsPath) : null;

        // The settings open before the host exists, so their errors are caught by folder rather than by thread.
        var errors = new List<string>();
        void Collect(Zibbies.Engine.Diagnostics.LogEntry entry)
        {
            // The folder name is unique to this case, so errors logged by other tests are not
            // mistaken for its own. The lock is there because entries may arrive from several
            // threads.
            if (entry.Level == Zibbies.Engine.Diagnostics.LogLevel.Error && entry.Message.Contains(folder)) lock (errors) errors.Add(entry.Message);
        }
        Zibbies.Engine.Diagnostics.Log.AddSink(Collect);
        // Declared before the host, so it is disposed after it and the sink still listens while
        // the host shuts down.
        using var unhook = new Unhook(() => Zibbies.Engine.Diagnostics.Log.RemoveSink(Collect));
        using var host = new HeadlessHost(options: new RuntimeOptions { Preferences = new FilePreferences(SettingsPath) });
        var sync = new DesktopCloudSync(folder);
        StartTheGame(host, sync);

        // 1 is the backup's count; 2 would mean that the spoiled file had been believed.
        Assert.Equal(1, sync.Store.GetInt(SaveKeys.StarCount));
        // 99 is passed as the default, a value neither generation holds, so it can only come from
        // a missing or rejected entry.
        Assert.Equal(damage.SettingToDefault ? 99f : OlderVolume, host.Runtime.Preferences.GetFloat(Probe, 99f));
        Assert.Contains(errors, e => e.Contains("profile.json"));
        Assert.Contains(errors, e => e.Contains("preferences.json"));
        // Only the Busy case goes on, since its files were never damaged and still hold the newer
        // values.
        if (holder == null) return;

        // Once the other program lets go, the newer values come back and nothing older was written over them.
        holder.Dispose();
        // Starts as null so that an event that never comes fails the assertion just as a reported
        // failure does.
        bool? synchronised = null;
        sync.SynchronizationCompleted += ok => synchronised = ok;
        sync.Synchronize();
        host.Step();
        Assert.True(synchronised);
        Assert.Equal(2, sync.Store.GetInt(SaveKeys.StarCount));
        // A second store reads the file afresh, which shows that the 2 is on disk and not only in
        // memory.
        Assert.Equal(2, new FileKeyValueStore(ProfilePath).GetInt(SaveKeys.StarCount));
    }

    [Fact]
    public void A_file_held_during_a_synchronisation_fails_it_and_keeps_the_newer_values_in_memory()
    {
        using var host = new HeadlessHost();
        var sync = new DesktopCloudSync(folder);
        var results = new List<bool>();
        sync.SynchronizationCompleted += results.Add;
        sync.Store.SetInt(SaveKeys.StarCount, 1);
        // The second write makes 2 the current value and leaves 1 in the backup, so falling back
        // to the backup would show up as a 1 below.
        sync.Store.SetInt(SaveKeys.StarCount, 2);

        using (new HeldFiles(ProfilePath))
        {
            sync.Synchronize();
            host.Step();
            Assert.Equal(2, sync.Store.GetInt(SaveKeys.StarCount));
        }
        // Gives the second synchronisation a change of its own to write, on top of the count kept
        // from before.
        sync.Store.SetInt("Other", 1);
        sync.Synchronize();
        host.Step();

        // One result per synchronisation, in order: the first failed while the file was held, the
        // second succeeded.
        Assert.Equal([false, true], results);
        Assert.Equal(2, new FileKeyValueStore(ProfilePath).GetInt(SaveKeys.StarCount));
        // A held file is not a damaged one, so no copy may have been set aside as broken.
        Assert.Empty(Directory.GetFiles(folder, "*.broken-*"));
    }

    [Fact]
    public void A_star_earned_while_the_file_was_held_at_start_is_added_to_the_file_once_it_is_free()
    {
        using var host = new HeadlessHost();
        WriteTwoGenerations();
        FileKeyValueStore store;
        using (new HeldFiles(ProfilePath))
        {
            store = new FileKeyValueStore(ProfilePath);
            Assert.Equal(1, store.GetInt(SaveKeys.StarCount));
            // Writes back the very count the backup gave. It is no real change, so it must not
            // replace the 2 waiting in the held file.
            store.SetInt(SaveKeys.StarCount, 1);
            // False says that the value could not be saved now; the store keeps it in memory for
            // the Flush below.
            Assert.False(store.SetString("Earned", "sticker"));
        }
        Assert.True(store.Flush());

        var again = new FileKeyValueStore(ProfilePath);
        // The file's own 2 has won over the 1 read from the backup, and the sticker has been added
        // beside it.
        Assert.Equal(2, again.GetInt(SaveKeys.StarCount));
        Assert.Equal("sticker", again.GetString("Earned"));
    }

    /// <summary>
    /// The order fixes which value is in which generation: each set is saved at once, so the second
    /// pushes the first into the backup. Swapping the lines would turn the expected values of the
    /// tests around.
    /// </summary>
    private void WriteTwoGenerations()
    {
        var store = new FileKeyValueStore(ProfilePath);
        store.SetInt(SaveKeys.StarCount, 1);
        store.SetInt(SaveKeys.StarCount, 2);
        var settings = new FilePreferences(SettingsPath);
        settings.SetFloat(Probe, OlderVolume);
        settings.SetFloat(Probe, NewerVolume);
    }

    /// <summary>Puts the damage in place; what it returns must stay alive while the game starts.</summary>
    private static System.Net.Sockets.Socket? Spoil(string path, Place place, Func<byte[], byte[]> damage)
    {
        // Busy has no case here: the file stays intact and HeldFiles does the rest.
        switch (place)
        {
            case Place.Bytes:
                File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));
                break;
            case Place.Folder:
                File.Delete(path);
                // The inner folder makes the directory non-empty, so a plain, non-recursive delete
                // cannot clear it away.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Place.Pipe:
                File.Delete(path);
                // Opening a pipe for reading normally blocks until someone writes to it, so a
                // reader that opens the path unchecked would hang here and not fail.
                using (var mkfifo = Process.Start("mkfifo", [path])!) mkfifo.WaitForExit();
                Assert.True(File.Exists(path));
                break;
            case Place.Socket:
                // A file that exists but cannot be opened at all; unlike a file without read permission, even for root.
                File.Delete(path);
                var socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
                // Binding creates the file. The socket is handed to the caller, who keeps it open
                // during the start and disposes it.
                socket.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(path));
                Assert.True(File.Exists(path));
                return socket;
            case Place.Unreadable when !OperatingSystem.IsWindows():
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
        }
        return null;
    }

    private static void StartTheGame(HeadlessHost host, ICloudSync sync)
    {
        // The order counts: the sync service is in place before the main scene is built, and the
        // scene is registered before it is loaded by name. The five frames give the menu time to
        // appear before it is checked.
        GameChannels.Reload();
        CloudServices.Use(sync);
        host.Runtime.Scenes.Register(MainScene.Name, MainScene.BuildIndex, MainScene.Build);
        host.Runtime.Scenes.LoadScene(MainScene.Name);
        host.Step(5);
        Assert.True(MenuManager.Instance!.IsShown);
    }

    /// <summary>
    /// Turns an action into something a using declaration can run, so the sink is removed even when
    /// an assertion fails.
    /// </summary>
    private sealed class Unhook(Action action) : IDisposable
    {
        public void Dispose() => action();
    }

    /// <summary>Holds files the way a virus scanner or a backup tool does: open, shared with nobody.</summary>
    private sealed class HeldFiles(params string[] paths) : IDisposable
    {
        /// <summary>
        /// The files must exist already, and they are held from construction until Dispose.
        /// </summary>
        private readonly FileStream[] streams = paths.Select(p => new FileStream(p, FileMode.Open, FileAccess.ReadWrite, FileShare.None)).ToArray();

        public void Dispose()
        {
            foreach (var stream in streams) stream.Dispose();
        }
    }
}
