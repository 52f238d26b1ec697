/*
 * Checks how paint colours mix and how the colour catalogue looks up its records. The mixing tests
 * call ColorMixing.Mix directly, while the lookup tests go through a small ColorDatabase that
 * Palette builds by hand with known values. GetCombination is tested as a second stage on top of
 * the mixing: it turns the mixed name into a record of that catalogue. The last test leaves the
 * hand-made palette and reads the shipped colours from ObjectDatabase under a HeadlessHost.
 */
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Colours;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Data;

public class ColorDatabaseTests
{
    private static readonly Color Orange = new(0.98f, 0.55f, 0f);

    /// <summary>
    /// Black is added last or left out, which decides the final record of the catalogue: Black by
    /// default, Turquoise with withBlack false. The fallback test depends on this order, so a new
    /// mixing colour belongs before Turquoise.
    /// </summary>
    private static ColorDatabase Palette(bool withBlack = true)
    {
        ColorID Record(ColorName name, Color value) => new(name, value, null);
        var colors = new ColorDatabase
        {
            basicColors = [Record(ColorName.Red, Color.Red), Record(ColorName.Green, Color.Green), Record(ColorName.Blue, Color.Blue), Record(ColorName.Yellow, Color.Yellow)],
            mixingColors = [Record(ColorName.Orange, Orange), Record(ColorName.Purple, new Color(0.5f, 0f, 0.5f)), Record(ColorName.Turquoise, new Color(0f, 0.8f, 0.8f))],
        };
        if (withBlack) colors.mixingColors.Add(Record(ColorName.Black, Color.Black));
        // Runs after both lists are complete, so that the optional Black is among the records the
        // lookups can find.
        colors.FillAllColorsAndDictionary();
        return colors;
    }

    [Fact]
    public void Mixing_is_symmetric_for_every_pair()
    {
        foreach (var first in Enum.GetValues<ColorName>())
        {
            foreach (var second in Enum.GetValues<ColorName>())
            {
                Assert.Equal(ColorMixing.Mix(first, second), ColorMixing.Mix(second, first));
            }
        }
    }

    /// <summary>
    /// The last four rows show what happens without a recipe: a colour with itself, or a mixed
    /// colour such as Orange with Blue, gives Black.
    /// </summary>
    [Theory]
    [InlineData(ColorName.Blue, ColorName.Yellow, ColorName.Green)]
    [InlineData(ColorName.Red, ColorName.Yellow, ColorName.Orange)]
    [InlineData(ColorName.Red, ColorName.Blue, ColorName.Purple)]
    [InlineData(ColorName.Red, ColorName.Green, ColorName.Brown)]
    [InlineData(ColorName.Green, ColorName.Blue, ColorName.Turquoise)]
    [InlineData(ColorName.Green, ColorName.Yellow, ColorName.Black)]
    [InlineData(ColorName.Red, ColorName.Red, ColorName.Black)]
    [InlineData(ColorName.Orange, ColorName.Blue, ColorName.Black)]
    [InlineData(ColorName.White, ColorName.White, ColorName.Black)]
    public void The_mixing_table(ColorName first, ColorName second, ColorName mixed) =>
        Assert.Equal(mixed, ColorMixing.Mix(first, second));

    [Fact]
    public void Combinations_are_records_of_the_catalogue_and_an_unlisted_result_gives_the_last_record()
    {
        var colors = Palette();
        Assert.Equal(ColorName.Green, colors.GetCombination(colors.GetColorIDFromColorName(ColorName.Blue), colors.GetColorIDFromColorName(ColorName.Yellow)).colorNameId);
        Assert.Equal(ColorName.Black, colors.GetCombination(colors.GetColorIDFromColorName(ColorName.Red), colors.GetColorIDFromColorName(ColorName.Red)).colorNameId);

        // Red with Red mixes to Black, which this palette lacks, so the answer is its last record,
        // Turquoise.
        var withoutBlack = Palette(withBlack: false);
        var red = withoutBlack.GetColorIDFromColorName(ColorName.Red);
        Assert.Equal(ColorName.Turquoise, withoutBlack.GetCombination(red, red).colorNameId);
        // Brown is not authored either: red and green fall back to the last record as well.
        Assert.Equal(ColorName.Turquoise, withoutBlack.GetCombination(red, withoutBlack.GetColorIDFromColorName(ColorName.Green)).colorNameId);
    }

    [Fact]
    public void Values_are_looked_up_by_name_and_by_value()
    {
        var colors = Palette();
        Assert.Equal(Orange, colors.GetColor(ColorName.Orange));
        // A newly built colour with the same components as Orange must find the record, so the
        // match is by value.
        Assert.Equal(ColorName.Orange, colors.GetColorIDFromColor(new Color(0.98f, 0.55f, 0f)).colorNameId);
        Assert.Equal(Color.Green, colors.GetColorFromColorCombination(Color.Blue, Color.Yellow));
        // An unknown value counts as the empty record, whose name is Red: red and blue make purple.
        Assert.Equal(default, colors.GetColorIDFromColor(new Color(0.1f, 0.2f, 0.3f)));
        Assert.Equal(new Color(0.5f, 0f, 0.5f), colors.GetColorFromColorCombination(new Color(0.1f, 0.2f, 0.3f), Color.Blue));
    }

    [Fact]
    public void The_shipped_colours_have_values_clips_and_pictures_of_the_paint_colours()
    {
        using var host = new HeadlessHost(seed: 2);
        var colors = ObjectDatabase.Instance.colorDatabase;
        // Sorting both sides makes this a check for exactly one record per colour name, whatever
        // order the catalogue lists them in.
        Assert.Equal(Enum.GetValues<ColorName>().Order(), colors.AllColors.Select(c => c.colorNameId).Order());
        foreach (var paint in new[] { ColorName.Red, ColorName.Green, ColorName.Blue, ColorName.Yellow, ColorName.Orange, ColorName.Purple })
        {
            var record = colors.GetColorIDFromColorName(paint);
            // Only the start of the picture's name is fixed, so a suffix after the colour name is
            // accepted.
            Assert.StartsWith(paint.ToString(), colors.GetSpriteFromColorID(record).Name);
            Assert.NotNull(colors.GetColorIDClip(record));
        }
        Assert.Equal("Blue.ogg", Path.GetFileName(ObjectDatabase.Instance.GetColorIDClip(colors.GetColorIDFromColorName(ColorName.Blue))!.Path));
    }
}
