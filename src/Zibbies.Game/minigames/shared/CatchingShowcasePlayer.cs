using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// Plays a one-phase catching game by itself for screenshots, steering as a held button would. Scripts: "start"
/// stops at once, "catch" after two caught letters, "bomb" steers into a bomb once a letter is in, "hint" waits
/// for the hint hand, "reveal" stops on the reveal card, "finish" catches every word and stops on the
/// celebration. Then the game's clock stops, so a later screenshot shows that moment.
/// </summary>
public sealed class CatchingShowcasePlayer : Component
{
    public string script = "";
    private float freezeAt = float.MaxValue;
    private bool done;
    private bool hadCaught;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        if (done) return;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not CatchingLettersGame game) return;
        if (game.levelIndex >= game.gameLevels.Length || game.CurrentLevel is not CatchingLevel level || level.vehicle is not { } vehicle) return;
        if (GameObject.FindFirst<TransitionCurtain>() is { Cover: > 0.01f }) return;
        var now = clock.Time;
        switch (script)
        {
            case "start":
                Freeze(now, 1.2f);
                return;
            case "hint":
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 1.1f);
                return;
        }
        if (level.passed)
        {
            vehicle.steering.scriptedDirection = 0;
            if (script == "reveal") Freeze(now, 1.2f);
            if (script == "finish" && game.levelIndex == game.gameLevels.Length - 1)
            {
                Freeze(now, 6.5f);
                game.canFinishGame = false;
            }
            return;
        }
        Steer(level, vehicle);
        if (script == "catch" && level.Word.Caught.Count >= 2) Freeze(now, 0.3f);
        if (script == "bomb" && level.Word.Caught.Count == 0 && hadCaught) Freeze(now, 0.25f);
        hadCaught = level.Word.Caught.Count > 0;
    }

    private void Steer(CatchingLevel level, CatchingVehicle vehicle)
    {
        var target = level.NearestWanted();
        if (script == "bomb" && level.Word.Caught.Count > 0)
        {
            target = null;
            foreach (var letter in level.ActiveLetters)
            {
                if (letter is { isBomb: true, mode: CatchingLetterMode.Falling } && letter.Transform.Position.Y > vehicle.CatchPoint.Y && (target == null || letter.Transform.Position.Y < target.Transform.Position.Y)) target = letter;
            }
        }
        var gap = target == null ? 0f : target.Transform.Position.X - vehicle.CatchPoint.X;
        vehicle.steering.scriptedDirection = MathF.Abs(gap) < 0.3f ? 0 : Math.Sign(gap);
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }
}
