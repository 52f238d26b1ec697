using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>The colours the reward screens and the album share.</summary>
public static class RewardStyle
{
    public static readonly Color Ink = Color.FromHex("#4A2F63");
    public static readonly Color Shadow = new(0.16f, 0.08f, 0.28f, 0.22f);
    public static readonly Color GoGreen = Color.FromHex("#4CC35A");
}
