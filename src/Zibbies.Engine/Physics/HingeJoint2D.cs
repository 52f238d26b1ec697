using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Zibbies.Engine.Physics;

/// <summary>
/// Lets this body turn about one point pinned to the connected body (or to the world), like a seesaw on
/// its pivot. Angles are in degrees and count this body's turn relative to the connected one since the
/// joint was made; limits and a motor are optional.
/// </summary>
public sealed class HingeJoint2D : Joint2D
{
    private Vector2 anchor;
    private Vector2? connectedAnchor;
    private bool useLimits;
    private float lowerAngle;
    private float upperAngle;
    private bool useMotor;
    private float motorSpeed;
    private float maxMotorTorque = 1000f;

    /// <summary>The pivot in this object's local space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set { anchor = value; MarkChanged(); }
    }

    /// <summary>
    /// Where the pivot is held: a point in the connected object's local space, or a world point without a
    /// connected body. Null holds it wherever <see cref="Anchor"/> is when the joint is made.
    /// </summary>
    public Vector2? ConnectedAnchor
    {
        get => connectedAnchor;
        set { connectedAnchor = value; MarkChanged(); }
    }

    public bool UseLimits
    {
        get => useLimits;
        set { useLimits = value; Apply(); }
    }

    public float LowerAngle
    {
        get => lowerAngle;
        set { lowerAngle = value; Apply(); }
    }

    public float UpperAngle
    {
        get => upperAngle;
        set { upperAngle = value; Apply(); }
    }

    public bool UseMotor
    {
        get => useMotor;
        set { useMotor = value; Apply(); }
    }

    /// <summary>Degrees per second the motor aims for, counter-clockwise positive.</summary>
    public float MotorSpeed
    {
        get => motorSpeed;
        set { motorSpeed = value; Apply(); }
    }

    /// <summary>The strongest torque (newton-metres) the motor may use.</summary>
    public float MaxMotorTorque
    {
        get => maxMotorTorque;
        set { maxMotorTorque = MathF.Max(0f, value); Apply(); }
    }

    /// <summary>This body's turn in degrees relative to the connected one since the joint was made.</summary>
    public float JointAngle => Built is RevoluteJoint joint ? joint.JointAngle * MathUtil.Rad2Deg : 0f;

    /// <summary>Degrees per second.</summary>
    public float JointSpeed => Built is RevoluteJoint joint ? joint.JointSpeed * MathUtil.Rad2Deg : 0f;

    internal override SolverJoint Create(Body own, Body connected, PhysicsWorld2D world)
    {
        var pivot = Transform.TransformPoint(new Vector3(anchor, 0f)).XY().ToAether();
        RevoluteJoint joint;
        // The connected body is the joint's first body, so the joint angle is this body's own turn.
        if (connectedAnchor is not { } held)
        {
            joint = new RevoluteJoint(connected, own, pivot, useWorldCoordinates: true);
        }
        else
        {
            var heldWorld = ConnectedBody != null ? ConnectedBody.Transform.TransformPoint(new Vector3(held, 0f)).XY() : held;
            joint = new RevoluteJoint(connected, own, connected.GetLocalPoint(heldWorld.ToAether()), own.GetLocalPoint(pivot), useWorldCoordinates: false);
        }
        Apply(joint);
        return joint;
    }

    private void Apply()
    {
        if (Built is RevoluteJoint joint) Apply(joint);
    }

    private void Apply(RevoluteJoint joint)
    {
        joint.LimitEnabled = useLimits;
        joint.SetLimits(MathF.Min(lowerAngle, upperAngle) * MathUtil.Deg2Rad, MathF.Max(lowerAngle, upperAngle) * MathUtil.Deg2Rad);
        joint.MotorEnabled = useMotor;
        joint.MotorSpeed = motorSpeed * MathUtil.Deg2Rad;
        joint.MaxMotorTorque = maxMotorTorque;
    }
}
