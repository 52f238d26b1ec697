namespace Zibbies.Game.Parents.Analytics;

/// <summary>
/// Marks code that is sending analytics (or reporting an error): anything it logs is not reported again, so a
/// broken connection can never feed an endless stream of error events.
/// </summary>
public static class AnalyticsErrorGuard
{
    private static readonly AsyncLocal<bool> Sending = new();

    public static bool IsSuppressed => Sending.Value;

    public static IDisposable Suppress()
    {
        var before = Sending.Value;
        Sending.Value = true;
        return new Restore(before);
    }

    private sealed class Restore(bool before) : IDisposable
    {
        public void Dispose() => Sending.Value = before;
    }
}
