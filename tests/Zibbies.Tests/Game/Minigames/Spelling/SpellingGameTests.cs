/*
 * Plays the spelling game by dragging letter tiles into the holes of a word, and checks word
 * choice, layout, letter clips, hints and leaving. Each test presses the game button on a
 * WordGameRun for an age and language, after setting badge levels where they matter. SpellingPlay
 * then finds the level and drags its tiles, and the tests read the holes, the tiles and the match
 * count. Words are measured in letters of the language, not characters, so a Croatian digraph
 * fills one hole. Some tests replace the chosen word through AssignWord to get a known
 * arrangement.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Game.Minigames.Spelling;
using Zibbies.Game.Parents.Localization;
using Zibbies.Tests.Game.Menus.Popups;
using Zibbies.Tests.Game.Minigames.Shared;

namespace Zibbies.Tests.Game.Minigames.Spelling;

public sealed class SpellingGameTests
{
    /// <summary>
    /// The badge level goes to both the letters and the quick-hands badge. The last two values are
    /// the expected number of words and the most letters a word may have.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "en", 1, 4)]
    [InlineData(3, 0, "hr", 1, 4)]
    [InlineData(8, 4, "en", 3, 6)]
    [InlineData(8, 4, "hr", 3, 6)]
    public void The_game_plays_from_its_button_to_the_finish_by_dragging_tiles(int age, int badges, string language, int levels, int longest)
    {
        using var run = new WordGameRun(age, language);
        run.SetBadgeLevel(BadgeType.Letters, badges);
        run.SetBadgeLevel(BadgeType.QuickHands, badges);
        var game = run.PressGameButton<SpellingController>(SpellingScene.Name);
        Assert.Equal(levels, game.gameLevels.Length);
        Assert.Equal(longest, game.maxWordLength);
        var card = GameObject.FindFirst<ShowObjectCanvas>()!;
        var shown = new List<string>();

        var words = new List<string>();
        while (run.Finished.Count == 0)
        {
            // Each word has its own level object, so the level is read again on every pass and
            // later serves to tell when the next one has come.
            var level = SpellingPlay.Level(game);
            // The letters are joined back into the name, so that it can be compared with the text
            // on the reveal card.
            words.Add(string.Concat(level.WantedWord));
            Assert.InRange(level.WantedWord.Count, 3, longest);
            SpellingPlay.SpellWord(run, game);
            run.RunUntil(() => card.IsShown || run.Finished.Count > 0, "the reveal card never came");
            shown.Add(card.ObjectName!.Text);
            // The index is checked before CurrentLevel is read, as it may lie past the last level
            // after the final word. The next pass may start only with a new level, its tiles in
            // play and the card gone.
            run.RunUntil(() => run.Finished.Count > 0 || (game.levelIndex < game.gameLevels.Length && game.CurrentLevel != level && SpellingPlay.Level(game).canShowTutorial && !card.IsShown), "the next word never came");
        }

        Assert.Equal([SpellingScene.Name], run.Finished);
        Assert.Equal(levels, words.Count);
        // No word may come twice in one game.
        Assert.Equal(words.Count, words.Distinct().Count());
        Assert.Equal(words, shown);
        Assert.Equal(levels - 1, run.Stars);
        Assert.Equal(1, run.Celebrations);
        Assert.Empty(run.Host.Errors);
    }

    /// <summary>
    /// Badges can lengthen words without adding any: age 3 with one level in each still gets one
    /// word, but of up to five letters instead of four. Age 5 with the same badges reaches three
    /// words of up to six.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1, 1, 5)]
    [InlineData(4, 0, 0, 1, 4)]
    [InlineData(6, 0, 0, 2, 6)]
    [InlineData(5, 1, 1, 3, 6)]
    public void Age_and_the_letters_and_quick_hands_badges_set_the_words_and_their_length(int age, int letters, int quickHands, int levels, int longest)
    {
        using var run = new WordGameRun(age);
        run.SetBadgeLevel(BadgeType.Letters, letters);
        run.SetBadgeLevel(BadgeType.QuickHands, quickHands);
        var game = run.PressGameButton<SpellingController>(SpellingScene.Name);
        Assert.Equal(levels, game.gameLevels.Length);
        Assert.Equal(longest, game.maxWordLength);
        Assert.All(game.availableItems, a => Assert.InRange(game.objectDatabase!.GetLetters(a).Length, 3, longest));
    }

    /// <summary>
    /// The offsets are added to the machine's x and the hole row's y, so "far away" lands 5.5 units
    /// below the holes. "wrong hole" leaves them unused, because the test takes the position of a
    /// real hole instead.
    /// </summary>
    public static TheoryData<string, float, float> Misses => new()
    {
        // A hole showing another letter, the board between two holes, and the tray far from any hole.
        { "wrong hole", 0f, 0f },
        { "far away", 0f, -5.5f },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void A_tile_dropped_off_its_letter_goes_back_and_nothing_is_counted(string miss, float dx, float dy)
    {
        using var run = new WordGameRun(age: 5);
        var game = run.PressGameButton<SpellingController>(SpellingScene.Name);
        var level = SpellingPlay.Level(game);
        var tile = level.Tiles.First();
        var home = tile.Transform.Position;
        var target = miss == "wrong hole"
            ? level.Holes.First(h => h.Letter != tile.letterChar).Transform.Position
            : new Vector3(SpellingLayout.MachineX + dx, SpellingLayout.HoleRowY + dy, 0f);

        run.Host.DragWorld(home.XY(), target.XY(), frames: 10);
        // The sound is checked right after the drop, before the wait that lets the tile travel
        // home.
        Assert.True(run.IsPlaying(game.letterWrongDropSound), "no wrong-drop sound");
        run.Host.RunSeconds(0.6f);

        // The tile must be back exactly where it started and free to be dragged again, or a child
        // could not try it a second time.
        Assert.Equal(home, tile.Transform.Position);
        Assert.True(tile.canDrag);
        Assert.Equal(0, level.currMatches);
        Assert.All(level.Holes, h => Assert.False(h.filled));
        Assert.Equal(0, run.Stars);
    }

    [Fact]
    public void A_repeated_letter_fits_either_of_its_holes_but_a_filled_hole_takes_no_second_tile()
    {
        using var run = new WordGameRun(age: 5);
        var game = run.PressGameButton<SpellingController>(SpellingScene.Name);
        var level = SpellingPlay.Level(game);
        // In this word the letter "a" belongs to holes 1 and 3, counted from zero. Holes and tiles
        // are read only after the assignment, as they depend on the word.
        level.AssignWord(["p", "a", "p", "a"]);
        var holes = level.Holes.ToList();
        var pieces = level.Tiles.Where(t => t.letterChar == "a").ToList();

        // The first "a" goes into the second "a" hole; the other "a", dropped on the same hole, goes home.
        SpellingPlay.Drag(run, pieces[0], holes[3].Transform.Position);
        Assert.True(holes[3].filled);
        var home = pieces[1].Transform.Position;
        SpellingPlay.Drag(run, pieces[1], holes[3].Transform.Position);
        Assert.Equal(home, pieces[1].Transform.Position);
        // The refused tile must not raise the count, which stays at the one match made before.
        Assert.Equal(1, level.currMatches);

        SpellingPlay.Drag(run, pieces[1], holes[1].Transform.Position);
        Assert.True(holes[1].filled);
        Assert.Equal(2, level.currMatches);
    }

    /// <summary>
    /// The row index is the number of letters minus three, so three letters use row 0 and six use
    /// row 3. Three tiles take slots 2 to 4, and six fill slots 0 to 5.
    /// </summary>
    [Theory]
    [InlineData(3, 0, new[] { 2, 3, 4 })]
    [InlineData(6, 3, new[] { 0, 1, 2, 3, 4, 5 })]
    public void A_word_shows_the_hole_row_of_its_length_and_the_middle_tile_slots(int letters, int row, int[] slots)
    {
        using var run = new WordGameRun(age: 8);
        var game = run.PressGameButton<SpellingController>(SpellingScene.Name);
        var level = SpellingPlay.Level(game);
        level.AssignWord([.. "abcdef"[..letters].Select(c => c.ToString())]);

        var rows = Enumerable.Range(0, 4).Select(i => level.wantedWordLetterHolder!.GetChild(i).GameObject.ActiveSelf);
        // Comparing all four rows with the expected index also proves that the other three are
        // hidden.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == row), rows);
        var used = Enumerable.Range(0, SpellingLayout.TileSlots).Where(i => level.availableLettersLetterHolder!.GetChild(i).GameObject.ActiveSelf);
        Assert.Equal(slots, used);
        // Both sides are sorted first, so the tiles may lie in any order as long as each letter is
        // there once.
        Assert.Equal("abcdef"[..letters].Select(c => c.ToString()).Order(), level.Tiles.Select(t => t.letterChar).Order());
    }

    [Theory]
    [InlineData("en")]
    [InlineData("hr")]
    public void Every_letter_of_every_name_the_game_can_choose_has_a_clip_also_when_the_name_is_capitalised(string language)
    {
        using var run = new WordGameRun(age: 8, language);
        var catalogue = ObjectDatabase.Instance;
        var letters = catalogue.LetterSet;
        var names = SpellingWords.Spellable(catalogue.AnimalsDatabase, letters, SpellingDifficulty.MostLetters);
        // Without a minimum the loop below would pass on an empty list and prove nothing.
        Assert.True(names.Count >= 10, $"only {names.Count} names");
        foreach (var animal in names)
        {
            foreach (var letter in catalogue.GetLetters(animal)) Assert.True(catalogue.GetLetterAudio(letter) != null, $"no clip for '{letter}' of {animal.LocalizedName}");
            // Only the first character is raised, as in "konj" to "Konj". The first letter of that
            // form must fetch the very same clip as its lower-case form.
            var capitalised = char.ToUpperInvariant(animal.LocalizedName[0]) + animal.LocalizedName[1..];
            var first = letters.SplitWord(capitalised)[0];
            Assert.Same(catalogue.GetLetterAudio(first.ToLowerInvariant()), catalogue.GetLetterAudio(first));
        }
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void Only_single_words_of_three_to_the_longest_letters_are_chosen_counting_croatian_digraphs_as_one()
    {
        using var run = new WordGameRun(age: 8, "hr");
        var catalogue = ObjectDatabase.Instance;
        var five = SpellingWords.Spellable(catalogue.AnimalsDatabase, catalogue.LetterSet, 5).Select(a => a.LocalizedName).ToList();

        // "svinja" has six characters but five letters; "konj" four characters, three letters.
        Assert.Contains("svinja", five);
        Assert.Contains("konj", five);
        Assert.DoesNotContain(five, n => n.Contains(' ', StringComparison.Ordinal));
        // The catalogue must really hold a name with a space; otherwise the check above would pass
        // without anything having been left out.
        Assert.Contains(catalogue.animalsDatabase, a => a.LocalizedName.Contains(' ', StringComparison.Ordinal));
        Assert.All(five, n => Assert.InRange(catalogue.LetterSet.SplitWord(n).Length, 3, 5));
    }

    [Fact]
    public async Task The_hint_drags_a_loose_tile_to_an_empty_hole_of_its_letter()
    {
        using var run = new WordGameRun(age: 6);
        var game = run.PressGameButton<SpellingController>(SpellingScene.Name);
        var level = SpellingPlay.Level(game);
        // Two rounds are played because the second hint has to take account of the first: that
        // tile is no longer loose and its hole is filled.
        for (var placed = 0; placed < 2; placed++)
        {
            var hint = game.GetTutorialInstruction(CancellationToken.None);
            run.RunUntil(() => hint.IsCompleted, "no hint");
            Assert.True(hint.IsCompleted);
            var instruction = await hint;
            Assert.Equal(TutorialType.Drag, instruction.TutorialType);
            // Tile and hole are found by exact position, and Single fails if the hint points at
            // nothing or at more than one.
            var tile = level.Tiles.Single(t => t.Transform.Position == instruction.StartPosition);
            var hole = level.Holes.Single(h => h.Transform.Position == instruction.EndPosition);
            Assert.True(tile.canDrag);
            Assert.False(hole.filled);
            Assert.Equal(hole.Letter, tile.letterChar);
            // Following the hint to its own end point must fill the hole, which shows that the
            // position is close enough for a real drop.
            SpellingPlay.Drag(run, tile, instruction.EndPosition);
            Assert.True(hole.filled);
        }
    }

    /// <summary>
    /// "carrying" adds no wait after the last tile, so the child leaves before the test has seen a
    /// card. "card" waits for the reveal and "finishing" for the celebration.
    /// </summary>
    [Theory]
    [InlineData("dragging")]
    [InlineData("carrying")]
    [InlineData("card")]
    [InlineData("finishing")]
    public void Leaving_by_the_home_button_at_any_moment_returns_to_the_menu_without_errors(string moment)
    {
        // One word at age 3, so its end is the game's finishing delay.
        using var run = new WordGameRun(age: moment == "finishing" ? 3 : 8);
        var game = run.PressGameButton<SpellingController>(SpellingScene.Name);
        var card = GameObject.FindFirst<ShowObjectCanvas>()!;
        if (moment == "dragging")
        {
            var tile = SpellingPlay.Level(game).Tiles.First();
            // The tile is pressed and not let go, so the home button comes in the middle of a
            // drag.
            run.Host.Press(run.Host.WorldToScreen(tile.Transform.Position));
            run.Host.Step(3);
        }
        else
        {
            SpellingPlay.SpellWord(run, game);
            if (moment == "card") run.RunUntil(() => card.IsShown, "no card");
            if (moment == "finishing") run.RunUntil(() => run.Celebrations == 1, "no celebration");
        }
        game.BackToMenu();
        // The finger is lifted before the question is answered, so the held drag is over when the
        // popup is tapped.
        run.Host.Release();
        PopupTaps.AnswerQuestion(run.Host, yes: true);
        run.RunUntil(() => MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<SpellingController>() == null, "the menu never came back");
        // Four seconds give any delayed finish time to fire, and a game the child left must not be
        // reported as finished.
        run.Host.RunSeconds(4f);
        Assert.Empty(run.Finished);
        Assert.Empty(run.Host.Errors);
    }
}
