namespace Zibbies.WorksheetTool.Figures;

/// <summary>A traced figure: its width in the unit box and its strokes, each a polyline in drawing order.</summary>
public sealed record Figure(string Name, double Width, IReadOnlyList<IReadOnlyList<(double X, double Y)>> Strokes);
