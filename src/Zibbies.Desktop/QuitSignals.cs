using System.Runtime.InteropServices;
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Desktop;

/// <summary>
/// Turns the signals that end a desktop session (SIGTERM at logout or shutdown, SIGHUP when the terminal
/// closes, SIGINT for Ctrl+C) into the game's own quit, so pets, badges and playtime are saved as when the
/// window is closed. A second signal is left to its default, so a stuck game can still be ended.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private readonly Action requestQuit;
    private int received;

    public QuitSignals(Action requestQuit)
    {
        this.requestQuit = requestQuit;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every platform knows every signal; those it lacks cannot arrive either.
            }
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1) return;
        context.Cancel = true;
        Log.Info($"{context.Signal} received: saving and quitting.");
        requestQuit();
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }
}
