namespace Zibbies.Game.Tracing;

/// <summary>
/// One authored figure: its width in letter heights and its strokes, each a pen path ("M x y", "L x y",
/// "A cx cy rx ry from to") in a box whose y runs from 0 at the top of a capital to 1 on the base line.
/// </summary>
public sealed record TraceFigureData(string Name, float Width, IReadOnlyList<string> Strokes);
