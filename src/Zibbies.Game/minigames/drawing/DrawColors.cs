using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Colours;

namespace Zibbies.Game.Minigames.Drawing;

/// <summary>
/// The paints a page can offer: the catalogue's basic colours that have at least one object picture, so every
/// tube has a grey picture to colour in.
/// </summary>
public static class DrawColors
{
    public static List<ColorID> Playable(ColorDatabase colours)
    {
        var playable = new List<ColorID>();
        foreach (var colour in colours.basicColors)
        {
            if (PicturesOf(colours, colour.colorNameId).Length > 0) playable.Add(colour);
        }
        return playable;
    }

    public static Sprite[] PicturesOf(ColorDatabase colours, ColorName name) => name switch
    {
        ColorName.Red => colours.redObjects,
        ColorName.Green => colours.greenObjects,
        ColorName.Blue => colours.blueObjects,
        ColorName.Yellow => colours.yellowObjects,
        ColorName.Orange => colours.orangeObjects,
        ColorName.Purple => colours.purpleObjects,
        _ => [],
    };
}
