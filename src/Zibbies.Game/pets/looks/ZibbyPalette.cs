using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// The colours of one stage: fur or skin, belly, two accents for the species' features, and the eye's
/// glint. Outlines are derived from the fills so every edge stays soft.
/// </summary>
public sealed record ZibbyPalette(Color Main, Color Belly, Color Accent, Color Accent2, Color EyeGlint)
{
    /// <summary>Cheek colour; pink pets need a deeper rose for their cheeks to show.</summary>
    public Color Blush { get; init; } = ZibbyInk.Blush;

    public static ZibbyPalette FromHex(string main, string belly, string accent, string accent2, string eyeGlint = "#6B5BD6") =>
        new(Color.FromHex(main), Color.FromHex(belly), Color.FromHex(accent), Color.FromHex(accent2), Color.FromHex(eyeGlint));
}
