using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Framework.UI;

/// <summary>A soft shadow: a few faint, growing copies of a rounded panel stand in for a blur.</summary>
public sealed record ShadowStyle(Color Colour, float Corner, float Strength = 1f);
