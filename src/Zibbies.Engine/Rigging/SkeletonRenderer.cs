using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Rigging;

/// <summary>
/// Draws a rig at the object's transform in the pose its <see cref="State"/> gives, advancing the
/// animations every frame. The rig's origin sits at the object's position; the object's rotation and
/// scale (a 180° turn about y faces it the other way) apply to the whole figure.
/// </summary>
public sealed class SkeletonRenderer : Renderer, ITintable
{
    private readonly RigPose pose = new();
    private RigDefinition? definition;
    private bool poseDirty = true;

    public AnimationState State { get; } = new();

    /// <summary>The rig shown; setting it re-initialises the renderer (see <see cref="Reload"/>).</summary>
    public RigDefinition? Definition
    {
        get => definition;
        set
        {
            definition = value;
            Reload();
        }
    }

    /// <summary>Played on track 0 whenever the rig is (re)loaded, if the rig has it.</summary>
    public string? StartingAnimation { get; set; } = "idle";

    /// <summary>Whether the starting animation loops.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Multiplies every part's colour: fades, and black for a not-yet-reached silhouette.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the figure left to right about its origin.</summary>
    public bool FlipX { get; set; }

    public float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    /// <summary>Advance with unscaled time, so menus animate while the game clock is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Stops advancing: the pose stays as it is (stills on buttons and cards).</summary>
    public bool Frozen { get; set; }

    public string? CurrentAnimationName => State.CurrentAnimationName;

    public bool HasAnimation(string name) => State.HasAnimation(name);

    public TrackEntry? SetAnimation(string name, bool loop) => State.SetAnimation(0, name, loop);

    public TrackEntry? AddAnimation(string name, bool loop, float delay = 0f) => State.AddAnimation(0, name, loop, delay);

    /// <summary>Starts again from the rig's rest pose: tracks cleared, then the starting animation.</summary>
    public void Reload()
    {
        State.Reset(definition);
        if (definition != null)
        {
            pose.Resize(definition);
            if (StartingAnimation != null && definition.HasAnimation(StartingAnimation)) State.SetAnimation(0, StartingAnimation, Loop);
        }
        poseDirty = true;
    }

    /// <summary>Moves the animations on by some seconds (the renderer calls it each frame unless frozen).</summary>
    public void Advance(float seconds)
    {
        State.Update(seconds);
        poseDirty = true;
    }

    /// <summary>Holds one moment of an animation, for a still picture.</summary>
    public void ShowStill(string animation = "idle", float time = 0f)
    {
        Frozen = true;
        if (State.SetAnimation(0, animation, true) is { } entry)
        {
            entry.MixDuration = 0f;
            entry.MixingFrom = null;
        }
        State.Update(time);
        poseDirty = true;
    }

    protected override void Update()
    {
        if (Frozen || definition == null) return;
        var clock = GameObject.Runtime.Clock;
        Advance(UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    /// <summary>Brings the pose up to date with the animation state (done lazily once per change).</summary>
    public void UpdatePose()
    {
        if (!poseDirty || definition == null) return;
        poseDirty = false;
        State.Apply(pose);
        pose.ComputeWorld(definition);
    }

    public override void Emit(DrawContext context)
    {
        if (definition == null || Color.A <= 0f) return;
        UpdatePose();
        var objectMatrix = ObjectMatrix();
        var parts = definition.Parts;
        foreach (var index in definition.DrawSequence)
        {
            var shown = pose.Visual[index];
            if (shown < 0) continue;
            var part = parts[index];
            var world = RigMatrix.To3D(part.LocalMatrix * pose.World[part.BoneIndex]) * objectMatrix;
            part.VisualAt(shown).Emit(context, world, part.Tint * Color);
        }
    }

    /// <summary>World rectangle around the parts shown now (x and y), for fitting and hit tests.</summary>
    public RectF WorldBounds => BoundsUnder(ObjectMatrix());

    /// <summary>Rectangle around the parts shown now in the rig's own space (before the object's transform).</summary>
    public RectF LocalBounds => BoundsUnder(FlipX ? Matrix4x4.CreateScale(-1f, 1f, 1f) : Matrix4x4.Identity);

    public bool HitTest(Vector2 worldPoint) => definition != null && WorldBounds.Contains(worldPoint);

    /// <summary>The posed values of a bone relative to its parent.</summary>
    public RigBonePose GetBonePose(string bone)
    {
        var index = RequireBone(bone);
        UpdatePose();
        return pose.BonePose(definition!.Bones[index]);
    }

    /// <summary>Where a bone's origin is in the world now.</summary>
    public Vector3 GetBoneWorldPosition(string bone)
    {
        var index = RequireBone(bone);
        UpdatePose();
        var rig = pose.World[index].Translation;
        return Vector3.Transform(new Vector3(rig, 0f), ObjectMatrix());
    }

    /// <summary>The name of the visual a part shows now (its own name for the main one), or null when hidden.</summary>
    public string? ShownVisual(string part)
    {
        if (definition == null) return null;
        var index = definition.PartIndex(part);
        if (index < 0) throw new ArgumentException($"Rig '{definition.Name}' has no part '{part}'.", nameof(part));
        UpdatePose();
        var shown = pose.Visual[index];
        if (shown < 0) return null;
        var rigPart = definition.Parts[index];
        return shown == 0 ? rigPart.Name : rigPart.Alternatives[shown - 1].Name;
    }

    private Matrix4x4 ObjectMatrix()
    {
        var matrix = Transform.LocalToWorldMatrix;
        return FlipX ? Matrix4x4.CreateScale(-1f, 1f, 1f) * matrix : matrix;
    }

    private RectF BoundsUnder(Matrix4x4 objectMatrix)
    {
        if (definition == null) return default;
        UpdatePose();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var parts = definition.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            var shown = pose.Visual[i];
            if (shown < 0) continue;
            var part = parts[i];
            var local = part.VisualAt(shown).Bounds;
            if (local.Width <= 0f && local.Height <= 0f) continue;
            var matrix = RigMatrix.To3D(part.LocalMatrix * pose.World[part.BoneIndex]) * objectMatrix;
            Include(ref min, ref max, new Vector2(local.X, local.Y), matrix);
            Include(ref min, ref max, new Vector2(local.XMax, local.Y), matrix);
            Include(ref min, ref max, new Vector2(local.XMax, local.YMax), matrix);
            Include(ref min, ref max, new Vector2(local.X, local.YMax), matrix);
        }
        return min.X > max.X ? new RectF(objectMatrix.Translation.X, objectMatrix.Translation.Y, 0f, 0f) : RectF.FromMinMax(min, max);
    }

    private static void Include(ref Vector2 min, ref Vector2 max, Vector2 local, in Matrix4x4 matrix)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), matrix).XY();
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }

    private int RequireBone(string bone)
    {
        if (definition == null) throw new InvalidOperationException("The renderer has no rig.");
        var index = definition.BoneIndex(bone);
        return index >= 0 ? index : throw new ArgumentException($"Rig '{definition.Name}' has no bone '{bone}'.", nameof(bone));
    }
}
