using Zibbies.Engine;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.RhythmGame;

/// <summary>
/// Plays the rhythm game by itself for screenshots: "start" stops as the first chords travel, "play" hits every
/// chord that reaches the box and stops a while into the song.
/// </summary>
public sealed class RhythmGameShowcasePlayer : Component
{
    public string script = "";
    private float freezeAt = float.MaxValue;
    private float readyAt = -1f;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        if (freezeAt < float.MaxValue || !Ready(out var game)) return;
        if (readyAt < 0f) readyAt = clock.Time;
        if (script == "start")
        {
            freezeAt = readyAt + 5f;
            return;
        }
        foreach (var chord in game.ChordObjectsInBox)
        {
            if (!chord.IsHit)
            {
                game.RemoveObject(chord.ChordObjectType);
                break;
            }
        }
        if (clock.Time > readyAt + 12f) freezeAt = clock.Time + 0.1f;
    }

    private static bool Ready(out GuitarHeroController game)
    {
        game = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not GuitarHeroController controller) return false;
        game = controller;
        return GameObject.FindFirst<TransitionCurtain>() is not { Cover: > 0.01f };
    }
}
