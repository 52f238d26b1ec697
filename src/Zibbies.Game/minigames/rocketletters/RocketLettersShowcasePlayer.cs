using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.RocketLetters;

/// <summary>
/// Plays the rocket game by itself for screenshots, steering as a held button would and dropping letters as the
/// end of a drag does. Scripts: "start" stops once the rocket is up, "catch" after two caught letters, "bomb"
/// steers into a bomb, "hint" waits for the hint hand, "place" puts one letter in its place, "mistake" drops a
/// letter on a wrong place, "reveal" stops on the reveal card, "finish" plays every level and stops on the
/// celebration. Then the game's clock stops, so a later screenshot shows that moment.
/// </summary>
public sealed class RocketLettersShowcasePlayer : Component
{
    public string script = "";
    private float freezeAt = float.MaxValue;
    private float nextMove;
    private bool done;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        if (done) return;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not RocketLettersController game) return;
        if (game.levelIndex >= game.gameLevels.Length || game.CurrentLevel is not RocketLettersLevel level || level.rocket is not { } rocket) return;
        if (GameObject.FindFirst<TransitionCurtain>() is { Cover: > 0.01f }) return;
        var now = clock.Time;
        switch (script)
        {
            case "start":
                if (rocket.isControllable) Freeze(now, 0.6f);
                return;
            case "hint":
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 1.1f);
                return;
        }
        if (level.phase == RocketLettersPhase.Catching)
        {
            Steer(level, rocket);
            if (script == "catch" && level.Word.Caught.Count >= 2) Freeze(now, 0.3f);
            if (script == "bomb" && level.Word.Caught.Count == 0 && hadCaught) Freeze(now, 0.25f);
            hadCaught = level.Word.Caught.Count > 0;
            return;
        }
        rocket.steering.scriptedDirection = 0;
        if (level.phase != RocketLettersPhase.Placing || !level.canShowTutorial || now < nextMove) return;
        if (script == "mistake")
        {
            if (WrongDrop(level)) Freeze(now, 0.3f);
            return;
        }
        if (level.NextMove() is not var (letter, place)) return;
        Drop(letter, place.Transform.Position);
        nextMove = now + 0.6f;
        if (script == "place") Freeze(now, 0.4f);
        if (level.phase != RocketLettersPhase.Passed) return;
        var last = game.levelIndex == game.gameLevels.Length - 1;
        if (script == "reveal") Freeze(now, 2.2f);
        else if (script == "finish" && last)
        {
            Freeze(now, 6.5f);
            game.canFinishGame = false;
        }
    }

    private bool hadCaught;

    /// <summary>Toward the lowest wanted letter, or for "bomb" (once a letter is in) toward the lowest bomb.</summary>
    private void Steer(RocketLettersLevel level, RocketLettersRocket rocket)
    {
        CatchingLetter? target = level.NearestWanted();
        if (script == "bomb" && level.Word.Caught.Count > 0)
        {
            target = null;
            foreach (var letter in level.ActiveLetters)
            {
                if (letter is { isBomb: true, mode: CatchingLetterMode.Falling } && letter.Transform.Position.Y > rocket.CatchPoint.Y && (target == null || letter.Transform.Position.Y < target.Transform.Position.Y)) target = letter;
            }
        }
        var gap = target == null ? 0f : target.Transform.Position.X - rocket.CatchPoint.X;
        rocket.steering.scriptedDirection = MathF.Abs(gap) < 0.3f ? 0 : Math.Sign(gap);
    }

    private static bool WrongDrop(RocketLettersLevel level)
    {
        foreach (var letter in level.ActiveLetters)
        {
            if (letter.mode != CatchingLetterMode.Loose) continue;
            foreach (var place in level.places)
            {
                if (!place.GameObject.ActiveInHierarchy || place.lit || place.Letter == letter.letterChar) continue;
                Drop(letter, place.Transform.Position);
                return true;
            }
        }
        return false;
    }

    private static void Drop(CatchingLetter letter, Vector3 at)
    {
        GameChannels.Instance.StopTutorialEvent.Invoke();
        letter.isDragging = true;
        letter.Transform.Position = at with { Z = letter.Transform.Position.Z };
        letter.EndDrag();
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }
}
