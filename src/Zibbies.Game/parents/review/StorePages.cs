using Zibbies.Engine.Diagnostics;
using Zibbies.Game.Menus;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Parents.Device;

namespace Zibbies.Game.Parents.Review;

/// <summary>
/// The pages for grown-ups outside the game: where to rate it, and the release page of a newer version. Both open
/// only after the parental gate, in the browser; nothing is downloaded or run.
/// </summary>
public static class StorePages
{
    /// <summary>True when the deployment gives a page where the game can be rated.</summary>
    public static bool IsReviewAllowed => IsSafePage(PlatformServices.Current.ReviewPage);

    public static void RequestReview()
    {
        var page = PlatformServices.Current.ReviewPage;
        if (!IsSafePage(page)) return;
        OpenBehindGate(page!);
    }

    /// <summary>Opens the release page the parent said yes to at start-up; false when there is none.</summary>
    public static bool OpenReleasePage()
    {
        var address = PlatformServices.Current.AcceptedReleasePage;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var page) || !IsSafePage(page)) return false;
        OpenBehindGate(page);
        return true;
    }

    public static bool IsSafePage(Uri? page) => page is { IsAbsoluteUri: true } && (page.Scheme == Uri.UriSchemeHttps || (page.Scheme == Uri.UriSchemeHttp && page.IsLoopback));

    private static void OpenBehindGate(Uri page)
    {
        var popups = PopupManager.Instance;
        if (popups == null)
        {
            Log.Warning("StorePages::OpenBehindGate => no parental gate, the page stays closed");
            return;
        }
        popups.OpenSecurityPopup(() => PlatformServices.Current.WebPages.Open(page));
    }
}
