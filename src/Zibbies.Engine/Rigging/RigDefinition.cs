using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Rigging;

/// <summary>
/// A rig built in code: bones in a tree (parents added before children), parts drawn on them and the
/// animations that move them. Once <see cref="Freeze"/> runs (a renderer does it on first use) the rig is
/// shared read-only data; changing it then throws.
/// </summary>
public sealed class RigDefinition(string name)
{
    private readonly List<RigBone> bones = [];
    private readonly List<RigPart> parts = [];
    private readonly List<RigAnimation> animations = [];
    private readonly Dictionary<string, int> boneIndex = [];
    private readonly object freezeLock = new();
    private Dictionary<string, RigAnimationBinding>? bindings;
    private int[] drawSequence = [];

    public string Name { get; } = name;

    public IReadOnlyList<RigBone> Bones => bones;

    public IReadOnlyList<RigPart> Parts => parts;

    public IReadOnlyList<RigAnimation> Animations => animations;

    public bool IsFrozen => bindings != null;

    /// <summary>Part indices in drawing order (back to front).</summary>
    internal int[] DrawSequence => drawSequence;

    /// <summary>Adds a bone; <paramref name="parent"/> null makes a root. Position and rotation are relative to the parent.</summary>
    public RigBone AddBone(string name, string? parent = null, float x = 0f, float y = 0f, float rotation = 0f, float length = 0f)
    {
        EnsureEditable();
        if (boneIndex.ContainsKey(name)) throw new ArgumentException($"Rig '{Name}' already has a bone '{name}'.", nameof(name));
        var parentIndex = -1;
        if (parent != null && !boneIndex.TryGetValue(parent, out parentIndex)) throw new ArgumentException($"Rig '{Name}' has no bone '{parent}' to parent '{name}' to.", nameof(parent));
        var bone = new RigBone(bones.Count, name, parentIndex, new Vector2(x, y), rotation, length);
        bones.Add(bone);
        boneIndex[name] = bone.Index;
        return bone;
    }

    /// <summary>Sets a bone's rest scale (a stage drawn bigger or a squashed foot).</summary>
    public RigDefinition SetRestScale(string bone, float x, float y)
    {
        EnsureEditable();
        bones[RequireBone(bone)].RestScale = new Vector2(x, y);
        return this;
    }

    public RigPart AddPart(string name, string bone, RigVisual visual, int drawOrder = 0)
    {
        EnsureEditable();
        var part = new RigPart(this, parts.Count, name, RequireBone(bone), visual, drawOrder);
        parts.Add(part);
        return part;
    }

    /// <summary>Creates an animation on this rig for authoring.</summary>
    public RigAnimation AddAnimation(string name, float duration, bool loop = true)
    {
        var animation = new RigAnimation(name, duration, loop);
        AddAnimation(animation);
        return animation;
    }

    public void AddAnimation(RigAnimation animation)
    {
        EnsureEditable();
        if (HasAnimation(animation.Name)) throw new ArgumentException($"Rig '{Name}' already has an animation '{animation.Name}'.", nameof(animation));
        animations.Add(animation);
    }

    public bool HasAnimation(string name) => FindAnimation(name) != null;

    public RigAnimation? FindAnimation(string name)
    {
        foreach (var animation in animations)
        {
            if (animation.Name == name) return animation;
        }
        return null;
    }

    public int BoneIndex(string name) => boneIndex.TryGetValue(name, out var index) ? index : -1;

    public int PartIndex(string name)
    {
        foreach (var part in parts)
        {
            if (part.Name == name) return part.Index;
        }
        return -1;
    }

    /// <summary>Rectangle around the parts shown at rest, in rig space: sizes frames and stage figures without a renderer.</summary>
    public RectF RestBounds()
    {
        var pose = new RigPose();
        pose.Resize(this);
        pose.SetRest(this);
        pose.ComputeWorld(this);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var part in parts)
        {
            if (!part.VisibleByDefault) continue;
            var local = part.Visual.Bounds;
            var matrix = part.LocalMatrix * pose.World[part.BoneIndex];
            foreach (var corner in (ReadOnlySpan<Vector2>)[local.Min, new(local.XMax, local.Y), local.Max, new(local.X, local.YMax)])
            {
                var p = Vector2.Transform(corner, matrix);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        return min.X > max.X ? default : RectF.FromMinMax(min, max);
    }

    /// <summary>Checks every animation against the bones and parts and locks the rig. Safe to call again.</summary>
    public RigDefinition Freeze()
    {
        lock (freezeLock)
        {
            if (bindings != null) return this;
            var resolved = new Dictionary<string, RigAnimationBinding>(animations.Count);
            foreach (var animation in animations) resolved[animation.Name] = new RigAnimationBinding(this, animation);
            var order = new int[parts.Count];
            for (var i = 0; i < order.Length; i++) order[i] = i;
            // A stable sort: equal draw orders keep the order the parts were added in.
            Array.Sort(order, (a, b) => parts[a].DrawOrder != parts[b].DrawOrder ? parts[a].DrawOrder.CompareTo(parts[b].DrawOrder) : a.CompareTo(b));
            drawSequence = order;
            bindings = resolved;
        }
        return this;
    }

    internal RigAnimationBinding? Binding(string animationName)
    {
        Freeze();
        return bindings!.GetValueOrDefault(animationName);
    }

    internal void EnsureEditable()
    {
        if (bindings != null) throw new InvalidOperationException($"Rig '{Name}' is frozen and can no longer change.");
    }

    private int RequireBone(string bone) =>
        boneIndex.TryGetValue(bone, out var index) ? index : throw new ArgumentException($"Rig '{Name}' has no bone '{bone}'.", nameof(bone));

    public override string ToString() => Name;
}
