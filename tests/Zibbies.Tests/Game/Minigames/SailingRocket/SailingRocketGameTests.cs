/*
 * Tests the rocket game from its button to its finish, along with the controls it shares with the
 * boat. Each test opens its own WordGameRun, starts a game by its button, drives it with the
 * fingers and keys of SailingRocketRun and reads the live objects afterwards. The tests that take
 * a scene name run once for each vehicle, which works because both games can be held as a
 * SailingGame and both levels as a SailingBoatLevel.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Minigames.SailingBoat;
using Zibbies.Game.Minigames.SailingRocket;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Tests.Game.Minigames.SailingBoat;
using Zibbies.Tests.Game.Minigames.Shared;

namespace Zibbies.Tests.Game.Minigames.SailingRocket;

public sealed class SailingRocketGameTests
{
    [Theory]
    [InlineData(3, 0, "en", false, 1)]
    [InlineData(8, 3, "hr", false, 3)]
    [InlineData(5, 0, "en", true, 3)]
    public void The_game_plays_from_its_button_to_the_finish_flying_the_rocket(int age, int badges, string language, bool keyboard, int levels)
    {
        using var run = new WordGameRun(age, language);
        run.SetBadgeLevel(BadgeType.Letters, badges);
        run.SetBadgeLevel(BadgeType.QuickHands, badges);
        var game = run.PressGameButton<SailingRocketController>(SailingRocketScene.Name);
        Assert.Equal(levels, game.gameLevels.Length);
        var rocket = SailingRocketRun.Rocket(game);
        var pet = rocket.GetComponentInChildren<ZibbyController>()!;
        Assert.Equal(run.Profile.CurrentZibby, pet.Zibby);
        var camera = CameraManager.Instance!.Camera!;
        Assert.Equal(SailingRocketController.OrthoSize, camera.OrthographicSize);

        var shown = SailingRocketRun.PlayToTheEnd(run, game, keyboard);

        Assert.Equal([SailingRocketScene.Name], run.Finished);
        Assert.Equal(levels, shown.Count);
        // No name may come up twice in one game, so the distinct names must number as many as the
        // names shown.
        Assert.Equal(shown.Count, shown.Distinct().Count());
        Assert.All(shown, name => Assert.DoesNotContain(name, c => char.IsWhiteSpace(c) || c == '-'));
        // Length is counted in the pieces SplitWord returns for the current letter set, not in
        // chars, so a letter written with two chars need not count twice.
        Assert.All(shown, name => Assert.InRange(ObjectDatabase.Instance.LetterSet.SplitWord(name).Length, CatchingWords.FewestLetters, SailingGame.LongestName));
        // Stars come to one fewer than the levels: three levels give two, and the single-level row
        // expects none.
        Assert.Equal(levels - 1, run.Stars);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void Holding_both_thrust_buttons_drives_forward_and_letting_go_of_either_stops_both()
    {
        using var run = new WordGameRun(age: 6);
        var game = run.PressGameButton<SailingRocketController>(SailingRocketScene.Name);
        var rocket = SailingRocketRun.Rocket(game);
        var camera = CameraManager.Instance!.Camera!;
        run.Host.Press(SailingRocketRun.OnScreen(run, SailingRocketRun.Button(true)), SailingRocketRun.ForwardFinger);
        run.Host.Press(SailingRocketRun.OnScreen(run, SailingRocketRun.Button(false)), SailingRocketRun.BackFinger);
        run.Host.Step(30);
        Assert.True(rocket.isMovingForward && rocket.isMovingBackwards);
        // The dot product is the part of the velocity that lies along the heading. Above 1 means a
        // real forward drive; if the two thrusts cancelled out it would stay near zero, and
        // backward motion would make it negative.
        Assert.True(Vector2.Dot(rocket.velocity, rocket.Forward) > 1f, $"the rocket went {rocket.velocity} with both buttons held");
        Assert.Equal(rocket.Position, camera.Transform.Position.XY());

        // Only the back finger lifts. The forward finger is still down, yet one step later both
        // flags must be false.
        run.Host.Release(SailingRocketRun.BackFinger);
        run.Host.Step();
        Assert.False(rocket.isMovingForward || rocket.isMovingBackwards, "a flag outlived the release");
        // The speed is taken with the forward finger still on its button, so a lower speed ten
        // frames later shows that the held button no longer thrusts.
        var speed = rocket.velocity.Length();
        run.Host.Step(10);
        Assert.True(rocket.velocity.Length() < speed, "the rocket kept thrusting with a button let go");
    }

    public static TheoryData<string> Vehicles => new() { SailingBoatScene.Name, SailingRocketScene.Name };

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Turning_in_place_clockwise_lights_the_rocket_s_flame_but_not_the_boat_s_wake(string scene)
    {
        using var run = new WordGameRun(age: 6);
        // The cast on one branch gives the conditional a common type, since the two calls return
        // different controllers.
        var game = scene == SailingRocketScene.Name ? (SailingGame)run.PressGameButton<SailingRocketController>(scene) : run.PressGameButton<SailingBoatController>(scene);
        var level = (SailingBoatLevel)game.CurrentLevel;
        var vehicle = game.player!;
        run.Host.Step(5);
        // The exhaust must start hidden, or the check after the turn could pass without the wheel
        // having lit anything.
        Assert.False(vehicle.ExhaustShown);
        // Twelve presses walk the finger from 90 down to -20 degrees, 110 degrees clockwise, with
        // one frame for each so the wheel sees a drag and not a jump.
        for (var a = 90f; a > -30f; a -= 10f)
        {
            run.Host.Press(SailingRocketRun.OnRim(run, level, a), SailingRocketRun.WheelFinger);
            run.Host.Step();
        }
        // Clockwise is the negative direction, so a turn to the right must bring the angular
        // velocity below zero.
        Assert.True(vehicle.angularVelocity < -0.1f, $"the wheel gave a turn of {vehicle.angularVelocity}");
        Assert.True(vehicle.velocity.Length() < 0.1f, "the vehicle drifted instead of turning in place");
        var rocket = scene == SailingRocketScene.Name;
        Assert.Equal(rocket, vehicle.ExhaustShown);
        // For the boat the type pattern fails and gives false, which is the value expected there,
        // so one line covers both vehicles.
        Assert.Equal(rocket, vehicle is SailingRocketPlayer { thrustAnimation.GameObject.ActiveSelf: true });
        Assert.Equal(rocket ? SailingBoatPlayer.EngineVolume : 0f, vehicle.audioSource!.Volume);
        SailingBoatRun.LetGo(run);
    }

    [Theory]
    [InlineData(0f, "forward")]
    [InlineData(100f, "wheel to the right")]
    [InlineData(-100f, "wheel to the left")]
    public void A_still_rocket_is_shown_the_forward_button_or_which_way_to_turn_the_wheel(float away, string shown)
    {
        using var run = new WordGameRun(age: 6);
        var game = run.PressGameButton<SailingRocketController>(SailingRocketScene.Name);
        var level = SailingRocketRun.Level(game);
        var rocket = SailingRocketRun.Rocket(game);
        var to = rocket.Nearest()!.Position - rocket.Position;
        // Headings are measured anticlockwise from straight up, hence Atan2(-x, y): a letter
        // directly to the right gives -90. Adding 100 points the rocket 100 degrees anticlockwise
        // of the letter, so the hint must turn the wheel to the right; adding 0 faces the letter
        // and leaves only the forward button to show.
        rocket.PlaceAt(rocket.Position, MathF.Atan2(-to.X, to.Y) * 180f / MathF.PI + away);
        run.Host.Step();

        var hint = level.NextHint()!.Value;
        if (shown == "forward")
        {
            Assert.Equal(SailingRocketRun.Button(true).Transform.Position, hint.StartPosition);
            return;
        }
        var wheel = level.steeringControl!.Transform.Position;
        // The rim is scaled by the wheel's world scale because the hint positions compared with it
        // are world positions.
        var rim = SailingPieces.WheelRim * level.steeringControl.Transform.LossyScale.X;
        Assert.Equal(rim, Vector3.Distance(wheel, hint.StartPosition), 3);
        Assert.Equal(rim, Vector3.Distance(wheel, hint.EndPosition), 3);
        Assert.True(hint.StartPosition.Y > wheel.Y, "the hand does not start at the top of the wheel");
        Assert.Equal(shown.EndsWith("right", StringComparison.Ordinal), hint.EndPosition.X > hint.StartPosition.X);
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void The_exit_question_slides_the_controls_off_and_a_no_brings_them_back(string scene)
    {
        using var run = new WordGameRun(age: 6);
        var game = scene == SailingRocketScene.Name ? (SailingGame)run.PressGameButton<SailingRocketController>(scene) : run.PressGameButton<SailingBoatController>(scene);
        var level = (SailingBoatLevel)game.CurrentLevel;
        Component drive = scene == SailingRocketScene.Name ? SailingRocketRun.Button(true) : level.throttle!;
        // Both places are noted before the question opens, as they are what the return is measured
        // against.
        var wheelAt = SailingRocketRun.OnScreen(run, level.steeringControl!);
        var driveAt = SailingRocketRun.OnScreen(run, drive);
        var width = run.Host.Runtime.Screen.Width;

        game.BackToMenu();
        // The extra 0.2 seconds lets the slide finish before the positions are read.
        run.Host.RunSeconds(SailingControlsSlide.SlideSeconds + 0.2f);
        // The controls leave by opposite sides: the wheel past the left edge, below 0, and the
        // drive past the right edge, beyond the screen width.
        Assert.True(SailingRocketRun.OnScreen(run, level.steeringControl!).X < 0f, "the wheel stayed on the screen under the question");
        Assert.True(SailingRocketRun.OnScreen(run, drive).X > width, "the drive stayed on the screen under the question");

        Zibbies.Tests.Game.Menus.Popups.PopupTaps.AnswerQuestion(run.Host, yes: false);
        run.Host.RunSeconds(SailingControlsSlide.SlideSeconds + 0.2f);
        Assert.True(Vector2.Distance(wheelAt, SailingRocketRun.OnScreen(run, level.steeringControl!)) < 0.5f, "the wheel did not come back");
        Assert.True(Vector2.Distance(driveAt, SailingRocketRun.OnScreen(run, drive)) < 0.5f, "the drive did not come back");
        // After a no the game must be able to finish, and nothing may have been reported as
        // finished.
        Assert.True(game.canFinishGame);
        Assert.Empty(run.Finished);
    }
}
