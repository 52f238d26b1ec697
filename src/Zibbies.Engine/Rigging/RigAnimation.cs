namespace Zibbies.Engine.Rigging;

/// <summary>
/// A named motion of a rig: bone tracks, part tracks and events over <see cref="Duration"/> seconds.
/// Authored in code: <c>animation.Bone("head").Rotate(0.5f, 6f)</c>.
/// </summary>
public sealed class RigAnimation
{
    private readonly List<RigBoneTrack> boneTracks = [];
    private readonly List<RigPartTrack> partTracks = [];
    private readonly List<RigEvent> events = [];

    public RigAnimation(string name, float duration, bool loop = true)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(duration, 0f);
        Name = name;
        Duration = duration;
        Loop = loop;
    }

    public string Name { get; }

    public float Duration { get; }

    /// <summary>Whether it loops when played without saying.</summary>
    public bool Loop { get; }

    public IReadOnlyList<RigBoneTrack> BoneTracks => boneTracks;

    public IReadOnlyList<RigPartTrack> PartTracks => partTracks;

    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<RigEvent> Events => events;

    /// <summary>The track of a bone, created on first use.</summary>
    public RigBoneTrack Bone(string bone)
    {
        foreach (var track in boneTracks)
        {
            if (track.Bone == bone) return track;
        }
        var created = new RigBoneTrack(bone);
        boneTracks.Add(created);
        return created;
    }

    /// <summary>The track of a part or group, created on first use.</summary>
    public RigPartTrack Part(string partOrGroup)
    {
        foreach (var track in partTracks)
        {
            if (track.Target == partOrGroup) return track;
        }
        var created = new RigPartTrack(partOrGroup);
        partTracks.Add(created);
        return created;
    }

    public RigAnimation Event(float time, string name)
    {
        var index = events.Count;
        while (index > 0 && events[index - 1].Time > time) index--;
        events.Insert(index, new RigEvent(time, name));
        return this;
    }

    public override string ToString() => Name;
}
