/*
 * Plays the flute with a finger on the mouthpiece and another on a key, or with the space bar and
 * letters, and checks that a key sounds only while the flute is blown. Sound is judged both by the
 * state of the parts and by the samples the output produced, which are measured for pitch and
 * peak. Further tests follow the crowd, the notes and the meter through pauses, and the star that
 * a full meter gives. Each test gets its run from Start and steps the host to let time pass.
 */
using System.Numerics;
using Zibbies.Engine.Input;
using Zibbies.Game.Minigames.Flute;
using Zibbies.Game.Playroom;
using Zibbies.Tests.Game.Playroom;

namespace Zibbies.Tests.Game.Minigames.Flute;

/// <summary>The flute opened from its button, played with two fingers (mouthpiece and key) and with the keyboard.</summary>
public class FluteGameTests
{
    /// <summary>
    /// Finger numbers for the host. They must differ, since both fingers are down at the same time
    /// and are released separately.
    /// </summary>
    private const int Blowing = 0, Fingering = 1;

    /// <summary>
    /// Opens the flute from its button. The caller owns the run and has to dispose it, which the
    /// tests do with a discard-named using variable.
    /// </summary>
    private static (PlayroomRun Run, FluteController Game) Start()
    {
        var run = new PlayroomRun(FluteScene.Name, FluteScene.Build);
        return (run, run.PressGameButton<FluteController>(FluteScene.Name));
    }

    private static Vector2 MouthPiece(PlayroomRun run) => run.Screen(new Vector3(FluteScene.MouthPieceSpot, 0f));

    private static Vector2 KeyAt(PlayroomRun run, int index) => run.Screen(new Vector3(FluteScene.KeyX(index), FluteScene.BodyY, 0f));

    /// <summary>
    /// Parts begins with the mouthpiece at 0, so keys are shifted by one: key 2 is Parts[3].
    /// </summary>
    private static FluteClickable Part(FluteController game, int index) => game.Parts[index + 1];

    [Fact]
    public void A_key_alone_is_silent_and_blowing_then_sounds_every_key_in_tune()
    {
        var (run, game) = Start();
        using var _ = run;
        var rate = run.Output.SampleRate;
        for (var i = 0; i < FluteScene.Keys.Length; i++)
        {
            // Waits out the tail of the previous key, which would otherwise mix into the pitch
            // measured for this one.
            run.WaitForSilence();
            var notes = run.Notes.Count;
            run.Host.Press(KeyAt(run, i), Fingering);
            run.Host.Step(5);
            // Five frames with only the key held must start no note.
            Assert.Equal(notes, run.Notes.Count);
            Assert.False(Part(game, i).Sounding);

            run.Host.Press(MouthPiece(run), Blowing);
            run.Host.Step();
            Assert.True(game.canPlay, $"not blowing; key held {Part(game, i).IsHeld}, mouthpiece held {game.Parts[0].IsHeld}");
            var from = run.Output.FrameCount;
            run.Host.RunSeconds(0.6f);
            var started = run.Notes.Skip(notes).Select(n => Path.GetFileNameWithoutExtension(n.Clip.Path)).ToList();
            // Both sides are sorted, so the breath and the key's note may start in either order,
            // but nothing else may start.
            Assert.Equal(new[] { "flute_breath", FluteScene.NoteId(FluteScene.Keys[i].Note) }.Order(StringComparer.Ordinal), started.Order(StringComparer.Ordinal));
            var target = PlayroomSounds.Frequency(FluteScene.Keys[i].Note);
            // Skips the first 0.2 seconds and listens for 0.35, so the window ends at 0.55, inside
            // the 0.6 seconds just played.
            var pitch = NoteListening.PitchNear(run.Heard(from + rate / 5, 0.35f), rate, target);
            // The pitch may be off by less than one percent: for a 440 Hz note that is 435.6 to
            // 444.4 Hz, well within a semitone.
            Assert.True(Math.Abs(pitch / target - 1) < 0.01, $"{FluteScene.Keys[i].Note} sounded at {pitch:F1} Hz instead of {target:F1} Hz");

            // Letting go of the mouthpiece silences the key although the finger stays on it.
            run.Host.Release(Blowing);
            run.Host.RunSeconds(0.2f);
            Assert.True(Part(game, i).IsHeld);
            Assert.False(Part(game, i).Sounding);
            // Looks at the last twentieth of a second of output, after 0.2 seconds for the note to
            // die away.
            Assert.True(NoteListening.Peak(run.Heard(run.Output.FrameCount - rate / 20, 0.05f)) < 1e-3f);
            run.Host.Release(Fingering);
            run.Host.Step(2);
        }
    }

    [Fact]
    public void A_second_note_over_the_first_keeps_the_notes_and_the_crowd_going()
    {
        var (run, game) = Start();
        using var _ = run;
        run.Host.Press(MouthPiece(run), Blowing);
        run.Host.Press(KeyAt(run, 0), Fingering);
        run.Host.RunSeconds(1.5f);
        // Slides the finger from key 0 to key 3 without lifting it, while the mouthpiece stays
        // held.
        run.Host.MoveTo(KeyAt(run, 3), Fingering);
        run.Host.RunSeconds(1.5f);
        Assert.True(Part(game, 3).Sounding);
        Assert.False(Part(game, 0).Sounding);
        Assert.True(game.notesParticles!.Emitting);
        Assert.Equal(1f, game.zibbyCrowd!.TargetSpeed);
        Assert.False(game.WindingDown);
        Assert.True(game.playroomSlider!.IsRaising);
    }

    [Fact]
    public void A_note_held_longer_than_its_recording_keeps_sounding()
    {
        var (run, game) = Start();
        using var _ = run;
        run.Host.HoldKey(Key.Space);
        run.Host.HoldKey(Key.D);
        run.Host.RunSeconds(9f);

        Assert.True(Part(game, 2).Sounding);
        // Sounding is only the key's own state; the audio source shows whether the recording is
        // really still being played.
        Assert.True(Part(game, 2).audioSource is { IsPlaying: true }, "the held note fell silent");
        run.Host.ReleaseKey(Key.D);
        run.Host.RunSeconds(0.5f);
        // The space bar is still down here, so letting go of the key alone must stop its note.
        Assert.False(Part(game, 2).audioSource!.IsPlaying);
    }

    [Fact]
    public void Space_blows_and_the_letter_row_fingers_the_keys()
    {
        var (run, game) = Start();
        using var _ = run;
        run.Host.HoldKey(Key.D);
        run.Host.Step(2);
        Assert.False(Part(game, 2).Sounding);
        run.Host.HoldKey(Key.Space);
        run.Host.Step(2);
        Assert.True(game.canPlay);
        Assert.True(Part(game, 2).Sounding);
        run.Host.ReleaseKey(Key.Space);
        // D is still held, so the note ends only because the blowing stopped.
        run.Host.Step(2);
        Assert.False(Part(game, 2).Sounding);
        run.Host.ReleaseKey(Key.D);
        run.Host.Step(2);
        Assert.DoesNotContain(game.Parts, p => p.IsHeld);
    }

    [Fact]
    public void Playing_again_within_two_seconds_of_stopping_keeps_the_meter_rising()
    {
        var (run, game) = Start();
        using var _ = run;
        var slider = game.playroomSlider!;
        run.Host.Press(MouthPiece(run), Blowing);
        run.Host.RunSeconds(1f);
        run.Host.Release(Blowing);
        // Stays under the two seconds after which the pause would count as a stop, so the winding
        // down has begun but not ended.
        run.Host.RunSeconds(1.5f);
        Assert.True(game.WindingDown);
        run.Host.Press(MouthPiece(run), Blowing);
        // Runs well past the moment at which the first winding down would have ended, so a
        // leftover stop would show.
        run.Host.RunSeconds(4f);
        Assert.False(game.WindingDown);
        Assert.True(slider.IsRaising, "the stop of the earlier pause still ended the rising");
        Assert.Equal(1f, game.zibbyCrowd!.TargetSpeed);

        // A real pause winds down: two seconds, the crowd's slow-down, then the meter's own delay.
        run.Host.Release(Blowing);
        run.Host.RunSeconds(FluteController.CrowdWaits + 1.1f + slider.delay + 0.1f);
        Assert.False(slider.IsRaising);
        Assert.Equal(0f, game.zibbyCrowd.TargetSpeed);
    }

    [Fact]
    public void Blowing_long_enough_fills_the_meter_and_its_star_is_counted_once()
    {
        var (run, game) = Start();
        using var _ = run;
        // The profile may already hold stars, so the gain is compared with the count before
        // playing.
        var starsBefore = run.Profile.StarCount;
        run.Host.HoldKey(Key.Space);
        run.RunUntil(() => game.playroomSlider!.StarsGained > 0, "the meter never filled");
        // Keeps blowing for a second on the full meter; the star must not be counted again.
        run.Host.RunSeconds(1f);
        Assert.Equal(1, game.playroomSlider!.StarsGained);
        Assert.Equal(1, run.Stars);
        Assert.Equal(starsBefore + 1, run.Profile.StarCount);
    }
}
