using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Tracing;

/// <summary>
/// Reveals a figure's picture where the brush has passed: the picture is drawn through a single-channel mask into
/// which every path the judge hands over is stamped, at the end of the frame, as one connected polyline.
/// </summary>
[ExecutionOrder(1000)]
public sealed class TracePainter : Component
{
    private const float Moved = 1e-10f;

    public Quality RenderTextureQuality = Quality.High;
    public Transform? TraceObject;
    public Transform? BrushObject;
    public Texture? BrushTexture;
    public Vector2 BrushScale = Vector2.One;
    public Vector2 BrushExtraBounds;

    /// <summary>Set it to stamp one dot at the brush this frame even if it did not move.</summary>
    public bool UpdateOnce;

    private readonly List<Vector2[]> renderPositionsQueue = [];
    private readonly TraceBrush traceBrush = new();
    private readonly TraceBrushRenderer traceBrushRenderer = new();
    private bool canFillByPositions;
    private bool setBrushAngleFollowPath;
    private float brushAngleOffset;
    private bool canDraw = true;
    private Vector2 brushBoundsSize;
    private Vector2 imageSize = Vector2.One;
    private Vector2 boundsSize = Vector2.One;
    private Vector2 halfBoundsSize = new(0.5f, 0.5f);
    private Vector3 prevBrushObjectPosition;
    private Vector2 previousBrushScale = Vector2.One;
    private Texture? previousBrushTexture;
    private Vector2 drawStartPosition;
    private Vector2 drawPosition;
    private Vector2? drawEndPosition;
    private bool shouldUpdate;
    private bool isStartPosition = true;

    public MaskCanvas? RenderTexture { get; private set; }

    public TraceBrushRenderer Renderer => traceBrushRenderer;

    public bool CanDraw
    {
        get => canDraw;
        set
        {
            canDraw = value;
            if (!value) ForgetLastSegment();
        }
    }

    public bool CanFillByPositions
    {
        get => canFillByPositions;
        set
        {
            canFillByPositions = value;
            if (!value) ForgetLastSegment();
        }
    }

    public bool SetBrushAngleFollowPath
    {
        get => setBrushAngleFollowPath;
        set => setBrushAngleFollowPath = value;
    }

    public float BrushAngleOffset
    {
        get => brushAngleOffset;
        set => brushAngleOffset = value;
    }

    /// <summary>Whether the picture sits on a canvas drawn over the screen (positions are then screen pixels).</summary>
    public bool IsCanvasOverlay { get; private set; }

    public RectTransform? BrushRectTransform { get; private set; }

    /// <summary>The brush's size in world units, for the judge's grab test.</summary>
    public Vector2 BrushBoundsSize => brushBoundsSize;

    protected override void Awake()
    {
        if (BrushObject != null) prevBrushObjectPosition = BrushObject.Position;
        traceBrush.Brush = BrushTexture;
        previousBrushTexture = BrushTexture;
        traceBrushRenderer.Init((int)RenderTextureQuality, traceBrush);
        traceBrushRenderer.SetBrushScale(BrushScale);
        previousBrushScale = BrushScale;
        traceBrushRenderer.OnUpdate = DrawFrame;
    }

    protected override void Start()
    {
        var picture = TraceObject?.GameObject.GetComponent<SpriteRenderer>();
        if (!traceBrush.Init(picture)) Log.Error("Can't find Render or Image Component on TraceObject!");
        GetBounds(picture);
        var quality = (int)RenderTextureQuality;
        var mask = new MaskCanvas((int)(imageSize.X / quality), (int)(imageSize.Y / quality));
        RenderTexture = mask;
        traceBrush.SetMask(mask);
        traceBrushRenderer.SetTexture(mask);
        if (BrushObject != null) prevBrushObjectPosition = BrushObject.Position;
    }

    protected override void LateUpdate()
    {
        if (Vector2.DistanceSquared(BrushScale, previousBrushScale) >= Moved)
        {
            previousBrushScale = BrushScale;
            traceBrushRenderer.SetBrushScale(BrushScale);
        }
        if (BrushTexture != previousBrushTexture)
        {
            previousBrushTexture = BrushTexture;
            traceBrush.Brush = BrushTexture;
        }
        if (RenderTexture != null) traceBrushRenderer.Update(Runtime.Current.Clock.FrameCount);
    }

    /// <summary>Queues a path (world positions) to stamp at the end of the frame; a path of fewer than two points is ignored.</summary>
    public void AddToRenderQueue(Vector2[]? positions)
    {
        if (positions == null || positions.Length < 2) return;
        for (var i = 0; i < positions.Length; i++) positions[i] = GetDrawPosition(positions[i]);
        renderPositionsQueue.Add(positions);
    }

    /// <summary>Shows the whole picture.</summary>
    public void Fill() => traceBrushRenderer.Fill();

    /// <summary>Hides the whole picture at the next frame.</summary>
    public void Clear() => traceBrushRenderer.Clear();

    /// <summary>A world position in picture pixels, origin at the picture's lower-left corner.</summary>
    public Vector2 GetDrawPosition(Vector2 position)
    {
        if (TraceObject == null) return position;
        var local = TraceObject.InverseTransformPoint(new Vector3(position, 0f));
        var scale = TraceObject.LossyScale;
        return new Vector2(
            (local.X * scale.X + halfBoundsSize.X) * imageSize.X / boundsSize.X,
            (local.Y * scale.Y + halfBoundsSize.Y) * imageSize.Y / boundsSize.Y);
    }

    private void GetBounds(SpriteRenderer? picture)
    {
        if (picture?.Sprite != null)
        {
            imageSize = new Vector2(picture.Sprite.Rect.Width, picture.Sprite.Rect.Height);
            var bounds = picture.WorldBounds;
            boundsSize = Vector2.Max(new Vector2(bounds.Width, bounds.Height), new Vector2(1e-6f));
        }
        else if (TraceObject?.GameObject.GetComponent<RectTransform>() is { } rect)
        {
            imageSize = rect.Size;
            var scale = TraceObject.LossyScale;
            boundsSize = Vector2.Max(rect.Size * new Vector2(scale.X, scale.Y), new Vector2(1e-6f));
            IsCanvasOverlay = rect.GetComponentInParent<Canvas>() is { RenderMode: CanvasRenderMode.Screen };
        }
        else
        {
            Log.Error("Can't find Renderer or RectTransform Component!");
        }
        halfBoundsSize = boundsSize / 2f;
        traceBrushRenderer.SetImage(imageSize);
        MeasureBrush();
    }

    private void MeasureBrush()
    {
        if (BrushObject == null) return;
        if (BrushObject.GameObject.GetComponentInChildren<SpriteRenderer>() is { Sprite: not null } sprite)
        {
            var bounds = sprite.WorldBounds;
            brushBoundsSize = new Vector2(bounds.Width, bounds.Height);
        }
        else if (BrushObject.GameObject.GetComponent<RectTransform>() is { } rect)
        {
            BrushRectTransform = rect;
            var scale = BrushObject.LossyScale;
            brushBoundsSize = rect.Size * new Vector2(scale.X, scale.Y);
        }
        else
        {
            var texture = BrushTexture is { } t ? new Vector2(t.Width, t.Height) : new Vector2(32f, 32f);
            var scale = BrushObject.LossyScale;
            brushBoundsSize = texture / (imageSize / boundsSize / new Vector2(scale.X, scale.Y));
            Log.Warning("Can't find Renderer or RectTransform Component!");
        }
    }

    /// <summary>The frame's drawing: the queued paths, or the brush's own movement when that is asked for.</summary>
    private void DrawFrame()
    {
        if (!canDraw || BrushObject == null) return;
        var position = BrushObject.Position;
        if (Vector3.DistanceSquared(position, prevBrushObjectPosition) >= Moved)
        {
            shouldUpdate = true;
            OnDraw(position.XY());
        }
        else
        {
            shouldUpdate = UpdateOnce;
            if (UpdateOnce) OnDraw(position.XY());
        }
        prevBrushObjectPosition = position;

        if (renderPositionsQueue.Count > 0)
        {
            foreach (var path in renderPositionsQueue) traceBrushRenderer.DrawLines(path);
            renderPositionsQueue.Clear();
            if (drawEndPosition is { } end) drawStartPosition = end;
            return;
        }
        if (!(shouldUpdate && canFillByPositions) && !UpdateOnce) return;
        if (drawEndPosition is not { } last || Vector2.DistanceSquared(last, drawStartPosition) < Moved) traceBrushRenderer.DrawHole(drawPosition);
        else traceBrushRenderer.DrawLine(drawStartPosition, last);
        UpdateOnce = false;
    }

    /// <summary>
    /// Consecutive frames alternate between drawing back to the last start and forward from it, so the painted
    /// segments overlap and cover the brush's path.
    /// </summary>
    private void OnDraw(Vector2 position)
    {
        drawPosition = GetDrawPosition(position);
        if (isStartPosition)
        {
            drawEndPosition = drawEndPosition.HasValue ? drawStartPosition : drawPosition;
            drawStartPosition = drawPosition;
        }
        else
        {
            drawEndPosition = drawPosition;
        }
        isStartPosition = !isStartPosition;
    }

    private void ForgetLastSegment()
    {
        drawEndPosition = null;
        isStartPosition = true;
    }
}
