using System.Text.Json;
using Zibbies.Desktop.Storage;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Storage;

namespace Zibbies.Desktop;

/// <summary>
/// Settings that belong to a deployment, not to the source: the update manifest address and, later, the mail
/// and analytics settings. Read from "deployment.json" in the settings folder; environment variables win.
/// Secrets read here are never logged.
/// </summary>
public sealed class DeploymentSettings
{
    public Uri? UpdateManifest { get; init; }

    public static DeploymentSettings Load(string settingsFolder)
    {
        var file = Path.Combine(settingsFolder, "deployment.json");
        string? manifest = null;
        // Read like the stores: a pipe or a folder in the file's place must not stop the start.
        var read = StoredFileReader.Read(file);
        if (read.Status is StoredFileStatus.Busy or StoredFileStatus.Unusable) Log.Error($"Deployment settings '{file}' could not be read: {read.Problem}");
        if (read.Status == StoredFileStatus.Read)
        {
            try
            {
                using var document = JsonDocument.Parse(read.Content);
                if (document.RootElement.TryGetProperty("updateManifest", out var value)) manifest = value.GetString();
            }
            catch (Exception exception) when (exception is JsonException or IOException or InvalidOperationException)
            {
                Log.Error($"Deployment settings '{file}' could not be read: {exception.Message}");
            }
        }
        manifest = Environment.GetEnvironmentVariable("ZIBBIES_UPDATE_MANIFEST") ?? manifest;
        return new DeploymentSettings { UpdateManifest = Uri.TryCreate(manifest, UriKind.Absolute, out var uri) ? uri : null };
    }
}
