using Zibbies.Engine;

namespace Zibbies.Game.Tracing;

/// <summary>The pieces of one traceable figure in a scene.</summary>
public sealed record TraceFigureParts(GameObject Root, GeometryContainer Container, TracePainter Painter, TraceInput Input, TraceBrushMover Mover, Transform Pen);
