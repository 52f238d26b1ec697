using Zibbies.Engine.Rendering;

namespace Zibbies.Host.Raylib.Rendering;

/// <summary>
/// Finds the runs of a draw list that have not changed for a while: the sky, the hills and the houses of a scene
/// whose pets, clouds and flowers move in between. Such a run is drawn once into a texture and shown from there
/// until it changes (<see cref="StillRunCache"/>). Commands are compared by their hash at the same place in the
/// list; clipped and masked commands are always drawn directly.
/// </summary>
internal sealed class StillRunPlanner
{
    /// <summary>Half a second at full rate: what moves now and then is not worth a texture.</summary>
    public const int StableFramesBeforeCaching = 30;

    /// <summary>Showing a texture costs about as much as drawing a couple of shapes; shorter runs are drawn directly.</summary>
    public const int MinimumCommands = 3;

    private ulong[] previous = [];
    private int[] stableFrames = [];
    private int previousCount;

    public List<(int Start, int End)> Runs { get; } = [];

    public void Plan(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<ulong> hashes)
    {
        var count = Math.Min(commands.Length, hashes.Length);
        if (stableFrames.Length < count)
        {
            Array.Resize(ref stableFrames, count * 2);
            Array.Resize(ref previous, count * 2);
        }
        for (var i = 0; i < count; i++)
        {
            var same = i < previousCount && previous[i] == hashes[i];
            stableFrames[i] = same ? Math.Min(stableFrames[i] + 1, StableFramesBeforeCaching) : 0;
            previous[i] = hashes[i];
        }
        previousCount = count;

        Runs.Clear();
        var clipDepth = 0;
        var start = -1;
        for (var i = 0; i < count; i++)
        {
            var command = commands[i];
            if (command.Kind == DrawKind.PushClip) clipDepth++;
            else if (command.Kind == DrawKind.PopClip) clipDepth = Math.Max(0, clipDepth - 1);
            var cacheable = clipDepth == 0 && command.MaskMode == MaskMode.None && command.Dissolve <= 0f && IsDrawing(command.Kind)
                && stableFrames[i] >= StableFramesBeforeCaching;
            if (cacheable)
            {
                if (start < 0) start = i;
                continue;
            }
            Close(start, i);
            start = -1;
        }
        Close(start, count);
    }

    private void Close(int start, int end)
    {
        if (start >= 0 && end - start >= MinimumCommands) Runs.Add((start, end));
    }

    private static bool IsDrawing(DrawKind kind) => kind is DrawKind.Quad or DrawKind.Triangles or DrawKind.Text;
}
