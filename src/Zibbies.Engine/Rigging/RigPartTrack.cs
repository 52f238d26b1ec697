namespace Zibbies.Engine.Rigging;

/// <summary>Visibility and visual swaps over time for a part, or for every part of a group.</summary>
public sealed class RigPartTrack
{
    private readonly List<RigPartKey> keys = [];

    internal RigPartTrack(string target) => Target = target;

    /// <summary>A part name or a group name.</summary>
    public string Target { get; }

    public IReadOnlyList<RigPartKey> Keys => keys;

    public RigPartTrack Show(float time, string? visual = null) => Add(new RigPartKey(time, RigPartKeyKind.Show, visual));

    public RigPartTrack Hide(float time) => Add(new RigPartKey(time, RigPartKeyKind.Hide));

    public RigPartTrack Release(float time) => Add(new RigPartKey(time, RigPartKeyKind.Release));

    private RigPartTrack Add(RigPartKey key)
    {
        var index = keys.Count;
        while (index > 0 && keys[index - 1].Time > key.Time) index--;
        keys.Insert(index, key);
        return this;
    }
}
