/*
 * Plays the letter maze as a whole game, opened from its button and steered by a finger on the
 * screen. DragGameRun supplies the profile with its age and badges and records finished games and
 * stars. LabyrinthLayout converts maze cells to world positions and the host converts those to
 * screen points, so the tests aim at cells and not at pixels.
 */
using Zibbies.Engine;
using Zibbies.Game.Minigames.LetterLabyrinth;

namespace Zibbies.Tests.Game.Minigames.LetterLabyrinth;

public sealed class LetterLabyrinthGameTests
{
    [Theory]
    [InlineData(3, 0)]
    [InlineData(8, 4)]
    public void Holding_a_finger_on_each_token_plays_from_the_button_to_the_end(int age, int badges)
    {
        using var run = new DragGameRun(LabyrinthScene.Name, LabyrinthScene.Build, age, badges, levelledBadges: DragGameRun.LetterBadges);
        var game = run.PressGameButton<LabyrinthController>(LabyrinthScene.Name);
        Assert.Equal(LabyrinthScene.Levels, game.gameLevels.Length);
        var expectedPirate = LabyrinthDifficulty.PirateSpeed(age, badges, badges);
        var words = new List<string>();
        // At most 60 * 240 = 14400 frames, so a game that cannot be finished fails the checks
        // below instead of running on.
        for (var frame = 0; frame < 60 * 240 && run.Finished.Count == 0; frame++)
        {
            // The index is checked before CurrentLevel is read, because it can pass the last
            // level. Between levels, or once a level has ended, the finger is lifted and time
            // simply goes on.
            if (game.levelIndex >= game.gameLevels.Length || game.CurrentLevel is not LabyrinthLevel { chase: { } chase } level || level.IsEnded)
            {
                run.Host.Release();
                run.Host.Step();
                continue;
            }
            if (words.Count == 0 || words[^1] != string.Concat(level.wantedWord)) words.Add(string.Concat(level.wantedWord));
            Assert.Equal(expectedPirate, chase.Pirate.Speed, 3);
            // Asked again in each frame, so the finger turns to the next token after a pickup and
            // also goes back for one that the pirate took.
            var target = chase.NearestOpenToken();
            if (target != null) run.Host.Press(run.Host.WorldToScreen(LabyrinthLayout.ToWorld(target.Cell.Centre)));
            run.Host.Step();
        }
        run.Host.Release();
        Assert.Equal([LabyrinthScene.Name], run.Finished);
        // A word is noted only when it differs from the one before, so two equal words in a row
        // make this count too small; the next check finds repeats further apart.
        Assert.Equal(LabyrinthScene.Levels, words.Count);
        Assert.Equal(words.Count, words.Distinct().Count());
        Assert.Equal(LabyrinthScene.Levels - 1, run.Stars);
    }

    [Fact]
    public void Under_the_leave_question_the_chase_waits_and_after_no_it_goes_on()
    {
        using var run = new DragGameRun(LabyrinthScene.Name, LabyrinthScene.Build, 8, 4, levelledBadges: DragGameRun.LetterBadges);
        var game = run.PressGameButton<LabyrinthController>(LabyrinthScene.Name);
        var chase = Assert.IsType<LabyrinthLevel>(game.CurrentLevel).chase!;
        Zibbies.Tests.Game.Menus.Popups.PopupTaps.Press(run.Host, GameObject.FindFirst<Zibbies.Game.Menus.Exit.ExitGameButtonCanvas>()!.exitButton!);
        run.Host.Step();
        // The pirate walks without any finger input, so its position alone shows whether the chase
        // is running. It is read one step after the press, when the question is already up.
        var pirate = chase.Pirate.Position;
        run.Host.RunSeconds(3f);
        Assert.Equal(pirate, chase.Pirate.Position);
        Zibbies.Tests.Game.Menus.Popups.PopupTaps.AnswerQuestion(run.Host, yes: false);
        run.Host.RunSeconds(1f);
        Assert.NotEqual(pirate, chase.Pirate.Position);
        Assert.Empty(run.Finished);
    }

    [Fact]
    public void Lifting_the_finger_stops_the_pet_where_it_is()
    {
        using var run = new DragGameRun(LabyrinthScene.Name, LabyrinthScene.Build, 3, levelledBadges: DragGameRun.LetterBadges);
        var game = run.PressGameButton<LabyrinthController>(LabyrinthScene.Name);
        var level = Assert.IsType<LabyrinthLevel>(game.CurrentLevel);
        var pet = level.Pieces!.Pet!;
        run.Host.Press(run.Host.WorldToScreen(LabyrinthLayout.ToWorld(new System.Numerics.Vector2(5f, 1f))));
        run.Host.Step(20);
        run.Host.Release();
        run.Host.Step();
        var stopped = pet.Position;
        // Proves that the pet had set off; otherwise the check for standing still would pass for a
        // pet that never moved.
        Assert.True(stopped.X > LabyrinthLayout.ToWorld(LabyrinthLayout.PetStart.Centre).X);
        run.Host.Step(30);
        Assert.Equal(stopped, pet.Position);
    }
}
