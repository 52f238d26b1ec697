using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.Spelling;

/// <summary>
/// Plays the claw machine by itself for screenshots, dropping tiles as a finger would (carried over a hole, then
/// let go). Scripts: "start" waits until the toy is lifted, "letter" places one tile, "mistake" drops a tile on
/// a wrong hole and stops while it slides home, "hint" waits for the hint hand, "word" spells the first word
/// and stops while the claw carries the toy, "reveal" stops on the reveal card, "finish" spells every word and
/// stops on the celebration. Then the game's clock stops, so a later screenshot shows that moment.
/// </summary>
public sealed class SpellingShowcasePlayer : Component
{
    public string script = "";
    private float nextMove;
    private float freezeAt = float.MaxValue;
    private bool done;
    private int wordsSpelled;
    private SpellingLevel? lastLevel;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        if (done || clock.Time < nextMove) return;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not SpellingController game) return;
        if (game.levelIndex >= game.gameLevels.Length || game.CurrentLevel is not SpellingLevel level) return;
        if (GameObject.FindFirst<TransitionCurtain>() is { Cover: > 0.01f }) return;
        if (level != lastLevel)
        {
            // Let the claw lift the toy before the first move of a word.
            lastLevel = level;
            nextMove = clock.Time + 3.2f;
            return;
        }
        if (!level.canShowTutorial) return;
        var now = clock.Time;
        switch (script)
        {
            case "start":
                Freeze(now, 0f);
                break;
            case "hint":
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 1.1f);
                break;
            case "mistake":
                if (WrongDrop(level)) Freeze(now, 0.2f);
                break;
            case "letter":
                if (level.NextMove() is var (tile, hole)) Drop(tile, hole.Transform.Position);
                Freeze(now, 0.6f);
                break;
            default:
                PlaceNext(level, game, now);
                break;
        }
    }

    private void PlaceNext(SpellingLevel level, SpellingController game, float now)
    {
        if (level.NextMove() is not var (tile, hole)) return;
        Drop(tile, hole.Transform.Position);
        nextMove = now + 0.7f;
        if (level.currMatches + 1 < level.matchCount) return;
        wordsSpelled++;
        var last = game.levelIndex == game.gameLevels.Length - 1;
        if (script == "word") Freeze(now, 1.0f);
        else if (script == "reveal") Freeze(now, 4.6f);
        else if (script == "finish" && last)
        {
            Freeze(now, 7.2f);
            // The celebration's wait runs on its own clock: keep the game from leaving for the reward screens.
            game.canFinishGame = false;
        }
    }

    private static bool WrongDrop(SpellingLevel level)
    {
        foreach (var tile in level.Tiles)
        {
            foreach (var hole in level.Holes)
            {
                if (hole.filled || hole.Letter == tile.letterChar) continue;
                Drop(tile, hole.Transform.Position);
                return true;
            }
        }
        return false;
    }

    /// <summary>Carries the tile over the spot and lets it go, as the end of a drag does.</summary>
    private static void Drop(SpellingDraggable tile, Vector3 at)
    {
        GameChannels.Instance.StopTutorialEvent.Invoke();
        tile.isDragging = true;
        tile.Transform.Position = at with { Z = tile.Transform.Position.Z };
        tile.EndDrag();
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }
}
