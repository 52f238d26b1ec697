using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Tracing;

/// <summary>
/// Glides the brush in a straight line to the next stroke. The step is not normalised, so every glide lasts
/// 1 ÷ <see cref="Speed"/> seconds however far it goes.
/// </summary>
public sealed class TraceBrushMover : TraceBrushMoverBase
{
    public float Speed = 1f;

    private Vector3 direction;
    private float totalDistance;

    public override void StartMove(GeometryData geometryFrom, Vector3 positionFrom, GeometryData geometryTo, Vector3 positionTo)
    {
        base.StartMove(geometryFrom, positionFrom, geometryTo, positionTo);
        if (BrushTransform != null) BrushTransform.Position = From;
        direction = From - To;
        totalDistance = direction.Length();
    }

    public override void Move()
    {
        if (!isBusy || BrushTransform == null) return;
        if (!MoveStarted)
        {
            MoveStarted = true;
            OnMoveStarted?.Invoke();
        }
        BrushTransform.Position -= direction * Runtime.Current.Clock.DeltaTime * Speed;
        var travelled = Vector3.Distance(From, BrushTransform.Position);
        // A glide of no length is over at once, turned to its final angle.
        var share = totalDistance > 0f ? MathF.Min(1f, travelled / totalDistance) : 1f;
        if (FollowPath) Turn(Angle * share);
        if (travelled < totalDistance) return;
        BrushTransform.Position = To;
        if (Painter != null) Painter.CanDraw = true;
        MoveStarted = false;
        isBusy = false;
        OnMoveFinished?.Invoke();
    }

    private void Turn(float degrees)
    {
        var angles = BrushTransform!.LocalEulerAngles;
        BrushTransform.LocalEulerAngles = new Vector3(angles.X, angles.Y, degrees);
    }
}
