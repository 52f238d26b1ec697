/*
 * Supplies an id that stays the same across starts by reading it from a small file, or by making
 * and writing one when the file is missing or its text is not a valid id. The first read of the
 * property does this work and the result is held in memory, so the file is touched at most once in
 * ordinary use.
 */
using System.Text;
using Zibbies.Desktop.Storage;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Storage;
using Zibbies.Game.Parents.Analytics;

namespace Zibbies.Desktop.Analytics;

/// <summary>A random id made once for this installation and kept in the settings folder.</summary>
public sealed class InstallIdFile(string settingsFolder) : IInstallIdentity
{
    public const string FileName = "install-id";

    private string? id;

    public string Id => id ??= ReadOrCreate();

    private string ReadOrCreate()
    {
        var path = Path.Combine(settingsFolder, FileName);
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path, Encoding.ASCII).Trim();
                // "N" is the 32 hex digits without dashes, the same form written below; a dashed
                // GUID counts as damaged and is replaced.
                if (Guid.TryParseExact(stored, "N", out _)) return stored;
                Log.Warning("The install id was damaged; a new one is made.");
            }
            var fresh = Guid.NewGuid().ToString("N");
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(fresh));
            return fresh;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The install id could not be kept: " + exception.Message);
            // This id lives only in memory, so the next start tries the file again and may answer
            // another one.
            return Guid.NewGuid().ToString("N");
        }
    }
}
