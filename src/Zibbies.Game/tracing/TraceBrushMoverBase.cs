using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Tracing;

/// <summary>
/// Takes the brush from the end of one stroke to the start of the next when the finger has to be lifted; the judge
/// ignores input while it is busy.
/// </summary>
public abstract class TraceBrushMoverBase : Component
{
    public Action? OnMoveStarted;
    public Action? OnMoveFinished;
    public Transform? BrushTransform;
    public Vector3 From;
    public Vector3 To;
    public bool MoveStarted;
    public bool FollowPath;
    public float Angle;

    /// <summary>The painter of the figure this mover serves: the one it lets draw again when a glide ends.</summary>
    public TracePainter? Painter;

    protected bool isBusy;

    public bool IsBusy => isBusy;

    public virtual void Init(Transform brush) => BrushTransform = brush;

    public virtual void EnableFollowingPath(float angle)
    {
        Angle = angle;
        FollowPath = true;
    }

    public virtual void DisableFollowingPath() => FollowPath = false;

    public virtual void StartMove(GeometryData geometryFrom, Vector3 positionFrom, GeometryData geometryTo, Vector3 positionTo)
    {
        From = positionFrom;
        To = positionTo;
        isBusy = true;
    }

    public abstract void Move();
}
