using Zibbies.Testing;

namespace Zibbies.Tests.Desktop.Parents;

/// <summary>Waits for work that a real peer does on other threads, stepping the game meanwhile so its results land.</summary>
internal static class HostWaits
{
    public static bool StepUntil(this HeadlessHost host, Func<bool> condition, double seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            host.Step();
            if (condition()) return true;
            Thread.Sleep(5);
        }
        return condition();
    }
}
