using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Zibbies.Engine.Physics;

/// <summary>
/// Pulls a point of this dynamic body towards <see cref="Target"/> like a spring, for dragging a body with a
/// finger while it still collides. The pull is capped so a dragged body cannot be forced through a floor.
/// </summary>
public sealed class TargetJoint2D : Joint2D
{
    /// <summary>Strongest default pull per kilogram: about six times gravity drags well; far more pushes bodies through floors.</summary>
    public const float DefaultForcePerMass = 60f;

    private Vector2 anchor;
    private Vector2? target;
    private float maxForce;
    private float frequency = 5f;
    private float dampingRatio = 0.7f;

    /// <summary>The pulled point in this object's local space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set { anchor = value; MarkChanged(); }
    }

    /// <summary>The world point to pull towards; until set, the anchor's position when the joint is made.</summary>
    public Vector2 Target
    {
        get => target ?? (Built?.WorldAnchorB.ToNumerics() ?? Transform.TransformPoint(new Vector3(anchor, 0f)).XY());
        set
        {
            target = value;
            if (Built is FixedMouseJoint joint) joint.WorldAnchorB = value.ToAether();
        }
    }

    /// <summary>Newtons; 0 uses <see cref="DefaultForcePerMass"/> × the body's mass.</summary>
    public float MaxForce
    {
        get => maxForce;
        set { maxForce = MathF.Max(0f, value); Apply(); }
    }

    /// <summary>How stiff the pull is (oscillations per second).</summary>
    public float Frequency
    {
        get => frequency;
        set { frequency = MathF.Max(0.01f, value); Apply(); }
    }

    /// <summary>0 = springy, 1 = no overshoot.</summary>
    public float DampingRatio
    {
        get => dampingRatio;
        set { dampingRatio = MathF.Max(0f, value); Apply(); }
    }

    internal override SolverJoint Create(Body own, Body connected, PhysicsWorld2D world)
    {
        var grip = Transform.TransformPoint(new Vector3(anchor, 0f)).XY().ToAether();
        var joint = new FixedMouseJoint(own, grip);
        if (target is { } aim) joint.WorldAnchorB = aim.ToAether();
        Apply(joint);
        return joint;
    }

    private void Apply()
    {
        if (Built is FixedMouseJoint joint) Apply(joint);
    }

    private void Apply(FixedMouseJoint joint)
    {
        joint.MaxForce = maxForce > 0f ? maxForce : DefaultForcePerMass * joint.BodyA.Mass;
        joint.Frequency = frequency;
        joint.DampingRatio = dampingRatio;
    }
}
