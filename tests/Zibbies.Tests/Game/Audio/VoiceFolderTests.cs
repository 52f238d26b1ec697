/*
 * Checks that spoken lines are found as files in the voice folder of the chosen language, and that
 * goodbye lines are picked from the full numbered set. The lookup test installs a VoiceFolderClips
 * through LocalizedClips.Use, and the catalogue then resolves its clips through that.
 */
using Zibbies.Game.Audio;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Audio;

public class VoiceFolderTests
{
    [Theory]
    [InlineData("en", "number", "voice/en/numbers/7.ogg")]
    [InlineData("hr", "number", "voice/hr/numbers/7.ogg")]
    [InlineData("en", "CAT", "voice/en/items/Cat.ogg")]
    [InlineData("hr", "letter č", "voice/hr/letters/name.č.ogg")]
    [InlineData("en", "colour", "voice/en/colors/Red.ogg")]
    [InlineData("en", "nothing", null)]
    public void The_voice_folder_finds_lines_in_the_current_language(string locale, string lookup, string? expectedPath)
    {
        using var host = new HeadlessHost();
        var folder = new VoiceFolderClips { Locale = locale };
        LocalizedClips.Use(folder);
        var catalogue = new VoiceFolderCatalogue();

        var clip = lookup switch
        {
            "number" => catalogue.GetNumberAudio(7),
            "CAT" => catalogue.GetAnyNameClip("CAT"),
            "letter č" => catalogue.GetLetterAudio("č"),
            "colour" => catalogue.GetColorNameClip("Red"),
            _ => catalogue.GetAnyNameClip("Unicorn"),
        };

        // Content paths are relative, so the expected one is made absolute first. For the unknown
        // name both sides are null, as a missing line gives no clip.
        Assert.Equal(expectedPath == null ? null : host.Runtime.Content.FullPath(expectedPath), clip?.Path);
    }

    [Fact]
    public void Goodbye_lines_are_drawn_from_all_of_the_numbered_ones()
    {
        using var host = new HeadlessHost();
        var catalogue = new VoiceFolderCatalogue();

        // If the four lines are equally likely, 60 draws miss a given one with a chance of about
        // 0.75^60, or 3 in 100 million.
        var heard = Enumerable.Range(0, 60).Select(_ => catalogue.GetRandomGoodbyeClip()!.Name).ToHashSet();

        Assert.Equal(["goodbye.1", "goodbye.2", "goodbye.3", "goodbye.4"], heard.Order());
    }
}
