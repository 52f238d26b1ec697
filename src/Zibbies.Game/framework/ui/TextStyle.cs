using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Framework.UI;

/// <summary>
/// How a text looks. Every text shrinks to fit its box rather than spill out of it; <see cref="MinScale"/> says how
/// far (null keeps the label's usual smallest size).
/// </summary>
public sealed record TextStyle(float Size, Color Colour, FontAsset? Font = null, TextAlign Align = TextAlign.Center)
{
    public bool Wrap { get; init; }

    public float? MinScale { get; init; } = 0.5f;
}
