/*
 * Plays the tractor game headless and checks driving, steering, sound, hints, obstacles and
 * pick-ups. Each test starts a WordGameRun, opens the game by its button and works on the
 * controller's player, the tractor. The full play-through is left to DrivingTractorRun, while the
 * other tests often place the tractor directly and then step the host so that the game reacts.
 * Pedals, wheel and keys are held across steps, so a press lasts until its release.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.DrivingTractor;
using Zibbies.Tests.Game.Minigames.Shared;

namespace Zibbies.Tests.Game.Minigames.DrivingTractor;

public sealed class DrivingTractorGameTests
{
    [Theory]
    [InlineData(3, "en", false)]
    [InlineData(8, "hr", false)]
    [InlineData(6, "en", true)]
    public void The_game_plays_from_its_button_to_the_finish_driving_to_every_letter(int age, string language, bool keyboard)
    {
        using var run = new WordGameRun(age, language);
        // Use has to come before PlayToTheEnd, since the on-screen wheel's points are computed
        // from the host stored there.
        DrivingTractorRun.Use(run);
        var game = run.PressGameButton<DrivingTractorController>(DrivingTractorScene.Name);
        Assert.Equal(DrivingTractorScene.Levels, game.gameLevels.Length);
        Assert.True(game.drivingControls!.ActiveSelf);
        // Names are read after the run has been created with its language, so they can be compared
        // with the names on the reveal card.
        var plants = ObjectDatabase.Instance.PlantsDatabase.Select(p => p.LocalizedName).ToHashSet();

        var shown = DrivingTractorRun.PlayToTheEnd(run, game, keyboard);

        Assert.Equal([DrivingTractorScene.Name], run.Finished);
        Assert.Equal(DrivingTractorScene.Levels, shown.Count);
        Assert.All(shown, name =>
        {
            Assert.Contains(name, plants);
            Assert.DoesNotContain(' ', name);
            // Length is counted in the letters SplitWord returns, not in characters, and has to
            // lie between 3 and LongestName.
            Assert.InRange(ObjectDatabase.Instance.LetterSet.SplitWord(name).Length, 3, DrivingTractorController.LongestName);
        });
        Assert.False(game.drivingControls.ActiveSelf);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void The_reverse_pedal_backs_the_tractor_up_with_its_light_on_and_letting_go_stops_it()
    {
        using var run = new WordGameRun(age: 5);
        var game = run.PressGameButton<DrivingTractorController>(DrivingTractorScene.Name);
        var tractor = game.player!;
        var start = tractor.Position;
        var pedal = run.Host.WorldToScreen(tractor.reversePedal!.Transform.Position);
        run.Host.Press(pedal);
        // Half a second: backing up from the start, the tractor is still short of the field's lower edge.
        run.Host.RunSeconds(0.5f);
        Assert.True(tractor.isMovingBackwards);
        Assert.True(tractor.speed < -0.5f);
        // Passes if the tractor went back more than 0.3, or if it already stands at the field's
        // lower edge, with 0.01 of tolerance.
        Assert.True(tractor.Position.Y < start.Y - 0.3f || tractor.Position.Y <= tractor.fieldMin.Y + 0.01f);
        Assert.True(tractor.siren!.ActiveSelf);
        run.Host.Release();
        // Two steps after the release the velocity must be exactly zero, so the tractor does not
        // coast.
        run.Host.Step(2);
        Assert.False(tractor.isMovingBackwards);
        Assert.Equal(Vector2.Zero, tractor.velocity);
        Assert.False(tractor.siren.ActiveSelf);
    }

    [Fact]
    public void The_engine_idles_revs_up_on_a_pedal_and_stops_with_the_field_and_the_next_starts_straight()
    {
        using var run = new WordGameRun(age: 5);
        var game = run.PressGameButton<DrivingTractorController>(DrivingTractorScene.Name);
        var tractor = game.player!;
        var engine = tractor.engine!;
        Assert.NotNull(engine.Clip);
        run.Host.Step(2);
        Assert.True(engine.IsPlaying);
        Assert.Equal(TractorController.IdlePitch, engine.Pitch);
        run.Host.Press(run.Host.WorldToScreen(tractor.forwardPedal!.Transform.Position));
        // The pitch glides over PitchSeconds; the extra 0.1 lets it arrive before it is compared
        // to three decimals.
        run.Host.RunSeconds(TractorController.PitchSeconds + 0.1f);
        Assert.Equal(TractorController.DrivePitch, engine.Pitch, 3);
        run.Host.Release();
        run.Host.RunSeconds(TractorController.PitchSeconds + 0.1f);
        Assert.Equal(TractorController.IdlePitch, engine.Pitch, 3);
        // Turns the wheels to the full lock, so that the zero checked on the next field proves a
        // reset. Dividing by SteerMultiplier converts tyre degrees into Steer's input.
        tractor.Steer(TractorController.MaxSteerAngle / TractorController.SteerMultiplier);
        // Ends the field directly, without driving to its letters.
        DrivingTractorRun.Level(game).ShowCurrentObject();
        run.Host.Step(2);
        Assert.False(engine.IsPlaying);
        // The next field starts with the engine running again and the wheels straight.
        run.RunUntil(() => game.levelIndex == 1 && tractor.isControllable, "the second field never started");
        run.Host.Step(2);
        Assert.True(engine.IsPlaying);
        Assert.Equal(0f, tractor.tireRotation);
    }

    /// <summary>
    /// Angles grow anticlockwise. At heading 90 the nose points left and the letter is to the
    /// right, hence 1; at -90 it is the reverse. At -90 with tyres at 30 the wheels already turn
    /// toward the letter, so the pedal is shown; at heading 0 the same tyres point away from it and
    /// must be turned back right.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0)]
    [InlineData(90f, 0f, 1)]
    [InlineData(-90f, 0f, -1)]
    [InlineData(-90f, 30f, 0)]
    [InlineData(0f, 30f, 1)]
    public void The_idle_hint_turns_the_wheel_toward_the_nearest_letter_before_it_shows_the_pedal(float heading, float tires, int rightward)
    {
        using var run = new WordGameRun(age: 5);
        var game = run.PressGameButton<DrivingTractorController>(DrivingTractorScene.Name);
        var tractor = game.player!;
        var level = DrivingTractorRun.Level(game);
        var letter = level.NearestLetter()!;
        // The letter lies 1.5 up the screen from the tractor, so with the nose turned by heading it is ahead, right or left.
        tractor.Transform.Position = letter.Transform.Position - new Vector3(0f, 1.5f, 0f);
        tractor.Transform.LocalEulerAngles = new Vector3(0f, 0f, heading);
        tractor.Steer(tires / TractorController.SteerMultiplier);
        // Moving the tractor could have made another letter the nearest, which would spoil the
        // expected direction.
        Assert.Same(letter, level.NearestLetter());
        var hint = level.NextHint()!.Value;
        if (rightward == 0)
        {
            Assert.Equal(Zibbies.Game.Framework.Tutorial.TutorialType.Click, hint.TutorialType);
            Assert.Equal(tractor.forwardPedal!.Transform.Position, hint.StartPosition);
            return;
        }
        Assert.Equal(Zibbies.Game.Framework.Tutorial.TutorialType.Drag, hint.TutorialType);
        var wheel = new Vector3(DrivingTractorScene.WheelSpot, 0f);
        // Both ends of the drag must lie within 1.6 of the wheel's centre, so the hint is drawn at
        // the wheel; the sign of its sideways movement gives the direction.
        Assert.True(Vector3.Distance(hint.StartPosition, wheel) < 1.6f && Vector3.Distance(hint.EndPosition, wheel) < 1.6f);
        Assert.Equal(rightward, MathF.Sign(hint.EndPosition.X - hint.StartPosition.X));
    }

    /// <summary>
    /// The first row reverses from low on the field; the others drive forward with the nose left
    /// (90), right (-90) or up (0), from several heights.
    /// </summary>
    [Theory]
    [InlineData(0f, -3.7f, 0f, false)]
    [InlineData(-4.5f, -3.7f, 90f, true)]
    [InlineData(4.5f, -3.4f, -90f, true)]
    [InlineData(-4f, 1f, 90f, true)]
    [InlineData(-4f, 2.3f, 90f, true)]
    [InlineData(0f, -1f, 0f, true)]
    public void Driving_into_the_edge_or_the_controls_bumps_and_the_tractor_stays_in_sight(float x, float y, float heading, bool forward)
    {
        using var run = new WordGameRun(age: 5);
        var game = run.PressGameButton<DrivingTractorController>(DrivingTractorScene.Name);
        var tractor = game.player!;
        tractor.Transform.Position = new Vector3(x, y, 0f);
        tractor.Transform.LocalEulerAngles = new Vector3(0f, 0f, heading);
        var pedal = forward ? tractor.forwardPedal! : tractor.reversePedal!;
        run.Host.Press(run.Host.WorldToScreen(pedal.Transform.Position));
        var bumped = false;
        for (var frame = 0; frame < 240; frame++)
        {
            run.Host.Step();
            // The bump is remembered across frames, because its sound may have ended by the time
            // the loop does.
            bumped |= run.IsPlaying(tractor.obstacleCollisionAudio);
        }
        run.Host.Release();
        Assert.True(bumped);
        var screen = run.Host.Runtime.Screen;
        // The corners form an upright square around the tractor's position, whatever its heading.
        foreach (var corner in new[] { new Vector2(-1f, -1f), new Vector2(1f, -1f), new Vector2(-1f, 1f), new Vector2(1f, 1f) })
        {
            var at = run.Host.WorldToScreen(tractor.Position + corner * DrivingTractorScene.TractorHalfSize);
            Assert.InRange(at.X, 0f, screen.Width);
            Assert.InRange(at.Y, 0f, screen.Height);
        }
        // Nor under the word at the top, which the child reads while driving.
        var level = DrivingTractorRun.Level(game);
        // The top of that square must stay at least 0.7 below the word row.
        Assert.True(tractor.Position.Y + DrivingTractorScene.TractorHalfSize <= level.wordRowY - 0.7f);
        foreach (var (min, max) in tractor.keepOut)
        {
            var p = tractor.Position;
            // The comparisons are strict, so the tractor's position may rest on the border of a
            // control's area but not inside it.
            Assert.False(p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y, $"the tractor at {p} went in under a control");
        }
    }

    [Fact]
    public void Under_the_leave_question_the_keys_do_not_drive_and_after_no_they_do()
    {
        using var run = new WordGameRun(age: 5);
        var game = run.PressGameButton<DrivingTractorController>(DrivingTractorScene.Name);
        var tractor = game.player!;
        var start = tractor.Position;
        Zibbies.Tests.Game.Menus.Popups.PopupTaps.Press(run.Host, GameObject.FindFirst<Zibbies.Game.Menus.Exit.ExitGameButtonCanvas>()!.exitButton!);
        run.Host.Step();
        // The key stays down while the question is open and after it is answered. The tractor
        // therefore has to ignore a held key first and obey the same press later.
        run.Host.HoldKey(Zibbies.Engine.Input.Key.W);
        run.Host.RunSeconds(1f);
        Assert.Equal(start, tractor.Position);
        Assert.False(tractor.engine!.IsPlaying);
        Zibbies.Tests.Game.Menus.Popups.PopupTaps.AnswerQuestion(run.Host, yes: false);
        run.Host.RunSeconds(0.5f);
        run.Host.ReleaseKey(Zibbies.Engine.Input.Key.W);
        // Half a second of driving after the answer must bring it more than 0.3 up the field.
        Assert.True(tractor.Position.Y > start.Y + 0.3f);
        Assert.True(tractor.engine.IsPlaying);
        Assert.Empty(run.Finished);
    }

    /// <summary>
    /// Heading 90 faces the left edge and heading 0 the upper one, so driving straight on is
    /// blocked and only turning can free the tractor.
    /// </summary>
    [Theory]
    [InlineData(-8.5f, -0.4f, 90f)]
    [InlineData(0f, 1.8f, 0f)]
    public void Nose_against_the_edge_the_wheel_and_the_forward_pedal_turn_the_tractor_away(float x, float y, float heading)
    {
        using var run = new WordGameRun(age: 5);
        var game = run.PressGameButton<DrivingTractorController>(DrivingTractorScene.Name);
        var tractor = game.player!;
        tractor.Transform.Position = new Vector3(x, y, 0f);
        tractor.Transform.LocalEulerAngles = new Vector3(0f, 0f, heading);
        run.Host.HoldKey(Zibbies.Engine.Input.Key.Right);
        run.Host.HoldKey(Zibbies.Engine.Input.Key.Up);
        run.Host.RunSeconds(4f);
        run.Host.ReleaseKey(Zibbies.Engine.Input.Key.Right);
        run.Host.ReleaseKey(Zibbies.Engine.Input.Key.Up);
        // Measured from the starting point, so sliding along the edge counts as getting away just
        // as turning into the field does.
        Assert.True(Vector2.Distance(new Vector2(x, y), tractor.Position) > 1f, $"the tractor stayed at {tractor.Position}");
    }

    [Fact]
    public void Turning_the_wheel_keeps_the_front_wheels_within_the_lock()
    {
        using var run = new WordGameRun(age: 5);
        var game = run.PressGameButton<DrivingTractorController>(DrivingTractorScene.Name);
        var tractor = game.player!;
        var centre = DrivingTractorScene.WheelSpot;
        // A screen point on the wheel at 1.1 from its centre, with 0 degrees to the right and 90
        // at the top.
        Vector2 At(float degrees) => run.Host.WorldToScreen(centre + new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f)) * 1.1f);
        run.Host.Press(At(90f));
        run.Host.Step();
        // Two full turns anticlockwise, from 90 to 810 degrees, push the wheel well past the lock.
        // Steps of 15 degrees keep the direction of each move unambiguous.
        for (var a = 90f; a <= 90f + 720f; a += 15f)
        {
            run.Host.MoveTo(At(a));
            run.Host.Step();
        }
        Assert.Equal(TractorController.MaxSteerAngle, tractor.tireRotation, 3);
        // Four full turns back, from 810 to -630 degrees, carry the tyres from one lock to the
        // opposite one.
        for (var a = 810f; a >= 90f - 720f; a -= 15f)
        {
            run.Host.MoveTo(At(a));
            run.Host.Step();
        }
        Assert.Equal(-TractorController.MaxSteerAngle, tractor.tireRotation, 3);
        run.Host.Release();
    }

    [Fact]
    public void Without_a_pedal_the_tractor_gets_no_drive_and_the_arrow_points_at_the_nearest_letter()
    {
        using var run = new WordGameRun(age: 5);
        var game = run.PressGameButton<DrivingTractorController>(DrivingTractorScene.Name);
        var tractor = game.player!;
        var start = tractor.Position;
        run.Host.RunSeconds(1f);
        // The comparison is exact: without input the tractor may not drift at all.
        Assert.Equal(start, tractor.Position);
        var nearest = DrivingTractorRun.Level(game).NearestLetter()!;
        var to = nearest.Transform.Position.XY() - tractor.Position;
        // The arrow's direction is taken from where its shape sits relative to the tractor, not
        // from a rotation angle.
        var pointing = tractor.arrowRotator!.GameObject.GetComponentInChildren<Zibbies.Engine.Rendering.ShapeRenderer>()!.Transform.Position.XY() - tractor.Position;
        // A dot product of unit vectors above 0.95 allows about 18 degrees between the arrow and
        // the letter.
        Assert.True(Vector2.Dot(Vector2.Normalize(to), Vector2.Normalize(pointing)) > 0.95f);
    }

    [Fact]
    public void A_corn_plant_brushed_twice_within_half_a_second_shakes_once()
    {
        using var run = new WordGameRun(age: 5);
        var game = run.PressGameButton<DrivingTractorController>(DrivingTractorScene.Name);
        var tractor = game.player!;
        var corn = GameObject.FindAll<DrivingTractorCornShake>().First();
        // Three units to the side is the spot used for leaving the plant, so that coming back
        // counts as a new brush.
        var beside = corn.Transform.Position + new Vector3(3f, 0f, 0f);
        tractor.Transform.Position = corn.Transform.Position;
        run.Host.Step(2);
        tractor.Transform.Position = beside;
        run.Host.Step(2);
        tractor.Transform.Position = corn.Transform.Position;
        run.Host.Step(2);
        // The second brush came only a few steps after the first, so it must not have added a
        // shake.
        Assert.Equal(1, corn.shakes);
        tractor.Transform.Position = beside;
        // Waiting 0.6 seconds exceeds the half-second pause, and the next brush shakes the plant
        // again.
        run.Host.RunSeconds(0.6f);
        tractor.Transform.Position = corn.Transform.Position;
        run.Host.Step(2);
        Assert.Equal(2, corn.shakes);
    }

    [Fact]
    public void A_turbo_pick_up_doubles_the_drive_and_it_eases_back_within_three_seconds()
    {
        using var run = new WordGameRun(age: 5);
        var game = run.PressGameButton<DrivingTractorController>(DrivingTractorScene.Name);
        var tractor = game.player!;
        var turbo = DrivingTractorRun.Level(game).turbos[0];
        tractor.Transform.Position = turbo.Transform.Position;
        run.Host.Step(2);
        Assert.True(turbo.pickedUp);
        // The boost may already be easing off during the two steps, so a little less than 2 is
        // accepted.
        Assert.InRange(tractor.turbo, 1.9f, 2f);
        run.Host.RunSeconds(3.2f);
        // After the wait the factor must be exactly 1, not merely close to it.
        Assert.Equal(1f, tractor.turbo);
    }
}
