using Zibbies.Engine;

namespace Zibbies.Game.Tracing;

/// <summary>
/// Makes a figure's layout ready for tracing. Our canvases draw with the main camera already, so there is nothing
/// to hand them; the component stays so figures built elsewhere keep their shape.
/// </summary>
public sealed class TraceCanvasHelper : Component
{
}
