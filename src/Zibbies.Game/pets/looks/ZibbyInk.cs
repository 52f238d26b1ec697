using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;

namespace Zibbies.Game.Pets.Looks;

/// <summary>Colour rules shared by every species, so the roster looks like one family.</summary>
public static class ZibbyInk
{
    /// <summary>The deep plum used for pupils and lines instead of black, which reads as harsh to small children.</summary>
    public static readonly Color Plum = Color.FromHex("#3A2A4D");

    public static readonly Color MouthDark = Color.FromHex("#7A2E48");

    public static readonly Color Tongue = Color.FromHex("#FF8FA8");

    public static readonly Color Blush = Color.FromHex("#FF8AB0").WithAlpha(0.72f);

    public static readonly Color Highlight = Color.White;

    /// <summary>A darker, slightly purple version of a fill for its outline.</summary>
    public static Color OutlineFor(Color fill) => Color.Lerp(new Color(fill.R * 0.55f, fill.G * 0.5f, fill.B * 0.6f), Plum, 0.3f) with { A = 1f };

    public static Color Lighter(Color color, float amount) => Color.Lerp(color, Color.White, amount) with { A = color.A };

    public static Color Darker(Color color, float amount) => Color.Lerp(color, Plum, amount) with { A = color.A };

    public static RigStyle Lined(Color fill, float width) => RigStyle.Lined(fill, OutlineFor(fill), width);

    public static RigStyle Solid(Color fill) => RigStyle.Solid(fill);
}
