using Zibbies.Engine;
using Zibbies.Engine.Timing;

namespace Zibbies.Game.Audio;

internal static class MainLoopWork
{
    /// <summary>
    /// Starts async work whose waits resume on the game's main loop, even when the call comes from outside a frame
    /// (a host callback, a test), where another synchronization context would carry the rest elsewhere.
    /// </summary>
    public static void Run(Func<Task> work, string what)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.Current.Context);
        try
        {
            work().Forget(what);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }
}
