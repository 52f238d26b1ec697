using System.Collections;
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Game.Tracing;

/// <summary>
/// Keeps a figure in step with the layout it sits in: when the layout's scale or the figure's place changes
/// (the window was resized, say), the figure is rescaled, its points rebuilt, the filler re-measured and the
/// pen put back on the point reached — so the progress survives.
/// </summary>
public sealed class TraceCanvasScaler : Component
{
    private const float Moved = 1e-10f;

    /// <summary>The layout whose scale the figure follows.</summary>
    public Transform? Canvas;
    public GeometryContainer? Container;
    public TraceInput? Input;
    public TraceFiller? Filler;

    /// <summary>Layout units per figure unit.</summary>
    public float PixelsPerUnit = 100f;

    private Vector3 previousCanvasScale;
    private Vector3 previousGeometryPosition;

    protected override void OnEnable()
    {
        previousCanvasScale = Vector3.Zero;
        previousGeometryPosition = Vector3.Zero;
        UpdateScaler();
    }

    protected override void Start() => StartRoutine(RescaleAfterLayout());

    protected override void OnDisable()
    {
        previousCanvasScale = Vector3.Zero;
        previousGeometryPosition = Vector3.Zero;
    }

    protected override void Update()
    {
        if (Canvas == null || Container == null) return;
        if (Vector3.DistanceSquared(Canvas.LocalScale, previousCanvasScale) >= Moved
            || Vector3.DistanceSquared(Container.Transform.Position, previousGeometryPosition) >= Moved)
        {
            UpdateScaler();
        }
    }

    public void UpdateScaler()
    {
        // Where the pen stood on its segment, so a pen dragged half-way along a long segment stays half-way.
        var share = Input?.BrushShare ?? 0f;
        if (Canvas != null) previousCanvasScale = Canvas.LocalScale;
        if (Container != null) previousGeometryPosition = Container.Transform.Position;
        if (Canvas != null) Transform.LocalScale = Canvas.LocalScale * PixelsPerUnit;
        if (Container != null)
        {
            Container.UpdateSegmentsData = false;
            Container.UpdateSegments();
        }
        if (Filler != null) Filler.Init();
        else Log.Warning("Can't find TraceFiller Component!");
        if (Input != null) Input.SetBrushPosition(share);
        else Log.Warning("Can't find TraceInput Component!");
    }

    private IEnumerator RescaleAfterLayout()
    {
        yield return null;
        UpdateScaler();
    }
}
