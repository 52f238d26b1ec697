using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine.Animation;

/// <summary>
/// A clip attached to one animated object: the resolved target of every track, and sampling and event
/// firing over a playback time that keeps growing across loops.
/// </summary>
internal sealed class ClipBinding
{
    // A frame that covers more loops than this (a tiny clip, a huge step) fires each event at most this often.
    private const int MaxLoopsPerStep = 64;
    private readonly object?[] targets;

    public ClipBinding(AnimationClip clip, GameObject root)
    {
        Clip = clip;
        targets = new object?[clip.Tracks.Count];
        Rebind(root, reportMissing: true);
    }

    public AnimationClip Clip { get; }

    /// <summary>Finds the targets again (objects may have been created or destroyed since).</summary>
    public void Rebind(GameObject root, bool reportMissing)
    {
        for (var i = 0; i < targets.Length; i++)
        {
            var track = Clip.Tracks[i];
            var obj = FindPath(root, track.Path);
            targets[i] = obj == null ? null : track.Resolve(obj);
            if (targets[i] == null && reportMissing)
            {
                Log.Warning($"Animation '{Clip.Name}' on '{root.Name}': nothing to animate at '{track.Path}' for {track.GetType().Name}.");
            }
        }
    }

    /// <summary>Time inside the clip for a playback time: wrapped when looping, else held at the end.</summary>
    public float LocalTime(float playbackTime, bool loop)
    {
        if (playbackTime <= 0f) return 0f;
        if (!loop) return MathF.Min(playbackTime, Clip.Length);
        return playbackTime % Clip.Length;
    }

    public void Apply(float playbackTime, bool loop)
    {
        var local = LocalTime(playbackTime, loop);
        for (var i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (target == null) continue;
            try
            {
                Clip.Tracks[i].Apply(target, local);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Animation '{Clip.Name}' track '{Clip.Tracks[i].Path}'");
            }
        }
    }

    /// <summary>
    /// Fires the events passed between two playback times: those in (from, to], and those exactly at
    /// <paramref name="from"/> when <paramref name="includeStart"/> (the first step of a playback).
    /// Stops early when <paramref name="stillCurrent"/> says the playback was replaced by a callback.
    /// </summary>
    public void FireEvents(float from, float to, bool loop, bool includeStart, Func<bool> stillCurrent)
    {
        var events = Clip.Events;
        if (events.Count == 0 || to < from) return;
        var length = Clip.Length;
        var firstLoop = loop ? (int)MathF.Floor(MathF.Max(0f, from) / length) : 0;
        var lastLoop = loop ? (int)MathF.Floor(to / length) : 0;
        if (lastLoop - firstLoop > MaxLoopsPerStep) firstLoop = lastLoop - MaxLoopsPerStep;
        for (var k = firstLoop; k <= lastLoop; k++)
        {
            var offset = k * length;
            for (var i = 0; i < events.Count; i++)
            {
                var at = offset + events[i].Time;
                var passed = at > from && at <= to;
                var atStart = includeStart && at == from;
                if (!passed && !atStart) continue;
                try
                {
                    events[i].Callback();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"Animation '{Clip.Name}' event at {events[i].Time}");
                }
                if (!stillCurrent()) return;
            }
        }
    }

    internal static GameObject? FindPath(GameObject root, string path)
    {
        if (string.IsNullOrEmpty(path)) return root;
        return root.Transform.Find(path)?.GameObject;
    }
}
