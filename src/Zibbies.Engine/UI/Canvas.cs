using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI;

/// <summary>
/// The root of a UI hierarchy. A screen canvas covers the screen in units of <see cref="ReferenceResolution"/>
/// (1920×1080 unless changed) and is drawn over the world in <see cref="Renderer.SortingOrder"/>; a world canvas
/// sits in the world and is drawn with the other renderers. Elements are drawn in child order: later siblings
/// on top. A canvas inside another canvas only draws on its own when <see cref="OwnSorting"/> is set.
/// </summary>
public sealed class Canvas : Renderer, IOverlay
{
    private CanvasRenderMode renderMode;
    private bool registered;
    private RectTransform? rect;
    private (int Width, int Height, CanvasScaleMode Mode, Vector2 Reference, float Match, float Constant) scaleKey;
    private float scale = 1f;
    internal long order;

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set
        {
            if (renderMode == value) return;
            Unregister();
            renderMode = value;
            if (IsActiveAndEnabled) Register();
        }
    }

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.FitReference;

    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>0 fits the width, 1 the height; values between blend the two in log space.</summary>
    public float HeightWeight { get; set; } = 0.5f;

    /// <summary>Pixels per canvas unit with <see cref="CanvasScaleMode.FixedPixels"/>.</summary>
    public float ConstantScale { get; set; } = 1f;

    /// <summary>A nested canvas with this set draws (and takes touches) in its own sorting order.</summary>
    public bool OwnSorting { get; set; }

    /// <summary>Whether touches reach this canvas's elements.</summary>
    public bool ReceivesPointers { get; set; } = true;

    public RectTransform RectTransform => rect ??= EnsureRect();

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            // Every element's size goes through this, so it is only worked out again when something changed.
            var screen = GameObject.Runtime.Screen;
            var key = (screen.Width, screen.Height, ScaleMode, ReferenceResolution, HeightWeight, ConstantScale);
            if (key == scaleKey) return scale;
            scaleKey = key;
            if (ScaleMode == CanvasScaleMode.FixedPixels) return scale = MathF.Max(0.0001f, ConstantScale);
            var reference = Vector2.Max(ReferenceResolution, Vector2.One);
            var widthLog = MathF.Log2(screen.Width / reference.X);
            var heightLog = MathF.Log2(screen.Height / reference.Y);
            return scale = MathF.Pow(2f, MathUtil.Lerp(widthLog, heightLog, MathUtil.Clamp01(HeightWeight)));
        }
    }

    /// <summary>The screen in canvas units (screen canvases); a world canvas has the size of its rectangle.</summary>
    public Vector2 CanvasSize
    {
        get
        {
            if (renderMode == CanvasRenderMode.World) return RectTransform.SizeDelta;
            var screen = GameObject.Runtime.Screen;
            var scale = ScaleFactor;
            return new Vector2(screen.Width / scale, screen.Height / scale);
        }
    }

    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() != null) return false;
            }
            return true;
        }
    }

    /// <summary>Root canvases and nested ones with their own sorting are drawn and hit-tested on their own.</summary>
    public bool DrawsSeparately => OwnSorting || IsRootCanvas;

    /// <summary>The canvas that decides how this one reaches the screen.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var canvas = t.GameObject.GetComponent<Canvas>();
                if (canvas != null) root = canvas;
            }
            return root;
        }
    }

    int IOverlay.OverlayOrder => SortingOrder;

    bool IOverlay.OverlayVisible => Visible && IsActiveAndEnabled && RootCanvas.RenderMode == CanvasRenderMode.Screen && DrawsSeparately;

    protected override void Awake() => rect ??= EnsureRect();

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Unregister();

    protected override void OnDestroy()
    {
        if (rect != null && rect.ownCanvas == this) rect.ownCanvas = null;
    }

    private RectTransform EnsureRect()
    {
        var own = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        own.ownCanvas = this;
        return own;
    }

    private void Register()
    {
        if (registered) return;
        registered = true;
        var runtime = GameObject.Runtime;
        if (renderMode == CanvasRenderMode.World) runtime.Renderers.Add(this);
        else runtime.Renderers.AddOverlay(this);
        UiRaycaster.For(runtime).Add(this);
    }

    private void Unregister()
    {
        if (!registered) return;
        registered = false;
        var runtime = GameObject.Runtime;
        if (renderMode == CanvasRenderMode.World) runtime.Renderers.Remove(this);
        else runtime.Renderers.RemoveOverlay(this);
        UiRaycaster.For(runtime).Remove(this);
    }

    /// <summary>
    /// The root rectangle's local space to screen pixels. A screen canvas maps its rectangle onto the screen and
    /// ignores its own transform; a world canvas goes through its transform and the main camera.
    /// </summary>
    public Matrix4x4 RootToScreen()
    {
        var screen = GameObject.Runtime.Screen;
        if (renderMode == CanvasRenderMode.World || !IsRootCanvas)
        {
            var camera = Camera.Main;
            var world = Transform.LocalToWorldMatrix;
            return camera == null ? world : world * camera.WorldToScreen(screen);
        }
        var local = RectTransform.Rect;
        var scale = ScaleFactor;
        return Matrix4x4.CreateTranslation(-local.X, -local.Y, 0f) * Matrix4x4.CreateScale(scale, -scale, 1f) * Matrix4x4.CreateTranslation(0f, screen.Height, 0f);
    }

    /// <summary>The matrix a separately drawn canvas starts from: its own root mapping, or the path through its parents.</summary>
    internal Matrix4x4 StartMatrix() => IsRootCanvas ? RootToScreen() : UiSpace.LocalToScreen(Transform);

    public void EmitOverlay(DrawList list, Screen screen) => UiRaycaster.For(GameObject.Runtime).Emitter.Emit(this, list, StartMatrix(), new RectF(0, 0, screen.Width, screen.Height));

    public override void Emit(DrawContext context)
    {
        if (!IsRootCanvas) return;
        var screen = context.Screen;
        var start = Transform.LocalToWorldMatrix * context.WorldToScreen;
        UiRaycaster.For(GameObject.Runtime).Emitter.Emit(this, context.List, start, new RectF(0, 0, screen.Width, screen.Height));
    }
}
