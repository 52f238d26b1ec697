using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Particles;

public static class ParticlePalettes
{
    /// <summary>Bright party colours; confetti uses them when the system has no colours of its own.</summary>
    public static readonly Color[] Confetti =
    [
        Color.FromHex("#FF4D4D"),
        Color.FromHex("#FF9F1C"),
        Color.FromHex("#FFE14D"),
        Color.FromHex("#4CD964"),
        Color.FromHex("#3EC7F5"),
        Color.FromHex("#4D7CFF"),
        Color.FromHex("#B36BFF"),
        Color.FromHex("#FF6FB5"),
    ];
}
