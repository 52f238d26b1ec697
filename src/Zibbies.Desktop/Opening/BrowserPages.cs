using Zibbies.Game.Parents.Review;

namespace Zibbies.Desktop.Opening;

/// <summary>Shows web pages in the user's browser; only HTTPS pages (plain HTTP on this machine, for tests).</summary>
public sealed class BrowserPages(SystemOpener opener) : IWebPageOpener
{
    public void Open(Uri page)
    {
        if (!StorePages.IsSafePage(page)) throw new ArgumentException("Only HTTPS pages are opened.", nameof(page));
        opener.TryOpen(page.AbsoluteUri);
    }
}
