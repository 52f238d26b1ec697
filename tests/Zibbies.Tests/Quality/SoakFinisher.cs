using Zibbies.Engine;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Minigames.MathMemory;
using Zibbies.Game.Minigames.Memory;
using Zibbies.Testing;
using Zibbies.Tests.Game.Minigames.MathMemory;
using Zibbies.Tests.Game.Minigames.LineTracing;
using Zibbies.Tests.Game.Minigames.Memory;
using Zibbies.Tests.Game.Minigames.TracingGames;

namespace Zibbies.Tests.Quality;

/// <summary>
/// Plays the running game to its end the way a child who knows the answers would: taps the matching cards as
/// soon as the table can be played, traces each figure along its strokes and flies the rocket along its line. Never asserts: the soak judges by exceptions and by what was saved.
/// </summary>
internal static class SoakFinisher
{
    /// <summary>True when the game reported its finish within the frame budget.</summary>
    public static bool PlayToTheEnd(HeadlessHost host, Func<bool> finished, int frameBudget)
    {
        var start = host.Runtime.Clock.FrameCount;
        while (!finished() && host.Runtime.Clock.FrameCount - start < frameBudget)
        {
            if (Playable() && (SoakTracer.Step(host) || SoakRocketPilot.Step(host))) continue;
            var pair = Playable() ? MatchingPair() : null;
            if (pair == null)
            {
                host.Step();
                continue;
            }
            host.TapObject(pair.Value.First);
            host.TapObject(pair.Value.Second);
            host.Step();
        }
        return finished();
    }

    private static bool Playable() =>
        Clickable.AreAllInteractable && GameObject.FindFirst<TransitionCurtain>() is not { Cover: > 0.01f };

    private static (GameObject First, GameObject Second)? MatchingPair() => LevelManager.Instance?.currentlyLoadedGame?.GameController switch
    {
        MemoryController game => Pair(MemoryTable.FaceDown(game), (a, b) => a.Picture == b.Picture),
        MathMemoryController game => Pair(MathTable.FaceDown(game), (a, b) => a.Value == b.Value),
        _ => null,
    };

    private static (GameObject, GameObject)? Pair<T>(List<T> faceDown, Func<T, T, bool> match) where T : Component
    {
        for (var i = 0; i < faceDown.Count; i++)
        {
            for (var j = i + 1; j < faceDown.Count; j++)
            {
                if (match(faceDown[i], faceDown[j])) return (faceDown[i].GameObject, faceDown[j].GameObject);
            }
        }
        return null;
    }
}
