/*
 * Plays the sailing game through its menu button and checks how the boat, the controls, the
 * floating things, the camera and the engine sound behave. Each test starts its own WordGameRun,
 * gets the controller from PressGameButton and reads the current level through SailingBoatRun. The
 * full game is left to SailingBoatRun.PlayToTheEnd; the others press the throttle or wheel with a
 * finger of its own, or set the boat and the word directly. State is read after stepping the host,
 * since the game moves only then.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Minigames.SailingBoat;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Tests.Game.Minigames.Shared;

namespace Zibbies.Tests.Game.Minigames.SailingBoat;

public sealed class SailingBoatGameTests
{
    /// <summary>
    /// The one badge number is used for both letters and quick hands. Age 3 without badges gives
    /// one level, while age 5 without badges and age 8 with level 3 give three.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "en", false, 1)]
    [InlineData(8, 3, "hr", false, 3)]
    [InlineData(5, 0, "en", true, 3)]
    public void The_game_plays_from_its_button_to_the_finish_sailing_the_boat(int age, int badges, string language, bool keyboard, int levels)
    {
        using var run = new WordGameRun(age, language);
        run.SetBadgeLevel(BadgeType.Letters, badges);
        run.SetBadgeLevel(BadgeType.QuickHands, badges);
        var game = run.PressGameButton<SailingBoatController>(SailingBoatScene.Name);
        Assert.Equal(levels, game.gameLevels.Length);
        var shown = SailingBoatRun.PlayToTheEnd(run, game, keyboard);

        Assert.Equal([SailingBoatScene.Name], run.Finished);
        Assert.Equal(levels, shown.Count);
        // No name may come twice within a game.
        Assert.Equal(shown.Count, shown.Distinct().Count());
        // One word only: a space or a hyphen would float on the water as a blank letter.
        Assert.All(shown, name => Assert.DoesNotContain(name, c => char.IsWhiteSpace(c) || c == '-'));
        // The length is counted in letters as the letter set splits the word, not in characters.
        Assert.All(shown, name => Assert.InRange(ObjectDatabase.Instance.LetterSet.SplitWord(name).Length, CatchingWords.FewestLetters, SailingGame.LongestName));
        // Each level but the last gives a star, so a game of one level gives none.
        Assert.Equal(levels - 1, run.Stars);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void A_repeated_letter_floats_twice_and_each_copy_lights_its_own_place()
    {
        using var run = new WordGameRun(age: 6);
        var game = run.PressGameButton<SailingBoatController>(SailingBoatScene.Name);
        var level = SailingBoatRun.Level(game);
        // The word is replaced first and both initialisers run after it, so that the places and
        // the floating letters are built from the new word.
        level.word = ["m", "a", "m", "a"];
        level.InitializeUILetters();
        level.InitializeWorldLetters();
        var boat = level.SailingBoatPlayer!;
        Assert.Equal(4, boat.spawnedLetters.Count);
        // ToList takes a copy, so the loop below does not depend on what LetterFound does to the
        // boat's own list.
        var ems = boat.spawnedLetters.Where(l => l.Letter == "m").ToList();
        Assert.Equal(2, ems.Count);
        foreach (var m in ems) level.LetterFound(m);
        // The two copies of m belong to places 0 and 2; if both lit the same place, the third
        // entry would stay false. Take(4) keeps to the places of this word.
        Assert.Equal([true, false, true, false], level.UILetters.Take(4).Select(s => s.lit));
        // Both copies of a are still missing, so the level must not have passed.
        Assert.False(level.passed);
    }

    [Fact]
    public void Releasing_the_throttle_rests_the_lever_and_the_drive_stops()
    {
        using var run = new WordGameRun(age: 6);
        var game = run.PressGameButton<SailingBoatController>(SailingBoatScene.Name);
        var level = SailingBoatRun.Level(game);
        var boat = level.SailingBoatPlayer!;
        // The finger goes down 1.5 units above the throttle's centre, which pushes the lever to a
        // positive value.
        run.Host.Press(run.Host.WorldToScreen(level.throttle!.Transform.Position + new Vector3(0f, 1.5f, 0f)), SailingBoatRun.ThrottleFinger);
        run.Host.Step(20);
        Assert.True(level.throttle.Lever > 0f);
        var driving = boat.velocity.Length();
        Assert.True(driving > 0.5f, $"the boat only reached {driving}");
        run.Host.Release(SailingBoatRun.ThrottleFinger);
        run.Host.Step(2);
        Assert.Equal(0f, level.throttle.Lever);
        // The speed is read only after the lever is back at 0, so a drop over the next ten frames
        // shows that nothing drives the boat any more.
        var before = boat.velocity.Length();
        run.Host.Step(10);
        Assert.True(boat.velocity.Length() < before, "the boat kept driving with the lever at rest");
    }

    [Fact]
    public void Under_the_reveal_card_the_wheel_no_longer_steers()
    {
        using var run = new WordGameRun(age: 6);
        var game = run.PressGameButton<SailingBoatController>(SailingBoatScene.Name);
        var level = SailingBoatRun.Level(game);
        // Finding every letter passes the level without sailing. The loop runs over a copy, so it
        // holds even if LetterFound changes the list.
        foreach (var letter in level.SailingBoatPlayer!.spawnedLetters.ToList()) level.LetterFound(letter);
        Assert.True(level.passed);
        var heading = level.SailingBoatPlayer.heading;
        // Goes round the rim from 90 to 190 degrees in steps of 10, a turn that would change the
        // heading if the wheel still steered.
        for (var a = 90f; a < 200f; a += 10f)
        {
            run.Host.Press(SailingBoatRun.OnRim(run, level, a), SailingBoatRun.WheelFinger);
            run.Host.Step();
        }
        SailingBoatRun.LetGo(run);
        Assert.Equal(heading, level.SailingBoatPlayer.heading, 3);
    }

    public static TheoryData<string> Floats => new() { "ball", "star", "whirlpool" };

    [Theory]
    [MemberData(nameof(Floats))]
    public void What_floats_on_the_sea_acts_on_the_boat(string what)
    {
        using var run = new WordGameRun(age: 6);
        var game = run.PressGameButton<SailingBoatController>(SailingBoatScene.Name);
        var boat = SailingBoatRun.Level(game).SailingBoatPlayer!;
        var at = what switch
        {
            "ball" => boat.balls[0].Transform.Position.XY(),
            "star" => boat.pickUps[0].Transform.Position.XY(),
            _ => boat.vortexes[0].Transform.Position.XY(),
        };
        // The boat starts 1.5 units below the float with heading 0. For the ball and the star it
        // moves up towards it at speed 3; for the whirlpool it is at rest, so that its own speed
        // does not carry it in.
        boat.PlaceAt(at + new Vector2(0f, -1.5f), 0f);
        boat.velocity = new Vector2(0f, what == "whirlpool" ? 0f : 3f);
        run.Host.Step(15);
        switch (what)
        {
            case "ball":
                // Touching is allowed but overlapping is not: the centres stay at least both radii
                // apart, with 0.01 for rounding.
                Assert.True(Vector2.Distance(boat.Position, at) >= SailingBoatPlayer.Radius + boat.balls[0].radius - 0.01f, "the boat sailed through the ball");
                // The boat came on at 3, so less than 1 means the ball took most of its speed or
                // threw it back.
                Assert.True(boat.velocity.Y < 1f, "the ball did not push the boat back");
                break;
            case "star":
                Assert.False(boat.pickUps[0].available);
                // More than 4 is above the starting speed of 3, so the star must have added some.
                Assert.True(boat.velocity.Length() > 4f, "the star gave no push");
                break;
            default:
                // Set down again exactly 1 unit away, so any distance below 1 after ten frames
                // means it was drawn nearer. The heading starts at 0 as well, so another value
                // means it was turned.
                boat.PlaceAt(at + new Vector2(0f, -1f), 0f);
                run.Host.Step(10);
                Assert.True(Vector2.Distance(boat.Position, at) < 1f, "the whirlpool did not pull the boat in");
                Assert.NotEqual(0f, boat.heading);
                break;
        }
    }

    [Fact]
    public void The_camera_follows_the_boat_and_the_controls_stay_where_the_finger_is()
    {
        using var run = new WordGameRun(age: 6);
        var game = run.PressGameButton<SailingBoatController>(SailingBoatScene.Name);
        var level = SailingBoatRun.Level(game);
        var boat = level.SailingBoatPlayer!;
        var camera = CameraManager.Instance!.Camera!;
        // Both screen positions are taken before the boat moves, to be compared after the camera
        // has travelled with it.
        var wheelOnScreen = run.Host.WorldToScreen(level.steeringControl!.Transform.Position);
        var throttleOnScreen = run.Host.WorldToScreen(level.throttle!.Transform.Position);
        // The finger is pressed once and not moved again, so the lever keeps its value only if the
        // throttle stays under it while the camera moves.
        run.Host.Press(throttleOnScreen + new Vector2(0f, -60f), SailingBoatRun.ThrottleFinger);
        run.Host.Step(90);

        Assert.True(Vector2.Distance(boat.Position, SailingBoatScene.BoatStart) > 3f, "the boat never left its start");
        // Compared exactly: the camera sits on the boat without lagging behind.
        Assert.Equal(boat.Position, camera.Transform.Position.XY());
        Assert.True(Vector2.Distance(wheelOnScreen, run.Host.WorldToScreen(level.steeringControl.Transform.Position)) < 0.01f, "the wheel slid off its place on the screen");
        Assert.True(Vector2.Distance(throttleOnScreen, run.Host.WorldToScreen(level.throttle.Transform.Position)) < 0.01f, "the throttle slid off its place on the screen");
        Assert.True(level.throttle.Lever > 0f, "the lever let go of the finger while the camera moved");
    }

    [Fact]
    public void At_the_corners_of_the_bay_the_view_shows_only_sea()
    {
        using var run = new WordGameRun(age: 6);
        var game = run.PressGameButton<SailingBoatController>(SailingBoatScene.Name);
        var boat = SailingBoatRun.Level(game).SailingBoatPlayer!;
        var camera = CameraManager.Instance!.Camera!;
        // Bay is measured from the centre to the edge, as the corners below show, and the sea
        // reaches Margin further on both axes.
        var sea = SailingBoatScene.Bay + new Vector2(SailingSeaArt.Margin);
        foreach (var corner in new[] { new Vector2(-1f, -1f), new Vector2(-1f, 1f), new Vector2(1f, -1f), new Vector2(1f, 1f) })
        {
            // The product is taken by component, so (-1, 1) puts the boat at (-Bay.X, Bay.Y).
            boat.PlaceAt(corner * SailingBoatScene.Bay, 0f);
            run.Host.Step();
            var view = camera.ViewRect(run.Host.Runtime.Screen);
            // The sea is centred on the origin, so each edge of the view is held against plus or
            // minus its half size.
            Assert.True(view.X >= -sea.X && view.X + view.Width <= sea.X && view.Y >= -sea.Y && view.Y + view.Height <= sea.Y, $"the view {view} leaves the sea at {corner}");
        }
    }

    [Fact]
    public void The_engine_sounds_while_the_boat_moves_and_its_pitch_follows_the_speed()
    {
        using var run = new WordGameRun(age: 6);
        var game = run.PressGameButton<SailingBoatController>(SailingBoatScene.Name);
        var level = SailingBoatRun.Level(game);
        var boat = level.SailingBoatPlayer!;
        var engine = boat.audioSource!;
        // The loop runs from the start and is silent at rest through its volume, not by being
        // stopped.
        Assert.True(engine.IsPlaying && engine.Loop, "the engine loop is not running");
        Assert.Equal(0f, engine.Volume);

        run.Host.Press(run.Host.WorldToScreen(level.throttle!.Transform.Position + new Vector3(0f, 1.5f, 0f)), SailingBoatRun.ThrottleFinger);
        run.Host.Step(30);
        Assert.Equal(SailingBoatPlayer.EngineVolume, engine.Volume);
        // The pitch is 0.9 plus a tenth of the speed: speed 5 gives 1.4. The next check therefore
        // needs a speed above 2, so that a boat hardly moving cannot pass.
        Assert.Equal(boat.velocity.Length() / 10f + 0.9f, engine.Pitch, 4);
        Assert.True(engine.Pitch > 1.1f, $"the pitch stayed at {engine.Pitch} at speed {boat.velocity.Length()}");

        run.Host.Release(SailingBoatRun.ThrottleFinger);
        // Below a speed of 0.1 the formula gives less than 0.91, which is 0.9 at the one decimal
        // compared below.
        run.RunUntil(() => boat.velocity.Length() < 0.1f, "the boat never came to rest");
        // Two more frames let the sound follow the speed before it is read.
        run.Host.Step(2);
        Assert.Equal(0f, engine.Volume);
        Assert.Equal(0.9f, engine.Pitch, 1);
    }
}
