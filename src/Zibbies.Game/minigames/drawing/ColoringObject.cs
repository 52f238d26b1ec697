using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Colours;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Game.Minigames.Drawing;

/// <summary>
/// A paint tube or a grey picture on a page of the colouring book. A tube starts a stroke when pressed and
/// drains while its stroke is on the page; a picture ends a stroke that reaches it and is coloured in when the
/// stroke's paint is its own colour.
/// </summary>
public sealed class ColoringObject : Component, IPointerDownHandler, IPointerEnterHandler
{
    /// <summary>Seconds a tube takes to fill up again after a stroke shrank back into it.</summary>
    public const float RefillSeconds = 1f;

    public const float FadeSeconds = 1f;

    /// <summary>How close to the stroke's end the finger must be for a picture it enters to take the stroke.</summary>
    public const float ReachDistance = 1f;

    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public ColoringObjectType coloringObjectType;
    public bool isClickable;
    public Color color;
    public ColorID colorId;

    /// <summary>Tube: the body and its parts that fade in and out with it.</summary>
    public ShapeRenderer[] tubeParts = [];

    /// <summary>Tube: the paint seen through the tube, shorter as it drains. Picture: the grey shape.</summary>
    public ShapeRenderer? paintRenderer;

    /// <summary>Tube: the blob of paint at the nozzle, where strokes begin.</summary>
    public ShapeRenderer? nozzlePaint;

    /// <summary>Picture: the coloured picture, clear until coloured in; it also cuts the grey shape to its outline.</summary>
    public SpriteRenderer? objectSpriteRenderer;
    public SpriteMask? objectMask;

    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public DrawLevel? drawLevel;
    public Collider2D? coloringObjectCollider2D;
    public ColoringObject? otherColoringObject;

    /// <summary>The paint's full length inside the tube.</summary>
    public float paintLength = 2.3f;

    private float fill = 1f;
    private float drainSeconds = 4f;
    private int drainDirection;

    public ColoringObjectType ColoringObjectType => coloringObjectType;

    /// <summary>A picture is matched once its collider is switched off for good.</summary>
    public bool IsMatched => coloringObjectCollider2D != null && !coloringObjectCollider2D.Enabled && matched;

    private bool matched;

    /// <summary>How much paint is left in a tube, 1 full to 0 empty.</summary>
    public float Fill => fill;

    /// <summary>Where a stroke from this tube begins.</summary>
    public Vector3 NozzlePosition => nozzlePaint?.Transform.Position ?? Transform.Position;

    public bool IsDraining => drainDirection < 0;

    protected override void Awake() => coloringObjectCollider2D ??= GetComponent<Collider2D>();

    /// <summary>A picture takes its colour and one of that colour's pictures, and fades in grey.</summary>
    public void InitiateObject(ColorID newColorID, ColorDatabase colours)
    {
        colorId = newColorID;
        color = Grey;
        matched = false;
        var pictures = DrawColors.PicturesOf(colours, newColorID.colorNameId);
        if (objectSpriteRenderer != null && pictures.Length > 0)
        {
            var picture = pictures[GameRandom.Shared.Range(0, pictures.Length)];
            objectSpriteRenderer.Sprite = picture;
            if (objectMask != null) objectMask.Sprite = picture;
            if (coloringObjectCollider2D != null) objectSpriteRenderer.AdjustSpriteScaleToCollider2D(coloringObjectCollider2D);
            objectSpriteRenderer.Color = Color.White with { A = 0f };
        }
        if (coloringObjectCollider2D != null) coloringObjectCollider2D.Enabled = true;
        if (paintRenderer != null)
        {
            paintRenderer.Color = Grey with { A = 0f };
            paintRenderer.TweenColor(Grey, FadeSeconds);
        }
        GameObject.SetActive(true);
    }

    /// <summary>A tube takes the paint of its picture, fades in and then may be pressed.</summary>
    public void InitiateColor(ColoringObject newColoringObject, float drawTimeLimit)
    {
        otherColoringObject = newColoringObject;
        newColoringObject.otherColoringObject = this;
        colorId = newColoringObject.colorId;
        color = colorId.realColor;
        drainSeconds = MathF.Max(0.1f, drawTimeLimit);
        drainDirection = 0;
        SetFill(1f);
        isClickable = false;
        GameObject.SetActive(true);
        foreach (var part in tubeParts) FadeIn(part, part.Color with { A = 1f });
        if (paintRenderer != null) FadeIn(paintRenderer, color);
        if (nozzlePaint != null) FadeIn(nozzlePaint, color);
        Schedule(nameof(BecomeClickable), FadeSeconds, BecomeClickable);
    }

    private void BecomeClickable()
    {
        if (!IsMatched && otherColoringObject is not { IsMatched: true }) isClickable = true;
    }

    private static void FadeIn(ShapeRenderer part, Color to)
    {
        part.Color = to with { A = 0f };
        part.TweenColor(to, FadeSeconds);
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (coloringObjectType != ColoringObjectType.Color || drawLevel == null) return;
        if (!isClickable || !drawLevel.IsInteractable || drawLevel.CurrentColoringObjectColor != null) return;
        drawLevel.StartStroke(this, data);
    }

    public void OnPointerEnter(PointerEventData data)
    {
        if (coloringObjectType != ColoringObjectType.Object || drawLevel is not { CurrentColoringObjectColor: not null, canDraw: true }) return;
        var finger = Framework.Loading.CameraManager.Instance?.GetWorldMousePosition(data.Position) ?? Vector2.Zero;
        if (Vector2.Distance(drawLevel.LastLineRendererPosition, finger) > ReachDistance) return;
        if (coloringObjectCollider2D != null) coloringObjectCollider2D.Enabled = false;
        drawLevel.EndDrawing(this);
    }

    /// <summary>The tube empties over one stroke's time limit, only while its stroke is on the page.</summary>
    public void StartEmptying() => drainDirection = -1;

    public void StartFilling() => drainDirection = 1;

    public void StopDraining() => drainDirection = 0;

    /// <summary>The picture is coloured in and takes no more strokes.</summary>
    public void ColourIn()
    {
        matched = true;
        if (coloringObjectCollider2D != null) coloringObjectCollider2D.Enabled = false;
        objectSpriteRenderer?.TweenColor(Color.White, FadeSeconds);
        isClickable = false;
    }

    public void FadeOut()
    {
        isClickable = false;
        foreach (var part in tubeParts) part.TweenAlpha(0f, FadeSeconds);
        paintRenderer?.TweenAlpha(0f, FadeSeconds);
        nozzlePaint?.TweenAlpha(0f, FadeSeconds);
        objectSpriteRenderer?.TweenAlpha(0f, FadeSeconds);
    }

    protected override void Update()
    {
        if (drainDirection == 0) return;
        var dt = GameObject.Runtime.Clock.DeltaTime;
        var next = drainDirection < 0 ? fill - dt / drainSeconds : fill + dt / RefillSeconds;
        SetFill(Math.Clamp(next, 0f, 1f));
        if (drainDirection > 0 && fill >= 1f) drainDirection = 0;
    }

    private void SetFill(float value)
    {
        fill = value;
        if (paintRenderer == null || coloringObjectType != ColoringObjectType.Color) return;
        var length = paintLength * fill;
        // Scaled rather than resized: a new size would shape the paint anew every frame it drains.
        var scale = paintRenderer.Transform.LocalScale;
        paintRenderer.Transform.LocalScale = scale with { X = MathF.Max(0.001f, fill) };
        // The paint keeps to the closed end of the tube and withdraws from the nozzle.
        paintRenderer.Transform.LocalPosition = paintRenderer.Transform.LocalPosition with { X = -paintLength / 2f + length / 2f - 0.15f };
        if (nozzlePaint != null) nozzlePaint.Visible = fill > 0.02f;
    }
}
