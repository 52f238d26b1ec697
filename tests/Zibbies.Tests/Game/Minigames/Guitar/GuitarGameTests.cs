/*
 * Plays the guitar with simulated fingers and keys, then checks the notes that were started, the
 * pitch measured in the recorded sound and the state of the controller. Start builds a run and
 * opens the game from its button; the caller owns the run and disposes it. Pluck strums one string
 * through StrumPoint, which turns a height in the scene into a screen point. Input is followed by
 * host steps before a result is read, because the game moves on only when the host does.
 */
using System.Numerics;
using Zibbies.Engine.Input;
using Zibbies.Game.Minigames.Guitar;
using Zibbies.Game.Playroom;
using Zibbies.Tests.Game.Playroom;

namespace Zibbies.Tests.Game.Minigames.Guitar;

/// <summary>The guitar opened from its button, strummed by dragging across the strings, its neck held by a second finger or the keyboard.</summary>
public class GuitarGameTests
{
    /// <summary>
    /// Finger numbers passed to the host. They must differ, so that one finger can hold the neck
    /// while the other strums.
    /// </summary>
    private const int Strumming = 0, Fretting = 1;

    private static (PlayroomRun Run, GuitarController Game) Start()
    {
        var run = new PlayroomRun(GuitarScene.Name, GuitarScene.Build);
        return (run, run.PressGameButton<GuitarController>(GuitarScene.Name));
    }

    /// <summary>
    /// The x is fixed, so a stroke is vertical and its height alone picks the string.
    /// </summary>
    private static Vector2 StrumPoint(PlayroomRun run, float y) => run.Screen(new Vector3(-5.6f, y, 0f));

    /// <summary>Drags the strumming finger from just above string <paramref name="index"/> to just below it.</summary>
    private static void Pluck(PlayroomRun run, int index)
    {
        // The stroke covers 0.4 of a gap on either side of the string, 0.8 in all, so it crosses
        // this string without reaching its neighbours.
        var y = GuitarScene.StringY(index);
        run.Host.Press(StrumPoint(run, y + GuitarScene.StringGap * 0.4f), Strumming);
        run.Host.Step();
        run.Host.MoveTo(StrumPoint(run, y - GuitarScene.StringGap * 0.4f), Strumming);
        run.Host.Step();
        run.Host.Release(Strumming);
        run.Host.Step();
    }

    [Fact]
    public void Every_string_sounds_its_own_note_in_tune_and_swings()
    {
        var (run, game) = Start();
        using var _ = run;
        var rate = run.Output.SampleRate;
        for (var i = 0; i < GuitarScene.Strings.Length; i++)
        {
            run.WaitForSilence();
            var notes = run.Notes.Count;
            // Taken before the stroke: the window read below runs from 0.1 s to 0.55 s after this
            // frame, which the 0.6 s run has already recorded.
            var from = run.Output.FrameCount;
            Pluck(run, i);
            Assert.Equal(notes + 1, run.Notes.Count);
            Assert.EndsWith(PlayroomSounds.PathOf(GuitarScene.NoteId(GuitarScene.Strings[i].Note)), run.Notes[^1].Clip.Path);
            Assert.NotEqual(0f, game.guitarStrings[i].Displacement);
            run.Host.RunSeconds(0.6f);
            var target = PlayroomSounds.Frequency(GuitarScene.Strings[i].Note);
            var pitch = NoteListening.PitchNear(run.Heard(from + rate / 10, 0.45f), rate, target);
            // One percent is far less than a semitone, about 6 percent, so a neighbouring note
            // cannot pass.
            Assert.True(Math.Abs(pitch / target - 1) < 0.01, $"{GuitarScene.Strings[i].Note} sounded at {pitch:F1} Hz instead of {target:F1} Hz");
        }
    }

    [Fact]
    public void One_stroke_across_all_strings_strums_each_once_from_low_to_high()
    {
        var (run, game) = Start();
        using var _ = run;
        // Runs from below string 0 to above string 5, upward where Pluck goes downward, so the
        // notes must come in the order of Strings.
        run.Host.Drag(StrumPoint(run, GuitarScene.StringY(0) - 0.4f), StrumPoint(run, GuitarScene.StringY(5) + 0.4f), frames: 12, finger: Strumming);
        Assert.Equal(GuitarScene.Strings.Select(s => GuitarScene.NoteId(s.Note)), run.Notes.Select(n => Path.GetFileNameWithoutExtension(n.Clip.Path)));
        Assert.True(game.notesParticles!.Emitting);
        run.Host.RunSeconds(1.2f);
        Assert.False(game.notesParticles.Emitting);
        Assert.Equal(0f, game.zibbyCrowd!.TargetSpeed);
    }

    [Fact]
    public void A_finger_at_the_far_end_of_the_neck_plays_highest_and_lifting_it_returns_to_open()
    {
        var (run, game) = Start();
        using var _ = run;
        var rate = run.Output.SampleRate;
        run.Host.Press(run.Screen(new Vector3(GuitarScene.NeckRight - 0.05f, GuitarScene.CentreY, 0f)), Fretting);
        run.Host.Step(2);
        Assert.Equal(game.neck!.pitchLimits.Max, game.Pitch, 0.01f);
        var from = run.Output.FrameCount;
        // The other finger still holds the neck here, so string 3 must sound at the G3 frequency
        // multiplied by the neck's highest pitch factor.
        Pluck(run, 3);
        run.Host.RunSeconds(0.6f);
        var target = PlayroomSounds.Frequency("G3") * game.neck.pitchLimits.Max;
        var pitch = NoteListening.PitchNear(run.Heard(from + rate / 10, 0.45f), rate, target);
        Assert.True(Math.Abs(pitch / target - 1) < 0.01, $"the held neck gave {pitch:F1} Hz instead of {target:F1} Hz");
        run.Host.Release(Fretting);
        run.Host.Step(2);
        Assert.Equal(game.neck.pitchLimits.Min, game.Pitch);
    }

    /// <summary>
    /// The factors agree with 2^(7/12), 2^(5/12) and 2^(2/12), so the keys raise the string by 7, 5
    /// and 2 semitones.
    /// </summary>
    [Theory]
    [InlineData(Key.Shift, 1.4983f)]
    [InlineData(Key.D5, 1.3348f)]
    [InlineData(Key.D2, 1.1225f)]
    public void Shift_and_the_number_keys_hold_the_neck(Key key, float pitch)
    {
        var (run, game) = Start();
        using var _ = run;
        run.Host.HoldKey(key);
        run.Host.HoldKey(Key.F);
        run.Host.Step(2);
        Assert.Equal(pitch, game.Pitch, 0.001f);
        Assert.Equal(pitch, game.guitarStrings[3].audioSource!.Pitch, 0.001f);
        Assert.Contains(run.Notes, n => n.Clip.Path!.EndsWith(PlayroomSounds.PathOf(GuitarScene.NoteId("G3")), StringComparison.Ordinal));
        // Only the neck key is let go. F stays down, so the return to 1 comes from the neck and
        // not from the end of the strum.
        run.Host.ReleaseKey(key);
        run.Host.Step(2);
        Assert.Equal(1f, game.Pitch);
    }

    [Fact]
    public void Strumming_a_ringing_string_again_starts_it_over()
    {
        var (run, _) = Start();
        using var __ = run;
        Pluck(run, 2);
        run.Host.RunSeconds(0.4f);
        var first = run.Notes[^1];
        Pluck(run, 2);
        Assert.True(first.Finished || first.Dropped || !run.Host.Runtime.Audio.Playing.Contains(first));
        // The new note has played for less than 0.05 s, whereas a note that had merely gone on
        // ringing would be past 0.4 s.
        Assert.True(run.Notes[^1].Position < run.Output.SampleRate * 0.05);
    }

    [Fact]
    public void Strumming_fills_the_meter_and_its_star_is_counted_once()
    {
        var (run, game) = Start();
        using var _ = run;
        var starsBefore = run.Profile.StarCount;
        var i = 0;
        // The 60 s limit ends the loop if the meter never fills, and the star assertion below then
        // fails instead of the test hanging.
        while (game.playroomSlider!.StarsGained == 0 && run.Host.Time < 60f)
        {
            Pluck(run, i++ % GuitarScene.Strings.Length);
            run.Host.RunSeconds(0.4f);
        }
        run.Host.RunSeconds(0.5f);
        Assert.Equal(1, game.playroomSlider.StarsGained);
        Assert.Equal(1, run.Stars);
        Assert.Equal(starsBefore + 1, run.Profile.StarCount);
    }
}
