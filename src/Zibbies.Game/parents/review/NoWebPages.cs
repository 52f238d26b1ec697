using Zibbies.Engine.Diagnostics;

namespace Zibbies.Game.Parents.Review;

/// <summary>Where the device has no browser to hand a page to.</summary>
public sealed class NoWebPages : IWebPageOpener
{
    public void Open(Uri page) => Log.Warning("No browser on this device for " + page.Host);
}
