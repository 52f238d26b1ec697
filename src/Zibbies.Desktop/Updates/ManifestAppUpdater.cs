using System.Net.Http.Json;
using System.Text.Json;
using Zibbies.Engine.Diagnostics;
using Zibbies.Game.Parents.Device;

namespace Zibbies.Desktop.Updates;

/// <summary>
/// Reads a small JSON version manifest ({"version": "1.2.0", "releasePage": "https://..."}) from the address
/// in the deployment settings. Only HTTPS is accepted (plain HTTP only for this machine, for tests), and the
/// release page must be an HTTPS address too; nothing is ever downloaded or run.
/// </summary>
public sealed class ManifestAppUpdater(Uri? manifestAddress, Version currentVersion, HttpClient? client = null) : IAppUpdater
{
    private readonly HttpClient http = client ?? new HttpClient { Timeout = TimeSpan.FromSeconds(5) };

    public async Task<UpdateInfo> CheckForUpdateAsync(CancellationToken token)
    {
        if (manifestAddress == null || !IsAllowed(manifestAddress)) return UpdateInfo.None;
        var manifest = await http.GetFromJsonAsync<Manifest>(manifestAddress, token).ConfigureAwait(false)
            ?? throw new JsonException("The update manifest is empty.");
        if (!Version.TryParse(manifest.version, out var latest)) throw new JsonException($"'{manifest.version}' is not a version.");
        var page = Uri.TryCreate(manifest.releasePage, UriKind.Absolute, out var pageUri) && pageUri.Scheme == Uri.UriSchemeHttps ? pageUri.ToString() : null;
        if (page == null && manifest.releasePage != null) Log.Warning("The update manifest's release page is not an HTTPS address; it will not be offered.");
        return new UpdateInfo(latest > currentVersion, latest.ToString(), page);
    }

    public static bool IsAllowed(Uri address) => address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    private sealed record Manifest(string? version, string? releasePage);
}
