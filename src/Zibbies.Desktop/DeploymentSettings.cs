using System.Text.Json;
using Zibbies.Engine.Diagnostics;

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
        if (File.Exists(file))
        {
            try
            {
                using var document = JsonDocument.Parse(File.ReadAllText(file));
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
