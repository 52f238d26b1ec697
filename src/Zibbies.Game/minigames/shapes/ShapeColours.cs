using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Shapes;

/// <summary>Colours compare equal when their four components are all but the same.</summary>
public static class ShapeColours
{
    public static bool Same(Color a, Color b)
    {
        var dr = a.R - b.R;
        var dg = a.G - b.G;
        var db = a.B - b.B;
        var da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }
}
