/*
 * Tests how LetterSet cuts words into letters and finds the recorded clip for a letter. Splitting
 * depends on the locale, since Croatian treats pairs such as 'lj', 'nj' and 'dž' as one letter,
 * and the pieces keep the case of the word. Clip lookup ignores case, so a piece cut from a name
 * can be passed on as it is. Problems are written to the log instead of thrown, so tests that
 * expect one keep a HeadlessHost open and ask it for the message.
 */
using Zibbies.Engine.Audio;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Parents.Localization;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Data;

public class LetterSetTests
{
    /// <summary>
    /// The bar separates the expected letters, so 'Ljiljan' has seven characters but five letters.
    /// In the English rows the space and the apostrophe are pieces of their own.
    /// </summary>
    [Theory]
    [InlineData("hr", "Ljiljan", "Lj|i|lj|a|n")]
    [InlineData("hr", "Đak", "Đ|a|k")]
    [InlineData("hr", "Konj", "K|o|nj")]
    [InlineData("hr", "Džep", "Dž|e|p")]
    [InlineData("hr", "miš", "m|i|š")]
    [InlineData("hr", "NJUŠKA", "NJ|U|Š|K|A")]
    [InlineData("hr", "čaša", "č|a|š|a")]
    [InlineData("en", "ice cream", "i|c|e| |c|r|e|a|m")]
    [InlineData("en", "Teddy's", "T|e|d|d|y|'|s")]
    public void Words_split_into_the_letters_of_their_language(string code, string word, string letters)
    {
        var set = new LetterSet { locale = code == "hr" ? Locale.Croatian : Locale.English };
        Assert.Equal(letters.Split('|'), set.SplitWord(word));
    }

    [Fact]
    public void An_unknown_language_code_is_reported_and_splits_letter_by_letter()
    {
        using var host = new HeadlessHost(seed: 1);
        // This locale is neither Croatian nor English, so the word falls back to one piece per
        // character and the code is logged.
        var set = new LetterSet { locale = new Locale("de", "Deutsch") };
        Assert.Equal(["Ä", "p", "f", "e", "l"], set.SplitWord("Äpfel"));
        Assert.True(host.HasLog("Not good Identifier: de"));
    }

    [Fact]
    public void Alphabets_keep_their_digraphs_whole()
    {
        Assert.Equal(26, LetterSet.AlphabetOf("en").Count);
        var croatian = LetterSet.AlphabetOf("hr");
        Assert.Equal(30, croatian.Count);
        // Skipping A, B, C, Č and Ć lands on D, which shows that DŽ is a single entry between D
        // and Đ.
        Assert.Equal(["D", "DŽ", "Đ"], croatian.Skip(5).Take(3));
    }

    [Fact]
    public void Letter_clips_are_found_by_the_lower_case_letter_and_a_repeated_letter_keeps_the_first()
    {
        using var host = new HeadlessHost(seed: 1);
        AudioClip Clip(string name) => new(name, [0f], 1, 8000);
        var first = Clip("lj-name");
        var set = new LetterSet
        {
            locale = Locale.Croatian,
            letterItems = [new LetterItem("LJ", first, Clip("lj-sound")), new LetterItem("Lj", Clip("again"), Clip("again"))],
        };
        Assert.Same(first, set.GetLocalizedLetterAudioClip("lj"));
        Assert.Equal("lj-sound", set.GetLocalizedLetterPhoneticAudioClip("lj")!.Name);
        Assert.True(host.HasLog("letter 'lj' is authored twice"));
    }

    /// <summary>
    /// Both 'NJ' and 'Nj' are tried because a digraph can be split from a word in full capitals or
    /// from one with only its first character raised.
    /// </summary>
    [Theory]
    [InlineData("K")]
    [InlineData("k")]
    [InlineData("NJ")]
    [InlineData("Nj")]
    public void A_capital_letter_split_from_a_name_finds_the_same_clip_as_its_lower_case(string letter)
    {
        using var host = new HeadlessHost(seed: 1);
        AudioClip Clip(string name) => new(name, [0f], 1, 8000);
        var set = new LetterSet
        {
            locale = Locale.Croatian,
            letterItems = [new LetterItem("K", Clip("k-name"), Clip("k-sound")), new LetterItem("NJ", Clip("nj-name"), Clip("nj-sound"))],
        };
        // The clips are named after the lower-case letter, so the expected name for 'Nj' is
        // 'nj-name'.
        var key = letter.ToLowerInvariant();
        Assert.Equal(key + "-name", set.GetLocalizedLetterAudioClip(letter)!.Name);
        Assert.Equal(key + "-sound", set.GetLocalizedLetterPhoneticAudioClip(letter)!.Name);
    }

    [Fact]
    public void A_letter_without_a_clip_is_reported_not_thrown()
    {
        using var host = new HeadlessHost(seed: 1);
        var set = new LetterSet { locale = Locale.English, letterItems = [new LetterItem("A", null, null)] };
        // The question mark has no entry in letterItems, so the lookup returns null and logs the
        // letter.
        Assert.Null(set.GetLocalizedLetterAudioClip("?"));
        Assert.True(host.HasLog("no clip for the letter '?'"));
    }
}
