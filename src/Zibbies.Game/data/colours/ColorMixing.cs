namespace Zibbies.Game.Data.Colours;

/// <summary>What two paints make together. Only the four paint colours mix; everything else turns black.</summary>
public static class ColorMixing
{
    private static readonly ColorName[,] Table =
    {
        //              Red               Green                Blue                 Yellow
        /* Red */    { ColorName.Black,  ColorName.Brown,     ColorName.Purple,    ColorName.Orange },
        /* Green */  { ColorName.Brown,  ColorName.Black,     ColorName.Turquoise, ColorName.Black },
        /* Blue */   { ColorName.Purple, ColorName.Turquoise, ColorName.Black,     ColorName.Green },
        /* Yellow */ { ColorName.Orange, ColorName.Black,     ColorName.Green,     ColorName.Black },
    };

    public static ColorName Mix(ColorName first, ColorName second)
    {
        var row = PaintIndex(first);
        var column = PaintIndex(second);
        return row < 0 || column < 0 ? ColorName.Black : Table[row, column];
    }

    private static int PaintIndex(ColorName name) => name switch
    {
        ColorName.Red => 0,
        ColorName.Green => 1,
        ColorName.Blue => 2,
        ColorName.Yellow => 3,
        _ => -1,
    };
}
