namespace Zibbies.Engine.Timing;

/// <summary>Awaitable waits on the engine clock for async game code (never real sleeps).</summary>
public static class GameTasks
{
    public static Task Delay(int milliseconds, CancellationToken token = default) =>
        Runtime.Current.Delays.Delay(milliseconds, token);

    public static Task NextFrame(CancellationToken token = default) => Runtime.Current.Delays.Delay(0, token);

    public static async Task WaitUntil(Func<bool> condition, CancellationToken token = default)
    {
        while (!condition())
        {
            token.ThrowIfCancellationRequested();
            await NextFrame(token);
        }
    }

    /// <summary>Runs an async operation started from game code, logging its failure instead of losing it.</summary>
    public static async void Forget(this Task task, string what)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Diagnostics.Log.Exception(exception, what);
        }
    }
}
