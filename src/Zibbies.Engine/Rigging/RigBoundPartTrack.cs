namespace Zibbies.Engine.Rigging;

/// <summary>A part track resolved against one rig: the parts it reaches and, per part and key, what to show.</summary>
internal sealed class RigBoundPartTrack(int[] parts, float[] times, int[][] values)
{
    public const int Hidden = -1;
    public const int Released = -2;

    public int[] Parts { get; } = parts;

    public float[] Times { get; } = times;

    /// <summary>Per part, per key: a visual index (0 main, 1.. alternatives), <see cref="Hidden"/> or <see cref="Released"/>.</summary>
    public int[][] Values { get; } = values;

    /// <summary>The key in force at a time, or -1 before the first.</summary>
    public int KeyAt(float time)
    {
        var found = -1;
        for (var i = 0; i < Times.Length && Times[i] <= time; i++) found = i;
        return found;
    }
}
