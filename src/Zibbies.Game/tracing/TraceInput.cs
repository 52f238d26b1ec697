using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Tracing;

/// <summary>
/// Judges a finger tracing one figure. The painter's brush is the pen: the child grabs it, and while the finger
/// drags, the pen advances only along the figure's sampled points in stroke order — never past a point it has yet
/// to reach, never off the path. Everything the pen passes is handed to the painter, which reveals the figure.
/// </summary>
public sealed partial class TraceInput : Component
{
    public delegate void Handler();

    public delegate void ProgressHandler(float progress);

    public delegate void GeometryHandler(Geometry geometry);

    public const float Eps = 1e-5f;
    public const int MaxIterationsCount = 256;

    private const float Moved = 1e-10f;

    public Camera? Camera;
    public TracePainter? TracePainter;
    public GeometryContainer? GeometryContainer;
    public TraceBrushMoverBase? BrushMover;
    public Move MoveDirection = Move.Forward;

    /// <summary>How close (world units) the pen must come to the next point for it to count as reached.</summary>
    public float ConnectRadius = 0.1f;

    /// <summary>−1: off. Otherwise the farthest the finger may stray from the pen while dragging.</summary>
    public float BreakRange = -1f;

    public bool UpdateOnDown;

    /// <summary>Off for a figure moved only by code (an automatic opponent).</summary>
    public bool UserInput = true;

    public IRaceTraceTask? raceLineTracingTask;
    public ITraceTask? animalCountingTask;

    private readonly List<Vector2> drawPositions = [];
    private int geometryIndex;
    private int pointIndex;
    private bool finished;
    private bool dragStarted;
    private int fingerId = -1;
    private Vector3 mousePosition;
    private Vector2 clickPosition;
    private Vector2 previousMousePosition = new(-1f, -1f);
    private Vector2 dragOffset;
    private Move previousMoveForward = Move.Forward;
    private GeometryRange[]? geometryRanges;
    private List<GeometryData>? rangesSource;
    private bool warnedNoSegments;

    public event Handler? OnBrake;
    public event GeometryHandler? OnGeometryStart;
    public event GeometryHandler? OnGeometryFinish;
    public event GeometryHandler? OnGeometryCancel;
    public event GeometryHandler? OnAllGeometryFinish;
    public event ProgressHandler? OnProgress;

    public int GeometryIndex => geometryIndex;

    public int PointIndex => pointIndex;

    public bool Finished => finished;

    public bool DragStarted => dragStarted;

    /// <summary>The finger the judge follows, −1 for none.</summary>
    public int FingerId => fingerId;

    private List<GeometryData> Segments => GeometryContainer?.SegmentsData ?? [];

    private bool HasSegments => Segments.Count > 0;

    public Geometry Geometry => Segments[geometryIndex].Object;

    public Vector3[] Points => Segments[geometryIndex].Points;

    public Vector3 CurrentPoint => Points[pointIndex];

    public Vector3 PreviousPoint
    {
        get
        {
            if (pointIndex > 0) return Points[pointIndex - 1];
            if (geometryIndex > 0)
            {
                var previous = Segments[geometryIndex - 1].Points;
                return previous[^2];
            }
            return Segments[0].Points[0];
        }
    }

    public Vector3 NextPoint
    {
        get
        {
            if (pointIndex < Points.Length - 1) return Points[pointIndex + 1];
            if (geometryIndex < LastGeometryIndex) return Segments[geometryIndex + 1].Points[1];
            return Segments[LastGeometryIndex].Points[^1];
        }
    }

    public int LastGeometryIndex => Segments.Count - 1;

    public int LastPointIndex => Points.Length - 1;

    public bool IsFigureFinished => pointIndex >= LastPointIndex;

    public bool IsAllFiguresFinished => pointIndex >= LastPointIndex && geometryIndex + 1 >= Segments.Count;

    private Transform? Brush => TracePainter?.BrushObject;

    protected override void Start()
    {
        Camera ??= Camera.Main;
        if (BrushMover != null && Brush != null)
        {
            BrushMover.Painter = TracePainter;
            BrushMover.Init(Brush);
            UpdateBrushMoverAngle();
            BrushMover.OnMoveStarted += GlideStarted;
            BrushMover.OnMoveFinished += GlideFinished;
        }
        SetBrushPosition();
    }

    protected override void OnDestroy()
    {
        if (BrushMover == null) return;
        BrushMover.OnMoveStarted -= GlideStarted;
        BrushMover.OnMoveFinished -= GlideFinished;
    }

    protected override void Update()
    {
        if (BrushMover is { IsBusy: true })
        {
            BrushMover.Move();
            return;
        }
        if (MoveDirection != previousMoveForward)
        {
            finished = false;
            previousMoveForward = MoveDirection;
        }
        if (UserInput) ReadInput();
        GetProgress();
    }

    /// <summary>Puts the pen on the point reached so far (after a rebuild of the figure, say).</summary>
    public void SetBrushPosition()
    {
        if (!HasSegments || Brush == null) return;
        var point = CurrentPoint;
        Brush.Position = new Vector3(point.X, point.Y, Brush.Position.Z);
        UpdateAngle();
    }

    /// <summary>How far along its current segment the pen stands, from 0 at the point reached to 1 at the next.</summary>
    public float BrushShare
    {
        get
        {
            if (!HasSegments || Brush == null) return 0f;
            var span = MathHelper.PlanarDistance(CurrentPoint, NextPoint);
            return span <= Eps ? 0f : Math.Clamp(MathHelper.PlanarDistance(CurrentPoint, Brush.Position) / span, 0f, 1f);
        }
    }

    /// <summary>Puts the pen the given share of the way along its current segment (after the figure was rescaled).</summary>
    public void SetBrushPosition(float share)
    {
        if (!HasSegments || Brush == null) return;
        var point = Vector3.Lerp(CurrentPoint, NextPoint, Math.Clamp(share, 0f, 1f));
        Brush.Position = new Vector3(point.X, point.Y, Brush.Position.Z);
        UpdateAngle();
    }

    /// <summary>Follows an automatic fill: the figure is finished exactly when the last point of the last stroke is given.</summary>
    public void SetProgress(int geometry, int point)
    {
        geometryIndex = geometry;
        pointIndex = point;
        finished = HasSegments && geometry == LastGeometryIndex && point == Segments[geometry].Points.Length - 1;
    }

    private void GlideStarted()
    {
        UpdateAngle();
        UpdateBrushMoverAngle();
        if (TracePainter != null) TracePainter.CanDraw = false;
    }

    private void GlideFinished()
    {
        UpdateAngle();
        if (TracePainter != null) TracePainter.CanDraw = true;
    }

    private void ReadInput()
    {
        var touches = Runtime.Current.Input.Touches;
        if (touches.Count == 0 || Brush == null) return;
        var touch = ClosestTouch(touches, Brush.Position.XY());
        fingerId = touch.FingerId;
        mousePosition = new Vector3(touch.Position, 0f);
        clickPosition = ToClickSpace(touch.Position);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                OnDown();
                break;
            case TouchPhase.Moved when dragStarted:
                OnPress();
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                fingerId = -1;
                OnUp();
                break;
        }
    }

    private Vector2 ToClickSpace(Vector2 screen)
    {
        if (TracePainter is { IsCanvasOverlay: true }) return screen;
        var camera = Camera ?? Camera.Main;
        return camera == null ? screen : camera.ScreenToWorldPoint(screen).XY();
    }

    private Vector2 ToClickSpaceBrush() => Brush == null ? Vector2.Zero : Brush.Position.XY();

    private static Touch ClosestTouch(IReadOnlyList<Touch> touches, Vector2 world)
    {
        var camera = Camera.Main;
        var best = touches[0];
        var bestDistance = float.MaxValue;
        foreach (var touch in touches)
        {
            var position = camera == null ? touch.Position : camera.ScreenToWorldPoint(touch.Position).XY();
            var distance = Vector2.DistanceSquared(position, world);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = touch;
        }
        return best;
    }

    private void LogNoSegments()
    {
        if (warnedNoSegments) return;
        warnedNoSegments = true;
        Log.Warning("Can't find segments data!");
    }

    private bool OnBrush(Vector2 click, RectTransform? rect, Vector2 size)
    {
        var centre = ToClickSpaceBrush();
        var min = centre - size / 2f;
        var max = min + size;
        return rect != null
            ? click.X >= min.X && click.X < max.X && click.Y >= min.Y && click.Y < max.Y
            : click.X >= min.X && click.X <= max.X && click.Y >= min.Y && click.Y <= max.Y;
    }
}
