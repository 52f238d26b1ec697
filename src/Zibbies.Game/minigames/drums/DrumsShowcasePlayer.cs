using Zibbies.Engine;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.Drums;

/// <summary>
/// Plays the drums by itself for screenshots. "start" stops on the first set, "play" drums for a few seconds with
/// the notes flying and the pets dancing, "second" browses to the hand drums and plays them, "star" drums until
/// the meter is full and stops as the star flies in.
/// </summary>
public sealed class DrumsShowcasePlayer : Component
{
    public string script = "";
    private float freezeAt = float.MaxValue;
    private float nextTap;
    private int taps;
    private bool browsed;
    private int starsBefore = -1;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        if (freezeAt < float.MaxValue || !Ready(out var game)) return;
        var now = clock.Time;
        if (script == "start")
        {
            freezeAt = now + 1f;
            return;
        }
        if (script == "second" && !browsed)
        {
            browsed = true;
            game.RightButtonSwitch();
            nextTap = now + game.transitionDuration + 0.2f;
            return;
        }
        if (game.isSwitchingDrumSet || now < nextTap || game.ActiveSet == null) return;
        var drums = game.ActiveSet.GetComponentsInChildren<DrumClickable>().ToList();
        if (drums.Count == 0) return;
        drums[taps % drums.Count].PlaySound();
        taps++;
        nextTap = now + 0.3f;
        if (starsBefore < 0 && game.playroomSlider != null) starsBefore = game.playroomSlider.StarsGained;
        if (script != "star" && taps >= 10) freezeAt = now + 0.4f;
        if (script == "star" && game.playroomSlider != null && game.playroomSlider.StarsGained > starsBefore) freezeAt = now + 0.5f;
        if (script == "star" && game.playroomSlider != null) game.playroomSlider.moveSpeed = 0.4f;
    }

    private static bool Ready(out DrumsController game)
    {
        game = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not DrumsController controller) return false;
        game = controller;
        return GameObject.FindFirst<TransitionCurtain>() is not { Cover: > 0.01f };
    }
}
