using Zibbies.Engine.Diagnostics;

using Zibbies.Engine.Storage;

namespace Zibbies.Desktop.Storage;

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
        var temporary = Path.Combine(folder, TemporaryName(path));
        try
        {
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
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full disk or a folder in the file's place must not leave half a file behind for every attempt.
            TryDelete(temporary);
            throw;
        }
        FlushFolder(folder);
    }

    /// <summary>Moves a damaged file (or whatever stands in its place) aside with a time stamp so nothing is ever deleted.</summary>
    public static string? KeepAside(string path, string reason)
    {
        var isFolder = Directory.Exists(path);
        if (!isFolder && !File.Exists(path)) return null;
        var aside = path + ".broken-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            if (isFolder) Directory.Move(path, aside);
            else File.Move(path, aside);
            Log.Error($"'{path}' could not be read ({reason}); it was kept as '{aside}'.");
            return aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"'{path}' could not be read ({reason}) nor moved aside: {exception.Message}");
            return null;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file)) File.Delete(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"'{file}' could not be removed: {exception.Message}");
        }
    }

    /// <summary>
    /// Deletes the temporary files that saves of earlier, killed runs left beside <paramref name="path"/>; the
    /// file they were meant to replace is intact, so nothing of value goes.
    /// </summary>
    public static void RemoveLeftovers(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var own = TemporaryName(path);
        try
        {
            if (!Directory.Exists(folder)) return;
            foreach (var leftover in Directory.EnumerateFiles(folder, "." + Path.GetFileName(path) + ".*.tmp"))
            {
                if (Path.GetFileName(leftover) == own) continue;
                File.Delete(leftover);
                Log.Info($"Removed '{leftover}', left behind by an interrupted save.");
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Leftovers of an interrupted save beside '{path}' could not be removed: {exception.Message}");
        }
    }

    private static string TemporaryName(string path) => "." + Path.GetFileName(path) + "." + Environment.ProcessId + ".tmp";

    private static void FlushFolder(string folder)
    {
        // A rename is only durable once the folder itself is synced; .NET cannot open a folder for that, libc can.
        if (!PosixFiles.IsAvailable) return;
        var error = PosixFiles.SyncFolder(folder);
        if (error != 0 && !folderSyncFailureLogged)
        {
            folderSyncFailureLogged = true;
            Log.Warning($"The folder '{folder}' could not be synced after a save: {PosixFiles.Describe(error)}");
        }
    }

    private static bool folderSyncFailureLogged;
}
