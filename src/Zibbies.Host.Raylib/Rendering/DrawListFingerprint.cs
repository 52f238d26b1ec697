using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zibbies.Engine.Rendering;

namespace Zibbies.Host.Raylib.Rendering;

/// <summary>
/// A hash of each command of a draw list (with its vertices, texture version and masks) and of the frame as a
/// whole. Two frames with equal hashes draw the same pixels, which lets the host skip redrawing a still frame
/// and keep the unchanging bottom of a scene in a texture. Hashes are only compared within one process run.
/// </summary>
internal sealed class DrawListFingerprint
{
    private ulong[] commandHashes = new ulong[1024];

    public int Count { get; private set; }

    /// <summary>Hash of the screen size, background and every command.</summary>
    public ulong Frame { get; private set; }

    public ReadOnlySpan<ulong> Commands => commandHashes.AsSpan(0, Count);

    public void Compute(DrawList list)
    {
        Count = list.Count;
        if (commandHashes.Length < Count) commandHashes = new ulong[Count * 2];
        var frame = Mix(Mix((ulong)list.ScreenWidth, (ulong)list.ScreenHeight), Of(list.Background));
        var vertices = CollectionsMarshal.AsSpan(list.Vertices);
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            var hash = Of(commands[i], vertices, list);
            commandHashes[i] = hash;
            frame = Mix(frame, hash);
        }
        Frame = frame;
    }

    /// <summary>How many leading commands this list shares with <paramref name="other"/>'s.</summary>
    public int CommonPrefix(ReadOnlySpan<ulong> other)
    {
        var mine = Commands;
        var length = Math.Min(mine.Length, other.Length);
        var i = 0;
        while (i < length && mine[i] == other[i]) i++;
        return i;
    }

    public static ulong Of(in DrawCommand command, ReadOnlySpan<(Vector2 Position, Color Color)> vertices, DrawList list)
    {
        var hash = Mix((ulong)command.Kind, Of(command.Color));
        switch (command.Kind)
        {
            case DrawKind.Quad:
                hash = Mix(hash, Of(command.Texture));
                // A traced figure's picture changes with its mask while its quad stays put.
                if (command.RevealMask != null) hash = Mix(hash, (ulong)command.RevealMask.Version + 1);
                hash = Mix(hash, Of(command.P0, command.P1));
                hash = Mix(hash, Of(command.P2, command.P3));
                hash = Mix(hash, Of(command.Uv0, command.Uv1));
                break;
            case DrawKind.Triangles:
                hash = Mix(hash, Of(vertices, command.VertexStart, command.VertexCount));
                break;
            case DrawKind.Text:
                hash = Mix(hash, (ulong)(command.Text ?? "").GetHashCode(StringComparison.Ordinal));
                hash = Mix(hash, (ulong)(command.Font?.Id ?? 0));
                hash = Mix(hash, Of(command.BoxPosition, command.BoxSize));
                hash = Mix(hash, Of(new Vector2(command.FontSize, command.Rotation), new Vector2((float)command.Align, command.Wrap ? 1f : 0f)));
                break;
            case DrawKind.PushClip:
                hash = Mix(hash, Of(new Vector2(command.Clip.X, command.Clip.Y), new Vector2(command.Clip.Width, command.Clip.Height)));
                break;
        }
        hash = Mix(hash, (ulong)command.MaskMode);
        if (command.Dissolve > 0f) hash = Mix(hash, BitConverter.SingleToUInt32Bits(command.Dissolve));
        if (command.MaskSet >= 0 && command.MaskSet < list.MaskSetCount)
        {
            // The mask pictures decide what shows, so they are part of what the command draws.
            foreach (var mask in list.MaskSets[command.MaskSet]) hash = Mix(hash, Of(mask, vertices, list));
        }
        return hash;
    }

    private static ulong Of(Texture? texture) => texture == null ? 0 : Mix((ulong)texture.Id, (ulong)texture.PixelsVersion);

    private static ulong Of(Color color) => Of(new Vector2(color.R, color.G), new Vector2(color.B, color.A));

    private static ulong Of(Vector2 a, Vector2 b)
    {
        var pair = (a, b);
        var words = MemoryMarshal.Cast<(Vector2, Vector2), ulong>(MemoryMarshal.CreateReadOnlySpan(ref pair, 1));
        return Mix(words[0], words[1]);
    }

    private static ulong Of(ReadOnlySpan<(Vector2 Position, Color Color)> vertices, int start, int count)
    {
        if (start < 0 || count <= 0 || start + count > vertices.Length) return 0;
        var words = MemoryMarshal.Cast<(Vector2, Color), ulong>(vertices.Slice(start, count));
        var hash = (ulong)count;
        foreach (var word in words) hash = Mix(hash, word);
        return hash;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Mix(ulong hash, ulong value)
    {
        hash ^= value * 0x9E3779B97F4A7C15UL;
        hash = BitOperations.RotateLeft(hash, 27) * 0xC2B2AE3D27D4EB4FUL;
        return hash + 0x165667B19E3779F9UL;
    }
}
