using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.SoundList;

/// <summary>
/// Plays the listen-and-play game by itself for screenshots, pressing note buttons through their press handlers.
/// Scripts: "start" stops on the child's first turn, "melody" while the ship shows a note, "mistake" plays a
/// wrong note and stops as it sounds, "hint" waits for the hint hand, "finish" plays every melody back and stops
/// on the celebration, never reporting the finish.
/// </summary>
public sealed class SoundlistShowcasePlayer : Component
{
    public string script = "";
    private TransitionCurtain? curtain;
    private float nextPress;
    private float freezeAt = float.MaxValue;
    private bool done;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (done || now < nextPress || !GameReady() || Game() is not { } game || game.currentLevel is not { } level) return;
        if (script == "melody" && level.NoteBig is { IsShowing: true })
        {
            FreezeAfter(now, 0.25f);
            return;
        }
        if (!level.canShowTutorial || level.interactiveNotes.Length == 0) return;
        nextPress = now + 0.5f;
        var expected = level.soundList[level.currentPlayerNote].Label;
        var right = Array.Find(level.interactiveNotes, n => n.label == expected);
        var wrong = Array.Find(level.interactiveNotes, n => n.label != expected);
        switch (script)
        {
            case "start":
                FreezeAfter(now, 0.5f);
                break;
            case "mistake":
                wrong?.OnPointerDown(new());
                FreezeAfter(now, 0.3f);
                break;
            case "hint":
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                break;
            case "finish":
                var last = game.levelIndex == game.gameLevels.Length - 1 && level.currentPlayerNote == level.numNotes - 1;
                right?.OnPointerDown(new());
                if (last)
                {
                    // The finish waits in real time, which a stopped clock does not hold: keep the game on the celebration.
                    game.canFinishGame = false;
                    FreezeAfter(now, 2.6f);
                }
                break;
        }
    }

    private void FreezeAfter(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    private static SoundlistController? Game() =>
        LevelManager.Instance?.currentlyLoadedGame?.GameController as SoundlistController;

    private bool GameReady()
    {
        if (LevelManager.Instance?.currentlyLoadedGame == null) return false;
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        return curtain is not { Cover: > 0.01f };
    }
}
