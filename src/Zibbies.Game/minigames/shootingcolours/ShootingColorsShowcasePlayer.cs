/*
 * Drives the game from Update without a finger: once the level is ready it picks the colour that
 * is needed, turns the picker to it and fires the slingshot through the same methods a drag uses.
 * Stop ends the script and sets freezeAt, the moment at which Update halts the clock for the
 * picture.
 */
using Zibbies.Engine;
using Zibbies.Game.Data.Colours;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;

namespace Zibbies.Game.Minigames.ShootingColours;

/// <summary>
/// Plays the slingshot game by itself for screenshots. Scripts: "start" stops on the first structure, "mistake"
/// shoots a wrong colour at the first block, "hint" waits for the hint hand, "finish" clears every level and stops
/// as the last target is hit.
/// </summary>
public sealed class ShootingColorsShowcasePlayer : Component
{
    public const float ShotPauseSeconds = 1.4f;

    public string script = "";
    private float freezeAt = float.MaxValue;
    private float nextShot;
    private bool done;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        // Stands before the check of done, because Stop sets done and the freeze comes due some
        // frames later.
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (done || now < nextShot) return;
        var game = GameObject.FindFirst<ShootingColorsController>();
        if (game == null || !game.gameInitialized || game.levelIndex >= game.gameLevels.Length) return;
        if (game.CurrentLevel is not ShootingColorsLevel { canShowTutorial: true, slingshot: { isLaunching: false } slingshot } level) return;
        if (level.shootingBall is { isFlying: true }) return;
        switch (script)
        {
            case "start":
                Stop(now, 0.5f);
                return;
            case "hint":
                // Set at once so the listener is added a single time; the freeze then follows 0.9
                // seconds after the hint is shown.
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                return;
        }
        // With a block in the way its colour is wanted, otherwise the target's. A script name not
        // handled above plays on like "finish".
        var block = level.FirstInTheWay();
        var wanted = block?.CurrentColor.colorNameId ?? level.target!.colorId.colorNameId;
        if (script == "mistake")
        {
            var wrong = level.availableColors.FindIndex(c => c.colorNameId != wanted);
            // No other colour to choose yet: done stays false, so the next frame tries again.
            if (wrong < 0) return;
            wanted = level.availableColors[wrong].colorNameId;
            Stop(now, 0.55f);
        }
        else if (block == null && game.levelIndex == game.gameLevels.Length - 1)
        {
            Stop(now, 0.8f);
        }
        Shoot(game, slingshot, level, wanted);
        nextShot = now + ShotPauseSeconds;
    }

    private static void Shoot(ShootingColorsController game, SlingshotShooter slingshot, ShootingColorsLevel level, ColorName colour)
    {
        var picker = game.shootingBallColorPicker;
        // At most one full round, so a colour the picker lacks cannot loop for ever.
        for (var i = 0; picker != null && i < picker.availableColors.Count && picker.Current.colorNameId != colour; i++) picker.ShowNextColor();
        var centre = slingshot.Centre;
        var aim = level.target!.Transform.Position;
        // Two units behind the centre, away from the target: (-11, -2.2) for a centre at (-9,
        // -2.2). UpdateBallPosition must store this point before Shoot reads it.
        var pull = centre - System.Numerics.Vector3.Normalize(aim - centre) * 2f;
        level.shootingBall?.ResetBall();
        slingshot.UpdateBallPosition(pull);
        slingshot.Shoot();
    }

    private void Stop(float now, float after)
    {
        done = true;
        freezeAt = now + after;
    }
}
