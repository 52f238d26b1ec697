/*
 * Plays the drums game through taps on screen positions and checks its notes, its meter and star,
 * how long a tap keeps it playing, and the arrows that change the set. Each test gets its own
 * PlayroomRun and DrumsController from DrumsRun.Start, so nothing carries over between tests. A
 * test taps, advances the host's clock with RunSeconds or RunUntil, and then reads the state, so
 * its assertions depend on how much simulated time has passed.
 */
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Minigames.Drums;
using Zibbies.Game.Playroom;
using Zibbies.Tests.Game.Playroom;

namespace Zibbies.Tests.Game.Minigames.Drums;

public class DrumsGameTests
{
    [Fact]
    public void Every_drum_of_every_set_sounds_its_own_note()
    {
        var (run, game) = DrumsRun.Start();
        // A deconstructed tuple cannot be declared with using, so the run gets a second variable
        // whose only job is to dispose it when the test ends.
        using var _ = run;
        var spectra = new List<(string Id, double[] Spectrum)>();
        for (var set = 0; set < DrumSets.All.Length; set++)
        {
            // The first set is already active when the game opens, so the arrow is pressed only
            // before the later ones.
            if (set > 0)
            {
                DrumsRun.PressArrow(run, right: true);
                run.RunUntil(() => !game.isSwitchingDrumSet, "the sets never stopped sliding");
            }
            Assert.Equal(set, game.activeInstrumentIndex);
            foreach (var drum in DrumsRun.Drums(game))
            {
                // The previous drum must have died away before the note count and the frame
                // position are taken, or its tail would be mixed into this drum's spectrum.
                run.WaitForSilence();
                var notes = run.Notes.Count;
                var from = run.Output.FrameCount;
                DrumsRun.Tap(run, drum);
                run.Host.RunSeconds(0.4f);
                Assert.Equal(notes + 1, run.Notes.Count);
                Assert.EndsWith(PlayroomSounds.PathOf(drum.noteId), run.Notes[^1].Clip.Path);
                var heard = run.Heard(from, 0.4f);
                Assert.InRange(NoteListening.Peak(heard), 0.02f, 0.99f);
                spectra.Add((drum.noteId, NoteListening.Spectrum(heard, run.Output.SampleRate)));
            }
        }
        // Falls short if two drums share a note id, or if a set shows fewer drums than its list in
        // DrumSets names.
        Assert.Equal(DrumSets.All.Sum(s => s.Length), spectra.Select(s => s.Id).Distinct().Count());
        foreach (var a in spectra)
        {
            // The ordinal comparison takes each pair once and skips a drum against itself: three
            // ids give 3 comparisons instead of 9.
            foreach (var b in spectra.Where(b => string.CompareOrdinal(a.Id, b.Id) < 0))
            {
                Assert.True(NoteListening.Similarity(a.Spectrum, b.Spectrum) < 0.97, $"{a.Id} and {b.Id} sound alike");
            }
        }
        Assert.Equal(0, run.Finished);
    }

    [Fact]
    public void Drumming_fills_the_meter_and_the_star_is_counted_once_with_badge_progress()
    {
        var (run, game) = DrumsRun.Start();
        using var _ = run;
        var slider = game.playroomSlider!;
        var starsBefore = run.Profile.StarCount;
        var musicBefore = run.Profile.badges.Single(b => b.badgeType == BadgeType.Music).progress;
        var drum = DrumsRun.Drums(game)[0];
        var last = 0f;
        // The limit on host time ends the loop if the meter never fills; the star assertions below
        // then fail instead of the test hanging.
        while (slider.StarsGained == 0 && run.Host.Time < 60f)
        {
            DrumsRun.Tap(run, drum);
            run.Host.RunSeconds(0.3f);
            // Gaining the star empties the meter, so a lower value is accepted only once a star
            // has been gained.
            Assert.True(slider.slider >= last || slider.StarsGained > 0, "the meter fell while the child drummed");
            last = slider.slider;
            Assert.True(game.IsPlaying && game.notesParticles!.Emitting, "the music state broke off between taps half a second apart");
        }
        run.Host.RunSeconds(0.5f);

        Assert.Equal(1, slider.StarsGained);
        Assert.Equal(1, run.Stars);
        Assert.Equal(1, run.StarRequests);
        Assert.Equal(starsBefore + 1, run.Profile.StarCount);
        Assert.True(run.Profile.badges.Single(b => b.badgeType == BadgeType.Music).progress > musicBefore);
        Assert.True(slider.slider < 0.2f);
    }

    [Fact]
    public void One_tap_plays_for_a_second_and_the_meter_rises_for_its_delay_longer()
    {
        var (run, game) = DrumsRun.Start();
        using var _ = run;
        var slider = game.playroomSlider!;
        DrumsRun.Tap(run, DrumsRun.Drums(game)[1]);
        // 0.8 s and then 1.2 s after the tap bracket the one second of playing.
        run.Host.RunSeconds(0.8f);
        Assert.True(game.IsPlaying);
        Assert.Equal(1f, game.zibbyCrowd!.TargetSpeed);
        run.Host.RunSeconds(0.4f);
        Assert.False(game.IsPlaying);
        Assert.False(game.notesParticles!.Emitting);
        Assert.Equal(0f, game.zibbyCrowd.TargetSpeed);
        Assert.True(slider.IsRaising, "the meter stopped rising before its delay");
        run.Host.RunSeconds(slider.delay);
        Assert.False(slider.IsRaising);
        // Read once the rising has ended, so any later change can only come from the meter
        // emptying.
        var top = slider.slider;
        run.Host.RunSeconds(1f);
        Assert.True(slider.slider < top, "the meter did not empty in the pause");
    }

    [Fact]
    public void A_tap_during_the_delay_keeps_the_meter_rising()
    {
        var (run, game) = DrumsRun.Start();
        using var _ = run;
        var slider = game.playroomSlider!;
        var drum = DrumsRun.Drums(game)[0];
        DrumsRun.Tap(run, drum);
        // The first tap's rising would end about 1 s + delay after it. The second tap comes at 1.2
        // s + 0.5 delay and the check at 1.2 s + 1.1 delay, past that end, so only the second tap
        // can still be keeping the meter rising.
        run.Host.RunSeconds(1.2f + slider.delay * 0.5f);
        DrumsRun.Tap(run, drum);
        run.Host.RunSeconds(slider.delay * 0.6f);
        Assert.True(slider.IsRaising, "the stop scheduled before the second tap still ended the rising");
    }

    [Fact]
    public void Two_quick_presses_of_an_arrow_move_by_one_set_and_both_arrows_wrap_around()
    {
        var (run, game) = DrumsRun.Start();
        using var _ = run;
        DrumsRun.PressArrow(run, right: true);
        // This press lands while the sets are still sliding and must be ignored, which leaves
        // index 1 and not 2.
        DrumsRun.PressArrow(run, right: true);
        run.RunUntil(() => !game.isSwitchingDrumSet, "the sets never stopped sliding");
        Assert.Equal(1, game.activeInstrumentIndex);
        Assert.Equal(DrumSets.All.Length, game.instrumentList.Count);
        Assert.Single(game.instrumentList, s => s.ActiveSelf);
        // The first step left goes from 1 to 0, the next wraps from 0 to the last set. Each slide
        // has to finish first, because a press during it does not count.
        DrumsRun.PressArrow(run, right: false);
        run.RunUntil(() => !game.isSwitchingDrumSet, "the sets never stopped sliding");
        DrumsRun.PressArrow(run, right: false);
        run.RunUntil(() => !game.isSwitchingDrumSet, "the sets never stopped sliding");
        Assert.Equal(DrumSets.All.Length - 1, game.activeInstrumentIndex);
        Assert.True(game.ActiveSet!.ActiveSelf);
    }
}
