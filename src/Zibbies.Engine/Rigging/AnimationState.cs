using System.Numerics;
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine.Rigging;

/// <summary>
/// Plays a rig's animations on numbered tracks. Track 0 is the body motion and poses every bone (unkeyed
/// bones go back to rest); higher tracks lay their keyed bones and parts over it, e.g. a blink over a walk.
/// Switching animation on a track cross-fades from the old one over <see cref="TrackEntry.MixDuration"/>.
/// </summary>
public sealed class AnimationState
{
    private TrackEntry?[] tracks = new TrackEntry?[4];
    private readonly Dictionary<(string From, string To), float> mixes = [];
    private RigDefinition? rig;

    public RigDefinition? Rig => rig;

    /// <summary>Cross-fade used between any two animations unless <see cref="SetMix"/> says otherwise.</summary>
    public float DefaultMix { get; set; } = 0.15f;

    public float TimeScale { get; set; } = 1f;

    public string? CurrentAnimationName => GetCurrent(0)?.AnimationName;

    public event Action<TrackEntry>? Started;

    public event Action<TrackEntry>? Completed;

    public event Action<TrackEntry, RigEvent>? EventRaised;

    /// <summary>Switches to another rig (or none), dropping everything that played.</summary>
    public void Reset(RigDefinition? definition)
    {
        rig = definition?.Freeze();
        ClearTracks();
    }

    public bool HasAnimation(string name) => rig?.HasAnimation(name) ?? false;

    public void SetMix(string from, string to, float seconds) => mixes[(from, to)] = seconds;

    public float MixFor(string from, string to) => mixes.TryGetValue((from, to), out var seconds) ? seconds : DefaultMix;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Length ? tracks[track] : null;

    public TrackEntry? SetAnimation(string name, bool loop) => SetAnimation(0, name, loop);

    /// <summary>Plays an animation now on a track, cross-fading from what played there; null (and a warning) if the rig lacks it.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        var entry = Create(track, name, loop);
        if (entry == null) return null;
        var current = tracks[track];
        if (current is { HasStarted: true })
        {
            entry.MixDuration = MixFor(current.AnimationName, name);
            if (entry.MixDuration > 0f)
            {
                entry.MixingFrom = current;
                current.MixingFrom = null;
                current.Next = null;
            }
        }
        tracks[track] = entry;
        Begin(entry);
        return entry;
    }

    public TrackEntry? AddAnimation(string name, bool loop, float delay = 0f) => AddAnimation(0, name, loop, delay);

    /// <summary>
    /// Queues an animation after the last one on the track: it starts when that one ends (a looping one at the
    /// end of its current loop), plus <paramref name="delay"/> seconds. On an empty track it starts after the delay.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0f)
    {
        var entry = Create(track, name, loop);
        if (entry == null) return null;
        entry.Delay = delay;
        var current = tracks[track];
        if (current == null)
        {
            tracks[track] = entry;
            if (delay <= 0f) Begin(entry);
            return entry;
        }
        var tail = current;
        while (tail.Next != null) tail = tail.Next;
        tail.Next = entry;
        entry.MixDuration = MixFor(tail.AnimationName, name);
        if (tail == current && current.HasStarted) entry.StartAt = EndOfCycle(current) + delay;
        return entry;
    }

    public void ClearTrack(int track)
    {
        if (track >= 0 && track < tracks.Length) tracks[track] = null;
    }

    public void ClearTracks() => Array.Clear(tracks);

    /// <summary>Advances every track by <paramref name="seconds"/> (times <see cref="TimeScale"/>), firing events and starting queued entries.</summary>
    public void Update(float seconds)
    {
        var delta = seconds * TimeScale;
        for (var t = 0; t < tracks.Length; t++)
        {
            if (tracks[t] is { } entry) UpdateTrack(t, entry, delta);
        }
    }

    private void UpdateTrack(int track, TrackEntry entry, float delta)
    {
        if (!entry.HasStarted)
        {
            entry.Delay -= delta;
            if (entry.Delay > 0f) return;
            delta = -entry.Delay;
            entry.Delay = 0f;
            Begin(entry);
            if (tracks[track] != entry) return;
        }
        if (entry.MixingFrom is { } from)
        {
            from.TrackTime += delta * from.TimeScale;
        }
        if (entry.MixTime < entry.MixDuration)
        {
            entry.MixTime += delta;
            if (entry.MixTime >= entry.MixDuration) entry.MixingFrom = null;
        }
        var previous = entry.TrackTime;
        entry.TrackTime += delta * entry.TimeScale;
        if (!Advance(entry, previous, entry.TrackTime) || tracks[track] != entry) return;

        var next = entry.Next;
        if (next != null)
        {
            if (float.IsNaN(next.StartAt)) next.StartAt = entry.Animation.Duration + next.Delay;
            if (entry.TrackTime >= next.StartAt) TakeOver(track, entry, next, entry.TrackTime - next.StartAt);
        }
        else if (track > 0 && entry.IsComplete && entry.MixingFrom == null)
        {
            // An overlay that has finished stops laying itself over the body motion.
            tracks[track] = null;
        }
    }

    /// <summary>Fires events and completion between two track times; false when a callback replaced the entry.</summary>
    private bool Advance(TrackEntry entry, float previous, float now)
    {
        var duration = entry.Animation.Duration;
        var events = entry.Animation.Events;
        if (!entry.Loop || duration <= 0f)
        {
            if (previous >= duration && entry.IsComplete) return true;
            if (events.Count > 0) FireEvents(entry, previous, MathF.Min(now, duration), now >= duration);
            if (now >= duration && !entry.IsComplete)
            {
                entry.IsComplete = true;
                RaiseCompleted(entry);
            }
            return true;
        }
        var firstCycle = (int)MathF.Floor(previous / duration);
        var lastCycle = (int)MathF.Floor(now / duration);
        // A very long step only replays the last two loops' events.
        for (var cycle = Math.Max(firstCycle, lastCycle - 1); cycle <= lastCycle; cycle++)
        {
            var start = cycle * duration;
            var from = MathF.Max(previous - start, 0f);
            var to = MathF.Min(now - start, duration);
            if (events.Count > 0 && to > from) FireEvents(entry, from, to, false);
            if (cycle < lastCycle) RaiseCompleted(entry);
        }
        return true;
    }

    /// <summary>Events at times in [from, to), and those exactly at the end when <paramref name="includeEnd"/>.</summary>
    private void FireEvents(TrackEntry entry, float from, float to, bool includeEnd)
    {
        var events = entry.Animation.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var time = events[i].Time;
            if ((time >= from && time < to) || (includeEnd && time == to && time > from))
            {
                entry.RaiseEvent(events[i]);
                RaiseStateEvent(entry, events[i]);
            }
        }
    }

    private void TakeOver(int track, TrackEntry from, TrackEntry next, float leftover)
    {
        from.Next = null;
        from.MixingFrom = null;
        if (next.MixDuration > 0f) next.MixingFrom = from;
        next.TrackTime = 0f;
        tracks[track] = next;
        Begin(next);
        if (tracks[track] == next && leftover > 0f) UpdateTrack(track, next, leftover);
    }

    private void Begin(TrackEntry entry)
    {
        entry.HasStarted = true;
        entry.RaiseStarted();
        RaiseState(Started, entry);
    }

    private void RaiseCompleted(TrackEntry entry)
    {
        entry.RaiseCompleted();
        RaiseState(Completed, entry);
    }

    // Callbacks are game code: a failing one is logged and playback goes on (no closures, so no garbage per call).
    private static void RaiseState(Action<TrackEntry>? handler, TrackEntry entry)
    {
        if (handler == null) return;
        try
        {
            handler(entry);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Rig animation callback");
        }
    }

    private void RaiseStateEvent(TrackEntry entry, RigEvent rigEvent)
    {
        if (EventRaised == null) return;
        try
        {
            EventRaised(entry, rigEvent);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Rig animation event");
        }
    }

    private static float EndOfCycle(TrackEntry entry)
    {
        var duration = entry.Animation.Duration;
        if (duration <= 0f) return entry.TrackTime;
        if (!entry.Loop) return duration;
        return (MathF.Floor(entry.TrackTime / duration) + 1f) * duration;
    }

    private TrackEntry? Create(int track, string name, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        if (rig == null)
        {
            Log.Warning($"No rig to play '{name}' on.");
            return null;
        }
        var binding = rig.Binding(name);
        if (binding == null)
        {
            Log.Warning($"Rig '{rig.Name}' has no animation '{name}'.");
            return null;
        }
        if (track >= tracks.Length) Array.Resize(ref tracks, track + 1);
        return new TrackEntry(track, binding, loop);
    }

    /// <summary>Writes the tracks' combined pose (rest first, then track 0 up).</summary>
    internal void Apply(RigPose pose)
    {
        if (rig == null) return;
        pose.SetRest(rig);
        for (var t = 0; t < tracks.Length; t++)
        {
            var entry = tracks[t];
            if (entry == null || !entry.HasStarted) continue;
            var everyBone = t == 0;
            var mix = entry.MixDuration <= 0f ? 1f : Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f);
            if (entry.MixingFrom is { } from)
            {
                ApplyBones(from, pose, everyBone, from.Alpha);
                ApplyParts(from, pose);
                ApplyBones(entry, pose, everyBone, entry.Alpha * mix);
            }
            else
            {
                // With nothing to cross-fade from, an overlay fades in over its mix time.
                ApplyBones(entry, pose, everyBone, entry.Alpha * (t > 0 ? mix : 1f));
            }
            ApplyParts(entry, pose);
        }
    }

    private static void ApplyBones(TrackEntry entry, RigPose pose, bool everyBone, float weight)
    {
        if (weight <= 0f) return;
        var time = entry.AnimationTime;
        var binding = entry.Binding;
        if (everyBone)
        {
            for (var b = 0; b < binding.TrackOfBone.Length; b++)
            {
                var track = binding.TrackOfBone[b];
                var rotation = track?.SampleRotation(time) ?? 0f;
                var translation = track?.SampleTranslation(time) ?? Vector2.Zero;
                var scale = track?.SampleScale(time) ?? Vector2.One;
                pose.Rotation[b] += (rotation - pose.Rotation[b]) * weight;
                pose.Translation[b] += (translation - pose.Translation[b]) * weight;
                pose.Scale[b] += (scale - pose.Scale[b]) * weight;
            }
            return;
        }
        foreach (var b in binding.KeyedBones)
        {
            var track = binding.TrackOfBone[b]!;
            if (track.Rotations.Count > 0) pose.Rotation[b] += (track.SampleRotation(time) - pose.Rotation[b]) * weight;
            if (track.Translations.Count > 0) pose.Translation[b] += (track.SampleTranslation(time) - pose.Translation[b]) * weight;
            if (track.Scales.Count > 0) pose.Scale[b] += (track.SampleScale(time) - pose.Scale[b]) * weight;
        }
    }

    private static void ApplyParts(TrackEntry entry, RigPose pose)
    {
        var partTracks = entry.Binding.PartTracks;
        if (partTracks.Length == 0) return;
        var time = entry.AnimationTime;
        foreach (var track in partTracks)
        {
            var key = track.KeyAt(time);
            if (key < 0) continue;
            for (var p = 0; p < track.Parts.Length; p++)
            {
                var value = track.Values[p][key];
                if (value != RigBoundPartTrack.Released) pose.Visual[track.Parts[p]] = value;
            }
        }
    }
}
