/*
 * Resolves an animation's bone, part and visual names to rig indices once, in the constructor, so
 * that AnimationState can pose by array lookup. Bone tracks are held by reference, while part keys
 * are copied into arrays, so part keys added after binding have no effect here. A name the rig
 * lacks throws during construction, before anything plays.
 */
namespace Zibbies.Engine.Rigging;

/// <summary>An animation resolved against one rig, so playback looks bones and parts up by index.</summary>
internal sealed class RigAnimationBinding
{
    public RigAnimationBinding(RigDefinition rig, RigAnimation animation)
    {
        Animation = animation;
        TrackOfBone = new RigBoneTrack?[rig.Bones.Count];
        var keyed = new List<int>();
        foreach (var track in animation.BoneTracks)
        {
            var bone = rig.BoneIndex(track.Bone);
            if (bone < 0) throw new InvalidOperationException($"Animation '{animation.Name}' of rig '{rig.Name}' keys unknown bone '{track.Bone}'.");
            TrackOfBone[bone] = track;
            keyed.Add(bone);
        }
        KeyedBones = [.. keyed];
        PartTracks = new RigBoundPartTrack[animation.PartTracks.Count];
        for (var t = 0; t < PartTracks.Length; t++) PartTracks[t] = Bind(rig, animation, animation.PartTracks[t]);
    }

    public RigAnimation Animation { get; }

    /// <summary>
    /// One slot per rig bone; null means no track, which AnimationState treats as zero offset and
    /// unit scale on track 0.
    /// </summary>
    public RigBoneTrack?[] TrackOfBone { get; }

    /// <summary>
    /// Lets overlays visit only bones with a track; every index listed here has a non-null
    /// TrackOfBone slot.
    /// </summary>
    public int[] KeyedBones { get; }

    public RigBoundPartTrack[] PartTracks { get; }

    private static RigBoundPartTrack Bind(RigDefinition rig, RigAnimation animation, RigPartTrack track)
    {
        var parts = new List<int>();
        foreach (var part in rig.Parts)
        {
            // A target matches by part name or by group, so one track can drive several parts.
            if (part.Name == track.Target || part.Group == track.Target) parts.Add(part.Index);
        }
        if (parts.Count == 0) throw new InvalidOperationException($"Animation '{animation.Name}' of rig '{rig.Name}' keys unknown part or group '{track.Target}'.");
        var times = new float[track.Keys.Count];
        for (var k = 0; k < times.Length; k++) times[k] = track.Keys[k].Time;
        // Indexed by part, then key: a group of two parts with three keys gives two arrays of
        // three.
        var values = new int[parts.Count][];
        for (var p = 0; p < parts.Count; p++)
        {
            var part = rig.Parts[parts[p]];
            values[p] = new int[times.Length];
            for (var k = 0; k < times.Length; k++)
            {
                var key = track.Keys[k];
                // Visuals are looked up per part, so a group key throws unless every part in the
                // group has that visual.
                values[p][k] = key.Kind switch
                {
                    RigPartKeyKind.Hide => RigBoundPartTrack.Hidden,
                    RigPartKeyKind.Release => RigBoundPartTrack.Released,
                    _ => part.VisualIndex(key.Visual) is var index && index >= 0
                        ? index
                        : throw new InvalidOperationException($"Animation '{animation.Name}' shows unknown visual '{key.Visual}' on part '{part.Name}'."),
                };
            }
        }
        return new RigBoundPartTrack([.. parts], times, values);
    }
}
