using System.Runtime.CompilerServices;
using Zibbies.Engine;

namespace Zibbies.Game.Parents.Localization;

/// <summary>
/// Awaiting this resumes on the runtime's main-thread context in a later frame than the one it was created in,
/// whatever context the caller had: loads started between frames, from a test or from a callback all finish
/// inside the main loop, never on a pool thread and never in the frame that asked.
/// </summary>
internal readonly struct NextMainLoopFrame(Runtime runtime) : INotifyCompletion
{
    private readonly int startFrame = runtime.Clock.FrameCount;

    public static NextMainLoopFrame Of(Runtime runtime) => new(runtime);

    public NextMainLoopFrame GetAwaiter() => this;

    public bool IsCompleted => false;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation)
    {
        var runtime1 = runtime;
        var start = startFrame;
        void RunWhenLater(object? _)
        {
            // Posts made while the context drains wait for the next frame, so re-posting moves on by one frame.
            if (runtime1.Clock.FrameCount > start) continuation();
            else runtime1.Context.Post(RunWhenLater, null);
        }
        runtime1.Context.Post(RunWhenLater, null);
    }
}
