using System.Text.Json;
using Zibbies.Desktop.Storage;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Storage;

namespace Zibbies.Desktop;

/// <summary>
/// Settings that belong to a deployment, not to the source: the update manifest address, the feedback mail
/// account, the analytics server and key, the review page and debug mode. Read from "deployment.json" in the
/// settings folder; environment variables win. Secrets read here are never logged, and this type never prints them.
/// </summary>
public sealed class DeploymentSettings
{
    public Uri? UpdateManifest { get; init; }

    public string MailHost { get; init; } = "";

    public string FeedbackAddress { get; init; } = "";

    public string MailPassword { get; init; } = "";

    public Uri? AnalyticsEndpoint { get; init; }

    public string AnalyticsKey { get; init; } = "";

    public Uri? ReviewPage { get; init; }

    public bool Debug { get; init; }

    public override string ToString() =>
        $"update manifest {UpdateManifest?.Host ?? "none"}, mail {(MailHost.Length > 0 ? MailHost : "none")}, analytics {AnalyticsEndpoint?.Host ?? "none"}, debug {Debug}";

    public static DeploymentSettings Load(string settingsFolder)
    {
        var file = Path.Combine(settingsFolder, "deployment.json");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        // Read like the stores: a pipe or a folder in the file's place must not stop the start.
        var read = StoredFileReader.Read(file);
        if (read.Status is StoredFileStatus.Busy or StoredFileStatus.Unusable) Log.Error($"Deployment settings '{file}' could not be read: {read.Problem}");
        if (read.Status == StoredFileStatus.Read)
        {
            try
            {
                using var document = JsonDocument.Parse(read.Content);
                foreach (var property in document.RootElement.EnumerateObject())
                {
                    values[property.Name] = property.Value.ValueKind switch
                    {
                        JsonValueKind.String => property.Value.GetString() ?? "",
                        JsonValueKind.True => "true",
                        JsonValueKind.False => "false",
                        _ => property.Value.GetRawText(),
                    };
                }
            }
            catch (Exception exception) when (exception is JsonException or IOException or InvalidOperationException)
            {
                // The message names the position only, never the content, so no secret reaches the log.
                Log.Error($"Deployment settings '{file}' could not be read: {exception.GetType().Name}");
            }
        }
        string Get(string key, string variable) => Environment.GetEnvironmentVariable(variable) is { Length: > 0 } fromEnvironment ? fromEnvironment : values.GetValueOrDefault(key, "");
        return new DeploymentSettings
        {
            UpdateManifest = AbsoluteUri(Get("updateManifest", "ZIBBIES_UPDATE_MANIFEST")),
            MailHost = Get("mailHost", "ZIBBIES_MAIL_HOST").Trim(),
            FeedbackAddress = Get("feedbackAddress", "ZIBBIES_FEEDBACK_ADDRESS").Trim(),
            MailPassword = Get("mailPassword", "ZIBBIES_MAIL_PASSWORD"),
            AnalyticsEndpoint = AbsoluteUri(Get("analyticsEndpoint", "ZIBBIES_ANALYTICS_ENDPOINT")),
            AnalyticsKey = Get("analyticsKey", "ZIBBIES_ANALYTICS_KEY").Trim(),
            ReviewPage = AbsoluteUri(Get("reviewPage", "ZIBBIES_REVIEW_PAGE")),
            Debug = Get("debug", "ZIBBIES_DEBUG").Trim() is "true" or "1",
        };
    }

    private static Uri? AbsoluteUri(string text) => Uri.TryCreate(text, UriKind.Absolute, out var uri) ? uri : null;
}
