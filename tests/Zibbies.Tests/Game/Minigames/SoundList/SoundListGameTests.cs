/*
 * Plays the melody game by tapping its note buttons and checks the melodies, the replays, the
 * music volume, the hints and the number of stops. Each test presses the game button on a
 * MiniGameRun and waits for the child's turn, which it recognises by the level's canShowTutorial
 * flag. It then taps buttons matched by label to the notes in soundList, while currentPlayerNote
 * tells how far the child has come. Replays are counted from the host's log, so these tests depend
 * on the exact wording of the game's messages.
 */
using Zibbies.Engine;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.SoundList;

namespace Zibbies.Tests.Game.Minigames.SoundList;

public sealed class SoundListGameTests
{
    private static SoundlistLevel Level(SoundlistController game) => game.currentLevel!;

    /// <summary>
    /// The pattern is false while there is no current level, so this can be called straight after
    /// the game button.
    /// </summary>
    private static void WaitForChildsTurn(MiniGameRun run, SoundlistController game) =>
        run.RunUntil(() => game.currentLevel is { canShowTutorial: true }, "the child's turn never came");

    private static NoteObject ButtonFor(SoundlistLevel level, Note note) => level.interactiveNotes.First(b => b.label == note.Label);

    private static NoteObject WrongButtonFor(SoundlistLevel level, Note note) => level.interactiveNotes.First(b => b.label != note.Label);

    /// <summary>Taps the note expected next and waits until it has been judged.</summary>
    private static void PlayNextRightly(MiniGameRun run, SoundlistLevel level)
    {
        // The progress is kept from before the tap, since a change in it is the usual sign that
        // the note was judged.
        var before = level.currentPlayerNote;
        run.Tap(ButtonFor(level, level.soundList[before]));
        // The last note of a melody may end the level instead of moving the counter on, so a
        // completed, hidden or destroyed level counts as judged too.
        run.RunUntil(() => level.currentPlayerNote != before || level.IsDestroyed || !level.GameObject.ActiveInHierarchy || level.isCompletedSoundlist, "a right note was never judged");
    }

    /// <summary>
    /// The count runs from the start of the test: 1 after the first playing and 2 after one replay.
    /// </summary>
    private static int MelodiesPlayed(MiniGameRun run) => run.Host.Logs.Count(l => l.Message == "Playing whole sound list!");

    /// <summary>
    /// The array holds the expected length of each melody in order, so its own length is the number
    /// of stops. Age 8 plays five, growing from three notes to five.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 3, 3, 3 })]
    [InlineData(8, new[] { 3, 3, 3, 4, 5 })]
    public void Every_melody_plays_from_the_game_button_to_the_finish(int age, int[] melodies)
    {
        using var run = new MiniGameRun(age);
        var game = run.PressGameButton<SoundlistController>(SoundlistScene.Name);
        var lengths = new List<int>();

        while (run.Finished.Count == 0)
        {
            // The finish can come instead of another turn, so the wait accepts either and the next
            // line leaves the loop.
            run.RunUntil(() => run.Finished.Count > 0 || game.currentLevel is { canShowTutorial: true }, "no turn and no finish");
            if (run.Finished.Count > 0) break;
            var level = Level(game);
            // The loop runs once per note, not per melody. A length is added only before the first
            // note, or a melody of three would be listed three times.
            if (level.currentPlayerNote == 0) lengths.Add(level.soundList.Length);
            PlayNextRightly(run, level);
            // Waiting for a different level keeps the next pass from tapping buttons of the
            // completed one.
            if (level.isCompletedSoundlist) run.RunUntil(() => run.Finished.Count > 0 || game.currentLevel != level, "the ship never travelled on");
        }

        Assert.Equal(melodies, lengths);
        Assert.Equal([SoundlistScene.Name], run.Finished);
        Assert.Equal(melodies.Length - 1, run.Stars);
        Assert.Equal(1, run.Celebrations);
        Assert.Empty(run.Host.Errors);
    }

    /// <summary>
    /// Each badge level adds a stop to the age's own number, up to five: 3 + 1 + 1 gives 5, and 8
    /// with 4 and 4 still gives 5.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 3)]
    [InlineData(4, 0, 0, 4)]
    [InlineData(5, 0, 0, 5)]
    [InlineData(3, 1, 1, 5)]
    [InlineData(8, 4, 4, 5)]
    public void Age_and_the_music_and_logic_badges_set_the_number_of_stops(int age, int music, int logic, int stops) =>
        Assert.Equal(stops, SoundlistController.LevelsFor(age, music, logic));

    [Fact]
    public void A_wrong_note_replays_the_whole_melody_and_the_child_starts_over()
    {
        using var run = new MiniGameRun(5);
        var game = run.PressGameButton<SoundlistController>(SoundlistScene.Name);
        WaitForChildsTurn(run, game);
        var level = Level(game);
        // A copy is taken so that the later comparison would notice if the level changed its
        // melody for the replay.
        var melody = level.soundList.ToArray();
        Assert.Equal(1, MelodiesPlayed(run));

        // One right note comes first, so there is progress to lose: the counter stands at 1 here
        // and must be back at 0 after the replay.
        PlayNextRightly(run, level);
        Assert.Equal(1, level.currentPlayerNote);
        run.Tap(WrongButtonFor(level, melody[1]));
        run.RunUntil(() => MelodiesPlayed(run) == 2, "the melody was not played again");
        // While the melody plays, the buttons take no taps.
        run.Tap(ButtonFor(level, melody[0]));
        Assert.False(level.canShowTutorial);
        WaitForChildsTurn(run, game);

        Assert.Equal(melody, level.soundList);
        Assert.Equal(0, level.currentPlayerNote);
        // Two whole playings log each note twice, six lines for a melody of three, and the taps
        // must add none.
        Assert.Equal(melody.Length * 2, run.Host.Logs.Count(l => l.Message.StartsWith("Playing note: ", StringComparison.Ordinal)));
        for (var i = 0; i < melody.Length; i++) PlayNextRightly(run, level);
        run.RunUntil(() => game.levelIndex == 1, "the right melody did not pass the level");
        Assert.Equal(1, run.Stars);
    }

    [Fact]
    public void The_repeat_button_replays_the_melody_and_resets_the_childs_progress()
    {
        using var run = new MiniGameRun(5);
        var game = run.PressGameButton<SoundlistController>(SoundlistScene.Name);
        WaitForChildsTurn(run, game);
        var level = Level(game);
        var melody = level.soundList.ToArray();
        // Playing one note gives the reset something to undo.
        PlayNextRightly(run, level);

        run.Tap(game.repeatButton!);
        run.RunUntil(() => MelodiesPlayed(run) == 2, "the repeat button did not replay the melody");
        WaitForChildsTurn(run, game);

        Assert.Equal(melody, level.soundList);
        Assert.Equal(0, level.currentPlayerNote);
        // The button must also have come back up exactly to where it started, ready for another
        // press.
        Assert.Equal(game.repeatSoundButtonStartPosition, game.repeatButton!.Transform.LocalPosition);
    }

    /// <summary>
    /// The two taps follow each other without a wait for the replay, so the note is tapped while
    /// the repeat button is still being handled.
    /// </summary>
    [Fact]
    public void A_note_tapped_as_the_repeat_button_goes_down_is_ignored_and_leaves_no_button_pressed()
    {
        using var run = new MiniGameRun(5);
        var game = run.PressGameButton<SoundlistController>(SoundlistScene.Name);
        WaitForChildsTurn(run, game);
        var level = Level(game);
        var note = level.interactiveNotes[0];

        run.Tap(game.repeatButton!);
        run.Tap(note);
        run.RunUntil(() => MelodiesPlayed(run) == 2, "the repeat button did not replay the melody");
        WaitForChildsTurn(run, game);

        Assert.Equal(0, level.currentPlayerNote);
        // A face at height 0 is a button that is not held down, so a higher or lower one would be
        // stuck.
        Assert.All(level.interactiveNotes, b => Assert.Equal(0f, b.face!.LocalPosition.Y));
        // Neither verdict may appear in the log, which shows that the tap was dropped and not
        // judged and then reset.
        Assert.DoesNotContain(run.Host.Logs, l => l.Message is "Wrong note" or "Correct note");
    }

    [Fact]
    public void The_music_ducks_under_the_melody_and_comes_back_when_the_child_leaves()
    {
        using var run = new MiniGameRun(5);
        var game = run.PressGameButton<SoundlistController>(SoundlistScene.Name);
        var audio = AudioManager.Instance!;
        // A big note on show means the melody is playing, and half a second more lets the music
        // finish fading down.
        run.RunUntil(() => game.currentLevel!.NoteBig!.IsShowing, "no note was shown");
        run.Host.RunSeconds(0.5f);
        Assert.Equal(AudioManager.DuckedMusicDb, audio.MusicDuckLevel, 1);

        // The child leaves while the music is still ducked, so the level must be restored by the
        // leaving itself and not by the end of the melody.
        run.LeaveByHomeButton(game);
        run.Host.RunSeconds(1f);
        Assert.Equal(0f, audio.MusicDuckLevel);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public async Task The_hint_waits_for_the_childs_turn_and_points_at_the_note_expected_next()
    {
        using var run = new MiniGameRun(5);
        var game = run.PressGameButton<SoundlistController>(SoundlistScene.Name);
        // The hint is asked for before the child's turn, so it has to stay pending while the
        // melody plays.
        var hint = game.GetTutorialInstruction(CancellationToken.None);
        run.Host.RunSeconds(1f);
        Assert.False(hint.IsCompleted);
        run.RunUntil(() => hint.IsCompleted, "no hint in the child's turn");
        var level = Level(game);
        Assert.True(hint.IsCompleted);
        // The task is complete by now. Awaiting it before the steps above would hang, because
        // nothing else moves the game on.
        var instruction = await hint;
        Assert.Equal(TutorialType.Click, instruction.TutorialType);
        Assert.Equal(ButtonFor(level, level.soundList[0]).Transform.Position, instruction.StartPosition);
    }

    [Fact]
    public void A_profile_with_badges_plays_more_stops()
    {
        using var run = new MiniGameRun(3);
        // A music progress of 1.2 at age 3 adds one stop to the three that age gets without
        // badges.
        run.Profile.Badges.Single(b => b.BadgeType == BadgeType.Music).progress = 1.2f;
        run.Profile.SyncBadges();
        var game = run.PressGameButton<SoundlistController>(SoundlistScene.Name);
        Assert.Equal(4, game.gameLevels.Length);
        Assert.Equal(4, game.maxLevelNumber);
    }
}
