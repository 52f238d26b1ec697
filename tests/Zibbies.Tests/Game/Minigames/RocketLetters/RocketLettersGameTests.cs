/*
 * Plays the rocket game, which has two phases: the rocket catches the letters of a word as they
 * fall, then the child drags them to their places. RocketLettersPlay does the steering and
 * dragging for whole rounds, while Drop puts a chosen letter or bomb right above the rocket to
 * test one catch. A placed word is shown on a card before the next level starts. The tests read
 * the word, the letter pool and the phase from the current level, and wait for the rocket or the
 * loose letters before acting.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Minigames.RocketLetters;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Tests.Game.Menus.Popups;
using Zibbies.Tests.Game.Minigames.Shared;

namespace Zibbies.Tests.Game.Minigames.RocketLetters;

public sealed class RocketLettersGameTests
{
    /// <summary>
    /// The three cases vary the age, the language and the way of steering, by button or by
    /// keyboard, and state the longest word each age allows.
    /// </summary>
    [Theory]
    [InlineData(3, "en", false, 4)]
    [InlineData(8, "hr", false, 8)]
    [InlineData(5, "en", true, 6)]
    public void The_game_plays_from_its_button_to_the_finish_steering_and_dragging(int age, string language, bool keyboard, int longest)
    {
        using var run = new WordGameRun(age, language);
        var game = run.PressGameButton<RocketLettersController>(RocketLettersScene.Name);
        Assert.Equal(RocketLettersScene.Levels, game.gameLevels.Length);
        Assert.Equal(longest, game.maxWordLength);
        var card = GameObject.FindFirst<ShowObjectCanvas>()!;
        var words = new List<string>();
        var shown = new List<string>();
        for (var round = 0; round < RocketLettersScene.Levels; round++)
        {
            // The level is fetched anew in each round, and the index is kept to notice when the
            // next one starts.
            var level = RocketLettersPlay.Level(game);
            var index = game.levelIndex;
            // Notes the word before it is played, since the level holds another one later.
            words.Add(string.Concat(level.letters));
            Assert.InRange(level.NumberOfLetters, CatchingWords.FewestLetters, longest);
            RocketLettersPlay.CatchWord(run, game, keyboard);
            RocketLettersPlay.PlaceWord(run, game);
            run.RunUntil(() => card.IsShown, "the reveal card never came");
            shown.Add(card.ObjectName!.Text);
            // The card goes before the next word starts, never over it.
            run.RunUntil(() => run.Finished.Count > 0 || game.levelIndex != index || !card.IsShown, "the card never went");
            // The wait above also ends when the level changes, so this tells the two outcomes
            // apart: a new level with the card still up is the failure.
            Assert.False(card.IsShown && game.levelIndex != index, "the next level started under the card");
            run.RunUntil(() => run.Finished.Count > 0 || game.levelIndex != index, "the next word never came");
        }
        run.RunUntil(() => run.Finished.Count > 0, "the game never finished");

        Assert.Equal([RocketLettersScene.Name], run.Finished);
        // No word may come twice within one game.
        Assert.Equal(words.Count, words.Distinct().Count());
        // The card may show a name with spaces and in other case, while the level holds bare
        // letters, so both sides are brought to capitals and the spaces are dropped.
        Assert.Equal(words.Select(w => w.ToUpperInvariant()), shown.Select(s => s.ToUpperInvariant().Replace(" ", "", StringComparison.Ordinal)));
        Assert.Equal(RocketLettersScene.Levels - 1, run.Stars);
        Assert.Empty(run.Host.Errors);
    }

    /// <summary>
    /// The longest word is the age plus one, up to 8: age 6 allows 7 letters, and ages 7 and 8 both
    /// allow 8.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(5, 6)]
    [InlineData(6, 7)]
    [InlineData(7, 8)]
    [InlineData(8, 8)]
    public void Older_children_get_longer_names(int age, int longest) => Assert.Equal(longest, RocketLettersDifficulty.LongestWord(age));

    [Fact]
    public void A_bomb_empties_the_rocket_and_greys_the_whole_word_again()
    {
        using var run = new WordGameRun(age: 6);
        var game = run.PressGameButton<RocketLettersController>(RocketLettersScene.Name);
        var level = RocketLettersPlay.Level(game);
        var rocket = level.rocket!;
        // Letters can be dropped only once the rocket has come up, because Drop aims at its catch
        // point.
        run.RunUntil(() => rocket.isControllable, "the rocket never came up");
        // All but one letter caught, then a bomb.
        foreach (var letter in level.letters.Skip(1)) Drop(level, letter, false);
        run.Host.RunSeconds(0.5f);
        Assert.Equal(level.NumberOfLetters - 1, level.Word.Caught.Count);
        Drop(level, "", true);
        run.Host.RunSeconds(0.5f);

        Assert.Empty(level.Word.Caught);
        // The bomb undoes each catch: all letters are missing again, their signs are unlit, the
        // rocket is empty and the phase has not moved on.
        Assert.Equal(level.NumberOfLetters, level.Word.Missing.Count);
        Assert.All(level.uiLetters.Take(level.NumberOfLetters), s => Assert.False(s.lit));
        Assert.Empty(rocket.collectedLetter);
        Assert.Equal(RocketLettersPhase.Catching, level.phase);
    }

    [Fact]
    public void A_letter_the_word_has_no_room_for_is_thrown_away_and_a_repeated_one_needs_both_copies()
    {
        using var run = new WordGameRun(age: 6);
        var game = run.PressGameButton<RocketLettersController>(RocketLettersScene.Name);
        var level = RocketLettersPlay.Level(game);
        run.RunUntil(() => level.rocket!.isControllable, "the rocket never came up");
        // Replaces the level's word with one that repeats its letters, and the loop below shows it
        // on the signs, which do not come from the random word any more.
        level.Word.Start(["p", "a", "p", "a"]);
        for (var i = 0; i < 4; i++) level.uiLetters[i].Show(level.Word.Letters[i]);
        var wrong = Drop(level, "z", false);
        Drop(level, "a", false);
        Drop(level, "a", false);
        // Both places for this letter are already filled, so the third copy has to be turned away
        // like a letter that is not in the word.
        var third = Drop(level, "a", false);
        run.Host.RunSeconds(0.5f);

        Assert.Equal(["a", "a"], level.Word.Caught);
        Assert.False(wrong.GameObject.ActiveSelf);
        // Pooled means the piece went back for reuse instead of staying in the rocket.
        Assert.Equal(CatchingLetterMode.Pooled, wrong.mode);
        Assert.Equal(CatchingLetterMode.Pooled, third.mode);
        // The word is p, a, p, a, so the two catches light the second and fourth signs.
        Assert.Equal([false, true, false, true], level.uiLetters.Take(4).Select(s => s.lit));
        // The two missing copies complete the word, and only then does the phase change to
        // placing.
        Drop(level, "p", false);
        Drop(level, "p", false);
        run.Host.RunSeconds(0.5f);
        Assert.Equal(RocketLettersPhase.Placing, level.phase);
    }

    [Fact]
    public void In_phase_two_a_wrong_place_says_so_and_a_letter_carried_off_the_screen_comes_back()
    {
        using var run = new WordGameRun(age: 6);
        var game = run.PressGameButton<RocketLettersController>(RocketLettersScene.Name);
        var level = RocketLettersPlay.Level(game);
        RocketLettersPlay.CatchWord(run, game);
        run.RunUntil(() => level.canShowTutorial, "the letters never came out");
        // Gives the letters time to come to rest, so that the drag starts where the letter really
        // is.
        run.Host.RunSeconds(1.5f);
        var letter = level.ActiveLetters.First(l => l.mode == CatchingLetterMode.Loose);
        // Hidden places are left out, since there are more of them than a short word needs, and a
        // place with the same letter would accept the drop.
        var wrongPlace = level.places.First(p => p.GameObject.ActiveSelf && p.Letter != letter.letterChar);
        RocketLettersPlay.Drag(run, letter, wrongPlace.Transform.Position);
        Assert.True(run.IsPlaying(game.wrongSound), "no wrong sound");
        Assert.False(wrongPlace.lit);
        Assert.Equal(CatchingLetterMode.Loose, letter.mode);

        // Off the right edge of the screen.
        run.Host.Drag(run.Host.WorldToScreen(letter.Transform.Position), new Vector2(run.Host.Runtime.Screen.Width - 1, 300f), frames: 10);
        // Two seconds are enough for the letter to be brought back inside the play area, still
        // loose and free to be dragged.
        run.Host.RunSeconds(2f);
        Assert.InRange(letter.Transform.Position.X, -RocketLettersLayout.PlayHalfWidth, RocketLettersLayout.PlayHalfWidth - 0.5f);
        Assert.InRange(letter.Transform.Position.Y, RocketLettersLayout.PlayBottom, RocketLettersLayout.PlayTop);
        Assert.Equal(CatchingLetterMode.Loose, letter.mode);
        // Completing the word shows that neither the wrong drop nor the trip off the screen lost a
        // letter.
        RocketLettersPlay.PlaceWord(run, game);
        Assert.Equal(RocketLettersPhase.Passed, level.phase);
    }

    [Fact]
    public async Task The_hint_holds_the_button_toward_a_wanted_letter_and_later_drags_a_letter_to_its_place()
    {
        using var run = new WordGameRun(age: 6);
        var game = run.PressGameButton<RocketLettersController>(RocketLettersScene.Name);
        var level = RocketLettersPlay.Level(game);
        var rocket = level.rocket!;
        var hint = game.GetTutorialInstruction(CancellationToken.None);
        run.RunUntil(() => hint.IsCompleted, "no hint while catching");
        var press = await hint;
        Assert.Equal(TutorialType.Click, press.TutorialType);
        // Read right after the hint is done, with no frame in between, so the nearest wanted
        // letter is still the one the hint was made for.
        var target = level.NearestWanted()!;
        // A letter left of the catch point needs the left button, any other the right one.
        var button = target.Transform.Position.X < rocket.CatchPoint.X ? rocket.steering.left! : rocket.steering.right!;
        Assert.Equal(button.Transform.Position, press.StartPosition);

        RocketLettersPlay.CatchWord(run, game);
        // The same call gives another kind of hint once the word is caught: a drag instead of a
        // press.
        hint = game.GetTutorialInstruction(CancellationToken.None);
        run.RunUntil(() => hint.IsCompleted, "no hint while placing");
        var drag = await hint;
        Assert.Equal(TutorialType.Drag, drag.TutorialType);
        // The hint carries only positions, so the letter and the place are found again by exact
        // match, and Single demands that each is unique.
        var letter = level.ActiveLetters.Single(l => l.Transform.Position == drag.StartPosition);
        var place = level.places.Single(p => p.Transform.Position == drag.EndPosition);
        Assert.Equal(place.Letter, letter.letterChar);
        Assert.False(place.lit);
    }

    /// <summary>
    /// Each case leaves in another state: with a steering button held, with a letter in hand, or
    /// with the card open.
    /// </summary>
    [Theory]
    [InlineData("steering")]
    [InlineData("dragging")]
    [InlineData("card")]
    public void Leaving_by_the_home_button_at_any_moment_returns_to_the_menu_without_errors(string moment)
    {
        using var run = new WordGameRun(age: 4);
        var game = run.PressGameButton<RocketLettersController>(RocketLettersScene.Name);
        var level = RocketLettersPlay.Level(game);
        var card = GameObject.FindFirst<ShowObjectCanvas>()!;
        if (moment == "steering")
        {
            run.RunUntil(() => level.rocket!.isControllable, "no rocket");
            run.Host.Press(run.Host.WorldToScreen(level.rocket!.steering.right!.Transform.Position));
            // The button stays pressed for these frames, so the game is left while the rocket is
            // being steered.
            run.Host.Step(20);
        }
        else
        {
            RocketLettersPlay.CatchWord(run, game);
            if (moment == "dragging")
            {
                run.RunUntil(() => level.canShowTutorial, "no letters");
                var letter = level.ActiveLetters.First(l => l.mode == CatchingLetterMode.Loose);
                run.Host.Press(run.Host.WorldToScreen(letter.Transform.Position));
                run.Host.Step(3);
            }
            else
            {
                RocketLettersPlay.PlaceWord(run, game);
                run.RunUntil(() => card.IsShown, "no card");
            }
        }
        // The request to leave comes while the finger is still down in the first two cases. It
        // opens a question, which must be answered before the menu returns.
        game.BackToMenu();
        run.Host.Release();
        PopupTaps.AnswerQuestion(run.Host, yes: true);
        run.RunUntil(() => MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<RocketLettersController>() == null, "the menu never came back");
        // Further frames give leftovers of the closed game the chance to raise an error or report
        // a finish.
        run.Host.RunSeconds(4f);
        Assert.Empty(run.Finished);
        Assert.Empty(run.Host.Errors);
    }

    /// <summary>A letter (or bomb) let go just above the rocket's nose, so the next physics steps suck it in.</summary>
    private static CatchingLetter Drop(RocketLettersLevel level, string letter, bool bomb)
    {
        // The piece is taken from the level's own pool and told how to return there, so a refused
        // or used one goes back as in normal play. Returning it lets a test look at its mode
        // later.
        var piece = level.Pool.Take();
        piece.returnToPool = level.ReturnToPool;
        // The drop point lies half a unit above the catch point. A bomb is passed with an empty
        // letter and marked by the flag alone.
        piece.Drop(letter, level.rocket!.CatchPoint + new Vector2(0f, 0.5f), level.rocket, bomb);
        return piece;
    }
}
