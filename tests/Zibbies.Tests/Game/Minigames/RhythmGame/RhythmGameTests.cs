/*
 * Plays the rhythm game, where chords ride toward a box in time with a song and a tap on the
 * button of the same shape scores. RhythmGameRun opens the game and steps it to its end, calling
 * back before each frame so that a test can decide what to tap. Hits, misses and stars are
 * compared with the chart held by the NoteTimingController. Smaller tests cover the star formula,
 * chart parsing, the chord pool, the sound and leaving in mid-song.
 */
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Menus.Exit;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Minigames.RhythmGame;
using Zibbies.Tests.Game.Menus.Popups;

namespace Zibbies.Tests.Game.Minigames.RhythmGame;

public class RhythmGameTests
{
    [Fact]
    public void Tapping_each_chord_in_the_box_scores_every_chord_of_the_song_and_the_song_ends_the_game()
    {
        var (run, game) = RhythmGameRun.Start();
        using var _ = run;
        var timing = RhythmGameRun.Timing(game);
        var chartLength = timing.noteTimes.Length;
        Assert.True(chartLength > 0);
        var stars = 0;
        // Stars are announced on the shared channel, so a listener counts them as they come.
        Zibbies.Game.Framework.Events.GameChannels.Instance.StarGainedEvent.AddListener(_ => stars++);
        var shapes = new HashSet<ChordObjectType>();
        var lanes = new HashSet<float>();
        // Remembers which chords were already tapped, so a chord that lingers in the box does not
        // get a second tap.
        var tapped = new HashSet<ChordObject>();
        RhythmGameRun.PlayToTheEnd(run, () =>
        {
            foreach (var chord in game.ChordObjectsInBox)
            {
                // HashSet.Add returns false for a chord that is already in the set, so this one
                // test both skips and records.
                if (chord.IsHit || !tapped.Add(chord)) continue;
                shapes.Add(chord.ChordObjectType);
                lanes.Add(chord.Transform.LocalPosition.Y);
                run.Host.Tap(RhythmGameRun.ButtonOn(run, chord.ChordObjectType));
                // One tap per frame is enough, and leaving the loop here means the list is not
                // walked further after a tap that may change it.
                break;
            }
            // Chords are pooled and come back as later notes. One that has gone inactive is
            // forgotten, or its next appearance would be skipped and counted as a miss.
            tapped.RemoveWhere(c => !c.GameObject.ActiveSelf);
        });
        // Each note of the chart must be hit exactly once, which also gives the full number of
        // stars.
        Assert.Equal(chartLength, game.Hits);
        Assert.Equal(0, game.Misses);
        Assert.Equal(GuitarHeroController.MostStars, stars);
        var named = timing.noteTimes.Select(n => n.ChordType).ToHashSet();
        Assert.Equal(named, shapes);
        // The set of heights is as large as the set of shapes in the chart, so a shape keeps to
        // one lane.
        Assert.Equal(named.Count, lanes.Count);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void Taps_with_no_chord_in_the_box_score_nothing_and_every_chord_is_missed()
    {
        var (run, game) = RhythmGameRun.Start();
        using var _ = run;
        var chartLength = RhythmGameRun.Timing(game).noteTimes.Length;
        var stars = 0;
        Zibbies.Game.Framework.Events.GameChannels.Instance.StarGainedEvent.AddListener(_ => stars++);
        // Counts frames so that only frames 0, 7, 14 and so on bring a tap.
        var frame = 0;
        RhythmGameRun.PlayToTheEnd(run, () =>
        {
            // Tap the shapes that are not in the box, every few frames, as a child hammering the wrong button would.
            if (frame++ % 7 != 0) return;
            // Takes the first shape that is not in the box and taps it once; if all shapes are in
            // the box, this frame has no tap.
            foreach (var type in Enum.GetValues<ChordObjectType>())
            {
                if (!game.HasNote(type))
                {
                    run.Host.Tap(RhythmGameRun.ButtonOn(run, type));
                    return;
                }
            }
        });
        Assert.Equal(0, game.Hits);
        // Wrong taps neither score nor use up a chord, so the misses equal the length of the
        // chart.
        Assert.Equal(chartLength, game.Misses);
        Assert.Equal(0, stars);
        Assert.Contains(run.Host.Logs, l => l.Message.EndsWith(" note not found!", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_hint_taps_the_button_of_the_chord_waiting_in_the_box()
    {
        var (run, game) = RhythmGameRun.Start();
        using var _ = run;
        Assert.True(run.Host.RunUntil(() => game.ChordObjectsInBox.Count > 0, 1800), "no chord reached the box");
        // The hint is asked for only once a chord is in the box, and two steps give it frames to
        // finish before it is awaited.
        var hint = game.GetTutorialInstruction(CancellationToken.None);
        run.Host.Step(2);
        var instruction = await hint;
        var waiting = game.ChordObjectsInBox[0];

        Assert.True(instruction.IsValid);
        Assert.Equal(RhythmGameScene.ButtonX(waiting.ChordObjectType), instruction.StartPosition.X, 1);
    }

    /// <summary>
    /// Stars are whole thirds of the chart. With 23 chords a third is about 7.67, so 7 hits give 0,
    /// 8 give 1 and 16 give 2. An empty chart gives 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 23, 0)]
    [InlineData(7, 23, 0)]
    [InlineData(8, 23, 1)]
    [InlineData(16, 23, 2)]
    [InlineData(23, 23, 3)]
    [InlineData(5, 0, 0)]
    public void A_third_of_the_chords_hit_is_one_star(int hits, int chords, int stars) =>
        Assert.Equal(stars, GuitarHeroController.StarsForHits(hits, chords));

    [Fact]
    public void A_chord_reaches_the_box_when_the_song_has_played_twice_its_time_stamp()
    {
        var (run, game) = RhythmGameRun.Start();
        using var _ = run;
        var timing = RhythmGameRun.Timing(game);
        var first = timing.noteTimes[0];
        var box = game.chordEnterBoxTransform!.Position.X;
        // Chords travel to the left, so one has reached the box when its X is no longer greater
        // than the entry point's.
        run.RunUntil(() => game.Chords.Any(c => c.GameObject.ActiveSelf && c.Transform.Position.X <= box), "no chord reached the box");
        Assert.True(timing.MusicStarted);
        // A first note stamped at 1.5 seconds would have to arrive when the song stands between
        // 2.9 and 3.1 seconds.
        Assert.InRange(timing.audioSource!.Time, 2f * first.TimeInSeconds - 0.1f, 2f * first.TimeInSeconds + 0.1f);
    }

    [Fact]
    public void The_game_music_is_silent_under_the_song()
    {
        var (run, game) = RhythmGameRun.Start();
        using var _ = run;
        Assert.Equal(0f, game.gameInformation!.musicVolume);
        run.RunUntil(() => RhythmGameRun.Timing(game).MusicStarted, "the song never started");
        var mixer = run.Host.Runtime.Audio.Mixer;
        // Source volume times scale is what is heard, so a sound on the music bus may be playing
        // as long as that product is practically zero.
        Assert.DoesNotContain(run.Host.Runtime.Audio.Playing, s => s.Bus(mixer) == mixer.Music && s.Source.Volume * s.VolumeScale > 1e-3f);
        Assert.Contains(run.Host.Runtime.Audio.Playing, s => s.Clip.Path != null && s.Clip.Path.EndsWith(RhythmSongs.ClipPath(RhythmGameRun.Timing(game).guitarHeroSong!.SongName), StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Space_spawns_a_chord_only_in_debug_mode(bool debug, int spawned)
    {
        var (run, game) = RhythmGameRun.Start();
        using var _ = run;
        game.debugKeys = debug;
        // Counts active chords only, as the list also holds the pooled ones that wait unused.
        var before = game.Chords.Count(c => c.GameObject.ActiveSelf);
        run.Host.PressKey(Key.Space);
        run.Host.Step();
        Assert.Equal(before + spawned, game.Chords.Count(c => c.GameObject.ActiveSelf));
    }

    [Fact]
    public void More_chords_than_the_pool_holds_are_made_from_the_template_and_the_first_in_the_box_is_hit_first()
    {
        var (run, game) = RhythmGameRun.Start();
        using var _ = run;
        var pooled = game.Chords.Count;
        // Asks for three more than the pool has, which forces new chords to be made. ToList runs
        // each Spawn once and at once; a lazy query would spawn again at each reading.
        var sent = Enumerable.Range(0, pooled + 3).Select(_ => game.Spawn(ChordObjectType.Circle)).ToList();
        Assert.Equal(pooled + 3, game.Chords.Count);
        sent[0].Transform.Position = game.chordEnterBoxTransform!.Position;
        // The second chord is placed half a unit further right, behind the first on their way, so
        // a single tap on their common shape has to pick the first.
        sent[1].Transform.Position = game.chordEnterBoxTransform.Position + new System.Numerics.Vector3(0.5f, 0f, 0f);
        run.Host.Step();
        run.Host.Tap(RhythmGameRun.ButtonOn(run, ChordObjectType.Circle));
        run.Host.Step();
        Assert.True(sent[0].IsHit);
        Assert.False(sent[1].IsHit);
    }

    [Fact]
    public void Leaving_mid_song_returns_to_a_silent_menu_without_finishing()
    {
        var (run, game) = RhythmGameRun.Start();
        using var _ = run;
        run.RunUntil(() => RhythmGameRun.Timing(game).MusicStarted, "the song never started");
        var overlay = GameObject.FindFirst<ExitGameButtonCanvas>()!;
        PopupTaps.Press(run.Host, overlay.exitButton!);
        run.Host.Step();
        PopupTaps.AnswerQuestion(run.Host, yes: true);
        run.RunUntil(() => MenuManager.Instance is { IsShown: true }, "the menu never came back");
        // Half a minute of further frames would reveal a song or a finish that survived the exit.
        run.Host.RunSeconds(30f);
        Assert.DoesNotContain(run.Host.Runtime.Audio.Playing, s => s.Clip.Path != null && s.Clip.Path.Contains("song_", StringComparison.Ordinal));
        Assert.Equal(0, run.Finished);
        Assert.Empty(run.Host.Errors);
    }

    /// <summary>
    /// The cases cover Windows line ends, blank lines, spaces around the sign, a line without a
    /// sign, a lane that is no number, and lines out of order. For the last one the note at 100
    /// comes before the one at 2000.
    /// </summary>
    [Theory]
    [InlineData("1000=2", 1000, 2)]
    [InlineData("0=0\r\n500=1\r\n", 0, 0)]
    [InlineData("\n\n250 = 1\n", 250, 1)]
    [InlineData("oops\n700=x\n900=2", 900, 2)]
    [InlineData("2000=0\n100=1", 100, 1)]
    public void Chart_lines_are_read_in_time_order_and_malformed_ones_are_skipped(string chart, int firstTime, int firstLane)
    {
        var notes = NoteChart.Parse(chart);
        Assert.Equal(new NoteTime(firstTime, firstLane), notes[0]);
        Assert.Equal(notes.OrderBy(n => n.timeStamp), notes);
    }

    /// <summary>
    /// Lanes wrap around the three shapes: lane 4 leaves a remainder of 1 and is a circle like lane
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0, ChordObjectType.Triangle)]
    [InlineData(1, ChordObjectType.Circle)]
    [InlineData(2, ChordObjectType.Square)]
    [InlineData(4, ChordObjectType.Circle)]
    public void A_lane_names_its_shape(int lane, ChordObjectType shape) => Assert.Equal(shape, new NoteTime(0, lane).ChordType);
}
