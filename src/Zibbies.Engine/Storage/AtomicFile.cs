using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine.Storage;

/// <summary>
/// Writes a file so that a crash at any moment leaves either the old or the new content:
/// temporary file in the same folder, flushed to disk, then renamed over the old one,
/// whose previous generation stays as "name.bak".
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, byte[] content)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, "." + Path.GetFileName(path) + "." + Environment.ProcessId + ".tmp");
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
        {
            stream.Write(content);
            stream.Flush(true);
        }
        if (File.Exists(path))
        {
            File.Replace(temporary, path, path + ".bak", ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(temporary, path);
        }
        FlushFolder(folder);
    }

    /// <summary>Moves a damaged file aside with a time stamp so nothing is ever deleted.</summary>
    public static string? KeepAside(string path, string reason)
    {
        if (!File.Exists(path)) return null;
        var aside = path + ".broken-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside);
            Log.Error($"'{path}' could not be read ({reason}); it was kept as '{aside}'.");
            return aside;
        }
        catch (IOException exception)
        {
            Log.Error($"'{path}' could not be read ({reason}) nor moved aside: {exception.Message}");
            return null;
        }
    }

    private static void FlushFolder(string folder)
    {
        // The rename itself is made durable by syncing the folder; not every platform allows opening one.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        try
        {
            using var handle = File.OpenHandle(folder, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, FileOptions.None);
            RandomAccess.FlushToDisk(handle);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }
}
