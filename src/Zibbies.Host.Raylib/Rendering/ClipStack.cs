using Zibbies.Engine.Rendering;

namespace Zibbies.Host.Raylib.Rendering;

/// <summary>Nested clip rectangles: each push is limited to the one around it, so a scroll view inside a panel never draws outside either.</summary>
internal sealed class ClipStack
{
    private readonly List<RectF> stack = [];

    public int Depth => stack.Count;

    /// <summary>The rectangle drawing is limited to now, or null when nothing clips.</summary>
    public RectF? Current => stack.Count == 0 ? null : stack[^1];

    public RectF Push(RectF clip)
    {
        var effective = stack.Count == 0 ? clip : stack[^1].Intersect(clip);
        stack.Add(effective);
        return effective;
    }

    /// <summary>Removes the innermost clip; an unmatched pop is ignored rather than breaking the frame.</summary>
    public RectF? Pop()
    {
        if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
        return Current;
    }

    public void Clear() => stack.Clear();
}
