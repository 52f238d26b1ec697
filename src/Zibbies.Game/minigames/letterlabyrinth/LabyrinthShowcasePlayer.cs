using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.LetterLabyrinth;

/// <summary>
/// Plays the labyrinth by itself for screenshots. Scripts: "start" waits, "mistake" lets the pirate catch the pet
/// after it has collected a token (the token goes back), "hint" waits for the hint hand, "finish" collects every
/// token of every maze and stops on the last word's picture.
/// </summary>
public sealed class LabyrinthShowcasePlayer : Component
{
    public string script = "";
    private bool done;
    private float freezeAt = float.MaxValue;
    private TransitionCurtain? curtain;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (done || !GameReady(out var game)) return;
        if (game.levelIndex >= game.gameLevels.Length || game.CurrentLevel is not LabyrinthLevel { chase: { } chase } level || level.IsEnded) return;
        switch (script)
        {
            case "start":
                Freeze(now, 0.5f);
                break;
            case "hint":
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                break;
            case "mistake":
                var first = chase.Tokens[0];
                chase.Pet.Place(first.Cell);
                chase.Update(0f, null);
                chase.Pet.Place(chase.Pirate.Cell);
                Freeze(now, 0.6f);
                break;
            case "finish":
                var next = chase.NearestOpenToken();
                if (next == null) return;
                chase.Pet.Place(next.Cell);
                if (game.levelIndex == game.gameLevels.Length - 1 && chase.CollectedCount == chase.Word.Length - 1) Freeze(now, 3.5f);
                break;
        }
    }

    private void Freeze(float now, float after)
    {
        done = true;
        freezeAt = now + after;
    }

    private bool GameReady(out LabyrinthController game)
    {
        game = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not LabyrinthController found) return false;
        game = found;
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        return curtain is not { Cover: > 0.01f };
    }
}
