/*
 * Collects tracks and events through chained calls and turns them into a clip. Each typed track
 * method runs its key callback through Keys, wraps the sorted array in a track and hands it to
 * Add, which returns the builder. Nothing is checked against a real object here, as paths are only
 * stored in the tracks. Build comes last and reads what has been collected so far.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Animation;

/// <summary>
/// Fluent construction of an <see cref="AnimationClip"/> by scene code. Every track names its target by a
/// path of child names from the animated object ("" for the object itself).
/// </summary>
public sealed class AnimationClipBuilder
{
    private readonly string name;
    /// <summary>
    /// Any negative value makes Build measure the length; 0 counts as given and is raised to the
    /// minimum length by the clip's constructor.
    /// </summary>
    private readonly float length;
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<AnimationEvent> events = [];
    private bool loop;

    internal AnimationClipBuilder(string name, float length)
    {
        this.name = name;
        this.length = length;
    }

    public AnimationClipBuilder Looping(bool value = true)
    {
        loop = value;
        return this;
    }

    public AnimationClipBuilder Position(string path, Action<KeyList<Vector3>> keys) =>
        Add(new TransformTrack(path, TransformProperty.LocalPosition, Keys(keys)));

    public AnimationClipBuilder Scale(string path, Action<KeyList<Vector3>> keys) =>
        Add(new TransformTrack(path, TransformProperty.LocalScale, Keys(keys)));

    public AnimationClipBuilder Rotation(string path, Action<KeyList<Vector3>> keys) =>
        Add(new TransformTrack(path, TransformProperty.LocalEulerAngles, Keys(keys)));

    /// <summary>Rotation about the viewing axis only, in degrees (counter-clockwise positive).</summary>
    public AnimationClipBuilder RotationZ(string path, Action<KeyList<float>> keys)
    {
        var angles = Keys(keys);
        // ConvertAll keeps the sorted order, and each key keeps its time and ease. X and Y become
        // 0 in each key, so a value of 90 turns into the Euler angles (0, 0, 90).
        var euler = Array.ConvertAll(angles, k => new Keyframe<Vector3>(k.Time, new Vector3(0f, 0f, k.Value), k.Ease));
        return Add(new TransformTrack(path, TransformProperty.LocalEulerAngles, euler));
    }

    public AnimationClipBuilder Active(string path, Action<KeyList<bool>> keys) => Add(new ActiveTrack(path, Keys(keys)));

    public AnimationClipBuilder Color(string path, Action<KeyList<Color>> keys) => Add(new ColorTrack(path, Keys(keys)));

    public AnimationClipBuilder Alpha(string path, Action<KeyList<float>> keys) => Add(new AlphaTrack(path, Keys(keys)));

    public AnimationClipBuilder Fill(string path, Action<KeyList<float>> keys) => Add(new FillTrack(path, Keys(keys)));

    public AnimationClipBuilder Sprite(string path, Action<KeyList<Sprite?>> keys) => Add(new SpriteTrack(path, Keys(keys)));

    public AnimationClipBuilder Float(string path, Action<GameObject, float> setter, Action<KeyList<float>> keys) =>
        Add(new FloatTrack(path, setter, Keys(keys)));

    /// <summary>A float bound to one known setter, for values that do not live on the animated object.</summary>
    public AnimationClipBuilder Float(Action<float> setter, Action<KeyList<float>> keys) =>
        Add(new FloatTrack("", (_, value) => setter(value), Keys(keys)));

    public AnimationClipBuilder Track(AnimationTrack track) => Add(track);

    public AnimationClipBuilder Event(float time, Action callback)
    {
        events.Add(new AnimationEvent(time, callback));
        return this;
    }

    public AnimationClip Build()
    {
        // OrderBy is stable, so events with the same time keep the order in which they were added.
        var sortedEvents = events.OrderBy(e => e.Time).ToArray();
        var clipLength = length;
        if (clipLength < 0f)
        {
            // Takes the latest end among tracks and events: a last key at 1.5 and an event at 2
            // give a length of 2. With neither, it stays 0 and the clip's constructor raises it.
            clipLength = 0f;
            foreach (var track in tracks) clipLength = MathF.Max(clipLength, track.EndTime);
            foreach (var e in sortedEvents) clipLength = MathF.Max(clipLength, e.Time);
        }
        // Both arrays are copies, so adding to the builder afterwards leaves this clip's lists
        // unchanged, though the track objects themselves are shared.
        return new AnimationClip(name, clipLength, loop, tracks.ToArray(), sortedEvents);
    }

    private AnimationClipBuilder Add(AnimationTrack track)
    {
        tracks.Add(track);
        return this;
    }

    /// <summary>
    /// The callback runs at once on a fresh list, before the track exists; if it throws, the
    /// builder gains no track.
    /// </summary>
    private static Keyframe<T>[] Keys<T>(Action<KeyList<T>> fill)
    {
        var list = new KeyList<T>();
        fill(list);
        return list.ToSortedArray();
    }
}
