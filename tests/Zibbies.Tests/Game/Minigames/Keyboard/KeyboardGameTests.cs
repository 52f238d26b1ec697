/*
 * Plays the piano keys by touch, by hovering and from the letter row, and compares the recorded
 * sound, the key colours and the count of pressed notes. KeyboardRun opens the game, finds a key
 * by its note and gives a screen point on it. The recurring rule is that NotesPressed equals the
 * number of held keys and returns to zero once everything is let go. The later tests follow what
 * playing drives: the flying notes, the crowd, the meter with its star, and the background beat.
 */
using System.Numerics;
using Zibbies.Engine.Input;
using Zibbies.Game.Minigames.Keyboard;
using Zibbies.Game.Playroom;
using Zibbies.Tests.Game.Playroom;

namespace Zibbies.Tests.Game.Minigames.Keyboard;

public class KeyboardGameTests
{
    /// <summary>
    /// The slide plays these in this order, and the notes heard are compared with the same
    /// sequence.
    /// </summary>
    private static readonly string[] SlideNotes = ["C4", "D4", "E4"];

    [Fact]
    public void Every_key_sounds_its_own_note_in_tune_and_only_while_it_is_held()
    {
        var (run, game) = KeyboardRun.Start();
        using var _ = run;
        var rate = run.Output.SampleRate;
        foreach (var note in PianoKeys.Notes)
        {
            var key = KeyboardRun.Key(game, note);
            run.WaitForSilence();
            run.Host.Press(KeyboardRun.On(run, key));
            run.Host.Step();
            // Read after the key is down, so the window below covers 0.1 s to 0.45 s of a note
            // held for 0.5 s and the release cannot colour the pitch.
            var from = run.Output.FrameCount;
            run.Host.RunSeconds(0.5f);
            Assert.True(key.IsHeld && key.spriteRenderer!.FillColor == key.pressedColor, $"{note} did not light up");
            Assert.EndsWith(PlayroomSounds.PathOf(key.noteId), run.Notes[^1].Clip.Path);
            var heard = run.Heard(from + rate / 10, 0.35f);
            var target = PlayroomSounds.Frequency(note);
            var pitch = NoteListening.PitchNear(heard, rate, target);
            Assert.True(Math.Abs(pitch / target - 1) < 0.01, $"{note} sounded at {pitch:F1} Hz instead of {target:F1} Hz");
            // Bounds the loudness on both sides: the note must be audible and its peak must stay
            // below full scale.
            Assert.InRange(NoteListening.Peak(heard), 0.02f, 0.99f);

            run.Host.Release();
            run.Host.RunSeconds(0.2f);
            Assert.Equal(key.normalColor, key.spriteRenderer.FillColor);
            // The last twentieth of a second of the 0.2 s run, so a released note has about 0.15 s
            // to fade before it must be silent.
            var after = run.Heard(run.Output.FrameCount - rate / 20, 0.05f);
            Assert.True(NoteListening.Peak(after) < 1e-3f, $"{note} kept sounding after it was let go");
        }
        Assert.Equal(0, game.NotesPressed);
    }

    [Fact]
    public void Sliding_across_three_keys_plays_them_in_order_and_leaves_each_unlit()
    {
        var (run, game) = KeyboardRun.Start();
        using var _ = run;
        var keys = SlideNotes.Select(n => KeyboardRun.Key(game, n)).ToArray();
        run.Host.Press(KeyboardRun.On(run, keys[0]));
        run.Host.Step();
        foreach (var key in keys.Skip(1))
        {
            run.Host.MoveTo(KeyboardRun.On(run, key));
            run.Host.Step(3);
            // Exactly one: the key the finger left has to be given up as the next one is taken, or
            // the count would grow along the slide.
            Assert.Equal(1, game.NotesPressed);
        }
        run.Host.Release();
        run.Host.Step(2);

        Assert.Equal(keys.Select(k => k.noteId), run.Notes.Select(n => Path.GetFileNameWithoutExtension(n.Clip.Path)));
        Assert.All(keys, k => Assert.Equal(k.normalColor, k.spriteRenderer!.FillColor));
        Assert.Equal(0, game.NotesPressed);
    }

    [Fact]
    public void Random_slides_hovers_and_two_fingers_never_count_below_zero()
    {
        var (run, game) = KeyboardRun.Start();
        using var _ = run;
        // A fixed seed repeats the same gestures in each run, so a failure can be reproduced.
        var random = new Random(23);
        var screen = run.Host.Runtime.Screen;
        for (var gesture = 0; gesture < 120; gesture++)
        {
            var finger = random.Next(2);
            var from = new Vector2(random.Next(screen.Width), random.Next(screen.Height));
            // One gesture in four, on average, starts without a press, so the moves and the
            // release that follow may belong to a finger that never went down.
            if (random.Next(4) == 0)
            {
                // The mouse passing over keys without a press.
                run.Host.MoveTo(from);
                run.Host.Step();
            }
            else
            {
                run.Host.Press(from, finger);
                run.Host.Step();
            }
            // The bound is drawn anew at each check. The first move always happens and a sixth
            // never can, so a gesture has one to five moves; drawing the bound once would change
            // the whole random sequence.
            for (var move = 0; move < random.Next(1, 6); move++)
            {
                run.Host.MoveTo(new Vector2(random.Next(screen.Width), random.Next(screen.Height)), finger);
                run.Host.Step();
                Assert.True(game.NotesPressed >= 0);
                // Compares the running count with the keys themselves after each move, which
                // catches a missed or doubled change even when the count stays positive.
                Assert.Equal(game.keys.Count(k => k.IsHeld), game.NotesPressed);
            }
            run.Host.Release(finger);
            run.Host.Step();
        }
        run.Host.Release(0);
        run.Host.Release(1);
        run.Host.Step(2);
        Assert.Equal(0, game.NotesPressed);
        Assert.DoesNotContain(game.keys, k => k.IsHeld);
    }

    [Fact]
    public void The_letter_row_plays_the_keys_too()
    {
        var (run, game) = KeyboardRun.Start();
        using var _ = run;
        // A and W stand for C4 and C#4, so a white and a black key are held together and must be
        // counted separately.
        run.Host.HoldKey(Key.A);
        run.Host.HoldKey(Key.W);
        run.Host.Step(2);
        Assert.True(KeyboardRun.Key(game, "C4").IsHeld && KeyboardRun.Key(game, "C#4").IsHeld);
        Assert.Equal(2, game.NotesPressed);
        run.Host.ReleaseKey(Key.A);
        run.Host.ReleaseKey(Key.W);
        run.Host.Step(2);
        Assert.Equal(0, game.NotesPressed);
    }

    [Fact]
    public void Holding_one_key_keeps_the_notes_flying_while_the_crowd_and_the_meter_wind_down()
    {
        var (run, game) = KeyboardRun.Start();
        using var _ = run;
        var slider = game.playroomSlider!;
        run.Host.Press(KeyboardRun.On(run, KeyboardRun.Key(game, "G4")));
        // The stages are timed from one unbroken press: at 1.8 s the meter still rises and the
        // crowd still moves, and by 2.2 s the crowd's target speed is zero.
        run.Host.RunSeconds(1.8f);
        Assert.True(slider.IsRaising);
        Assert.Equal(1f, game.zibbyCrowd!.TargetSpeed);
        run.Host.RunSeconds(0.4f);
        Assert.Equal(0f, game.zibbyCrowd.TargetSpeed);
        run.Host.RunSeconds(slider.delay + 0.1f);
        Assert.False(slider.IsRaising);
        // So far 1.8 + 0.4 + delay + 0.1 seconds have passed, so this wait brings the hold to 5 s
        // whatever the delay. The delay must stay under 2.7 s, or the wait would be negative.
        run.Host.RunSeconds(5f - 2.3f - slider.delay);
        Assert.True(game.notesParticles!.Emitting);
        run.Host.Release();
        run.Host.Step(2);
        Assert.False(game.notesParticles.Emitting);
    }

    [Fact]
    public void A_beat_chosen_twice_stays_on_and_plays_as_the_room_music()
    {
        var (run, game) = KeyboardRun.Start();
        using var _ = run;
        var beat = game.beatTriggers[1];
        // The second tap falls on the beat that is already active and must leave it on rather than
        // switch it off.
        for (var i = 0; i < 2; i++)
        {
            run.Host.Tap(run.Screen(beat.Transform.Position));
            run.Host.Step(2);
        }
        Assert.Same(beat, game.ActiveBeat);
        // The first child of a trigger is active only for the chosen beat, so this also proves
        // that the others are unmarked.
        Assert.All(game.beatTriggers, b => Assert.Equal(b == beat, b.Transform.GetChild(0).GameObject.ActiveSelf));
        run.Host.RunSeconds(2f);
        Assert.Contains(run.Host.Runtime.Audio.Playing, s => s.Clip == beat.beat && s.Loops);
    }

    [Fact]
    public void Playing_fills_the_meter_and_its_star_is_counted_once()
    {
        var (run, game) = KeyboardRun.Start();
        using var _ = run;
        var starsBefore = run.Profile.StarCount;
        var index = 0;
        while (game.playroomSlider!.StarsGained == 0 && run.Host.Time < 60f)
        {
            // Cycles through the first eight entries of the key list. The 60 s limit above turns a
            // meter that never fills into a failed assertion.
            run.Host.Tap(KeyboardRun.On(run, game.keys[index++ % 8]), holdFrames: 10);
            run.Host.RunSeconds(0.2f);
        }
        run.Host.RunSeconds(0.5f);
        Assert.Equal(1, game.playroomSlider.StarsGained);
        Assert.Equal(1, run.Stars);
        Assert.Equal(starsBefore + 1, run.Profile.StarCount);
    }
}
