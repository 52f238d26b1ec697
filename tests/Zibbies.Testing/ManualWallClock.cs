namespace Zibbies.Testing;

/// <summary>A calendar clock that stands still until a test moves it, forwards or back.</summary>
public sealed class ManualWallClock(DateTime localStart) : TimeProvider
{
    private DateTimeOffset now = new(localStart.ToUniversalTime(), TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => now;

    public DateTime LocalNow => now.LocalDateTime;

    public void Advance(TimeSpan by) => now += by;

    public void SetLocal(DateTime local) => now = new DateTimeOffset(local.ToUniversalTime(), TimeSpan.Zero);
}
