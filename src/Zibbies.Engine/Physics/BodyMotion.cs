using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zibbies.Engine.Physics;

/// <summary>
/// Moves a body between its transform and the solver: teleports it when code moved the transform, sweeps it
/// for a requested move, and writes the simulated pose back (marking its colliders as already in place).
/// </summary>
internal sealed class BodyMotion
{
    private Vector2 savedVelocity;
    private float savedAngularVelocity;
    private AVector2 writtenPosition;
    private float writtenAngle;

    public Vector2? MovePosition { get; set; }

    public float? MoveRotation { get; set; }

    /// <summary>Remembers the pose the transform now shows, so it is not written again.</summary>
    public void Written(Body body)
    {
        writtenPosition = body.Position;
        writtenAngle = body.Rotation;
    }

    public void FollowTransform(Rigidbody2D owner, Body body)
    {
        var transform = owner.Transform;
        if (transform.Version == owner.SyncedVersion) return;
        owner.SyncedVersion = transform.Version;
        var (position, angle) = ShapeMath.ReadPose(transform);
        var target = position.ToAether();
        if (target == body.Position && angle == body.Rotation) return;
        body.SetTransformIgnoreContacts(ref target, angle);
        body.Awake = true;
        Written(body);
    }

    /// <summary>Gives the body the speed that carries it to the requested pose within one step.</summary>
    public void BeginMove(Body body, float deltaSeconds)
    {
        if (MovePosition == null && MoveRotation == null) return;
        savedVelocity = body.LinearVelocity.ToNumerics();
        savedAngularVelocity = body.AngularVelocity;
        if (body.BodyType == BodyType.Static)
        {
            Finish(body);
            return;
        }
        if (MovePosition is { } target) body.LinearVelocity = ((target - body.Position.ToNumerics()) / deltaSeconds).ToAether();
        if (MoveRotation is { } degrees) body.AngularVelocity = (degrees * MathUtil.Deg2Rad - body.Rotation) / deltaSeconds;
        body.Awake = true;
    }

    /// <summary>Puts the body exactly on the requested pose and gives back the speed it had.</summary>
    public void EndMove(Body body)
    {
        if (MovePosition == null && MoveRotation == null) return;
        Finish(body);
        body.LinearVelocity = savedVelocity.ToAether();
        body.AngularVelocity = savedAngularVelocity;
    }

    public void WriteBack(Rigidbody2D owner, Body body)
    {
        var position = body.Position;
        var angle = body.Rotation;
        if (position == writtenPosition && angle == writtenAngle) return;
        Written(body);
        var transform = owner.Transform;
        if (transform.Parent == null)
        {
            transform.LocalPosition = new Vector3(position.X, position.Y, transform.LocalPosition.Z);
            var euler = transform.LocalEulerAngles;
            transform.LocalEulerAngles = new Vector3(euler.X, euler.Y, angle * MathUtil.Rad2Deg);
        }
        else
        {
            transform.Position = new Vector3(position.X, position.Y, transform.Position.Z);
            transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        }
        owner.SyncedVersion = transform.Version;
        foreach (var collider in owner.Colliders) collider.SyncedVersion = collider.Transform.Version;
    }

    private void Finish(Body body)
    {
        var position = MovePosition?.ToAether() ?? body.Position;
        var angle = MoveRotation is { } degrees ? degrees * MathUtil.Deg2Rad : body.Rotation;
        MovePosition = null;
        MoveRotation = null;
        body.SetTransformIgnoreContacts(ref position, angle);
    }
}
