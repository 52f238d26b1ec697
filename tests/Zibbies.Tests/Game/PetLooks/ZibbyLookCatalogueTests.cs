/*
 * Guards the rules that the species catalogue has to keep when a species is added or changed:
 * unique ids with the starters first, the motions each stage needs, growth from stage to stage,
 * and names in both languages. The catalogue is checked directly without a running engine, but the
 * name test reads the real content folder from disk. The last test paints a card background and
 * inspects its raw pixels.
 */
using Zibbies.Engine.Assets;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Tests.Game.PetLooks;

public class ZibbyLookCatalogueTests
{
    public static TheoryData<string> Species()
    {
        var data = new TheoryData<string>();
        foreach (var look in ZibbyLookCatalogue.All) data.Add(look.Id);
        return data;
    }

    [Fact]
    public void The_roster_has_at_least_eight_species_with_three_starters_first()
    {
        var ids = ZibbyLookCatalogue.All.Select(l => l.Id).ToArray();
        Assert.True(ids.Length >= 8);
        Assert.Equal(ids.Length, ids.Distinct().Count());
        // Ids also begin the text keys, as in bubbo.stage1, so they are held to plain lower-case
        // letters.
        Assert.All(ids, id => Assert.Matches("^[a-z]+$", id));
        Assert.Equal(3, ZibbyLookCatalogue.StartingIds.Count);
        Assert.Equal(ZibbyLookCatalogue.StartingIds, ids.Take(3));
        // Comparing the two answers catches both a listed species without the flag and a flagged
        // one missing from the list.
        Assert.All(ZibbyLookCatalogue.All, l => Assert.Equal(ZibbyLookCatalogue.StartingIds.Contains(l.Id), l.IsStarter));
        // Get must hand back the very object held in the list, not an equal copy.
        Assert.Same(ZibbyLookCatalogue.All[1], ZibbyLookCatalogue.Get(ids[1]));
        Assert.Null(ZibbyLookCatalogue.TryGet("nobody"));
    }

    [Theory]
    [MemberData(nameof(Species))]
    public void Every_stage_has_the_motions_the_game_asks_for_and_grows(string id)
    {
        var look = ZibbyLookCatalogue.Get(id);
        string[] motions = ["idle", "walk", "run", "jump", "sleep", "eat", "blink"];
        foreach (var stage in look.Stages)
        {
            Assert.All(motions, m => Assert.True(stage.Skeleton.HasAnimation(m), $"{stage.Skeleton.Name} lacks {m}"));
            Assert.True(stage.Skeleton.IsFrozen);
            // Stages count from 0 but their keys from 1, so stage 0 of bubbo is bubbo.stage1.
            Assert.Equal($"{id}.stage{stage.Stage + 1}", stage.NameKey);
        }
        var heights = look.Stages.Select(s => s.Height).ToArray();
        var widths = look.Stages.Select(s => s.Skeleton.RestBounds().Width).ToArray();
        // Height must rise at both steps, while width is compared only between the first and last
        // stage, so the middle one may be wider or narrower.
        Assert.True(heights[0] < heights[1] && heights[1] < heights[2], $"heights {string.Join(", ", heights)}");
        Assert.True(widths[0] < widths[2], $"widths {string.Join(", ", widths)}");
        Assert.True(look.Stages[0].Skeleton.Parts.Count < look.Stages[2].Skeleton.Parts.Count, "the grown stage has more features");
    }

    [Fact]
    public void Names_and_favourite_things_exist_in_both_languages()
    {
        var root = Zibbies.Desktop.ContentFolder.Find();
        Assert.NotNull(root);
        var english = ZibbyNames.Load("en", root);
        var croatian = ZibbyNames.Load("hr", root);
        Assert.NotNull(english);
        Assert.NotNull(croatian);
        // Gathers each stage's name key and the species' one favourite key.
        var keys = ZibbyLookCatalogue.All.SelectMany(l => l.Stages.Select(s => s.NameKey).Append(l.FavoriteKey)).ToArray();
        foreach (var key in keys)
        {
            Assert.True(english.TryGetText(key, out var en) && en.Length > 0, $"English {key}");
            Assert.True(croatian.TryGetText(key, out var hr) && hr.Length > 0, $"Croatian {key}");
        }
        var allCroatian = string.Concat(keys.Select(k => ZibbyNames.Text(croatian, k)));
        // Finding all five letters somewhere in the joined text shows that the accents survived
        // writing and loading.
        Assert.All("čćđšž", letter => Assert.Contains(letter, allCroatian));
    }

    [Fact]
    public void Backdrops_paint_a_gradient_picture_of_the_asked_size()
    {
        var backdrop = ZibbyLookCatalogue.Get("bubbo").CardBackground;
        var texture = backdrop.Paint(64, 96);
        Assert.Equal((64, 96), (texture.Width, texture.Height));
        var pixels = texture.Pixels!;
        // The top-left corner sits between the dots; the bottom row shows the bottom colour between its dots.
        Assert.Equal(backdrop.Top.ToRgba32(), Rgba(pixels, 0));
        // Row 95 is the last of 96, so its pixels run from 95 * 64 = 6080 to 6143; one match is
        // enough.
        Assert.Contains(backdrop.Bottom.ToRgba32(), Enumerable.Range(95 * 64, 64).Select(i => Rgba(pixels, i)));
    }

    /// <summary>
    /// Packs a pixel's four bytes with the first one highest, so 1, 2, 3, 4 become 0x01020304.
    /// Pixels are counted row by row from the top left.
    /// </summary>
    private static uint Rgba(byte[] pixels, int index) =>
        (uint)(pixels[index * 4] << 24 | pixels[index * 4 + 1] << 16 | pixels[index * 4 + 2] << 8 | pixels[index * 4 + 3]);
}
