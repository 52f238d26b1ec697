using System.Globalization;
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.Shapes;

/// <summary>
/// One solid, either the target shown to the child or one the child fills: its shape, the colour and height of the
/// liquid in it (0 to 100 in quarters), and the bounce in and out.
/// </summary>
public sealed class TwoDThreeDTask : Component
{
    public const float FillSeconds = 0.3f;
    public const float BounceSeconds = 0.35f;
    public const float BounceOutDelay = 2f;
    public const float TaskCompleteDelay = 2.5f;

    public TwoDThreeDShape currentShape;
    public Color currentColor = Color.White;
    public float wantedLocalScale = 1f;
    public TwoDThreeDLevel? currentLevel;
    public int fillAmount;
    public bool taskDone;
    public SolidGeometry? geometry;
    public PaintedMesh? glass;
    public PaintedMesh? liquid;
    public PaintedMesh? edges;

    /// <summary>The liquid's height as drawn now, 0 to 1; it follows <see cref="fillAmount"/> over <see cref="FillSeconds"/>.</summary>
    public float shownFill;

    private Tween? fillTween;
    private Tween? colourTween;
    private Tween? bounce;
    private Color shownColour = Color.White;

    public TwoDThreeDShape CurrentShape => currentShape;

    public Color CurrentColor => currentColor;

    public int FillAmount => fillAmount;

    public TwoDThreeDTask? CurrentTask => currentLevel?.CurrentTask;

    public void InitializeStaticTask(Color colour)
    {
        RandomizeFillAmount();
        BounceIn();
        currentColor = colour;
        shownColour = colour;
        Redraw();
    }

    /// <summary>A target is a quarter, half, three quarters or all full, each as likely: never empty.</summary>
    public void RandomizeFillAmount()
    {
        fillAmount = GameRandom.Shared.Range(25, 125) / 25 * 25;
        SetShownFill(fillAmount / 100f);
    }

    public void ResetFillAmount()
    {
        fillAmount = 0;
        taskDone = false;
        SetShownFill(0f);
        Log.Info("Resetting fillAmount to: " + fillAmount.ToString(CultureInfo.InvariantCulture));
    }

    public void BounceIn()
    {
        bounce?.Kill();
        Transform.LocalScale = Vector3.Zero;
        bounce = Transform.TweenScale(wantedLocalScale, BounceSeconds).Ease(Ease.OutSine).AttachTo(Transform);
    }

    public void BounceOut()
    {
        bounce?.Kill();
        bounce = Transform.TweenScale(0f, BounceSeconds).Ease(Ease.OutSine).Delay(BounceOutDelay).AttachTo(Transform);
    }

    public void IncreaseFillAmount()
    {
        currentLevel?.Controller?.PlayIncreasingFill();
        fillAmount = Math.Clamp(fillAmount + 25, 0, 100);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Increasing amount to {0}", fillAmount));
        ShowFillAmount();
    }

    public void DecreaseFillAmount()
    {
        currentLevel?.Controller?.PlayDecreasingFill();
        fillAmount = Math.Clamp(fillAmount - 25, 0, 100);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Decreasing amount to {0}", fillAmount));
        ShowFillAmount();
    }

    /// <summary>Another colour tints the liquid over a moment and is then checked; the same colour changes nothing.</summary>
    public void ChangeColor(Color colour)
    {
        if (ShapeColours.Same(colour, currentColor)) return;
        var from = shownColour;
        currentColor = colour;
        colourTween?.Kill();
        colourTween = Tween.Value(from, colour, FillSeconds, c =>
        {
            shownColour = c;
            Redraw();
        }).Ease(Ease.OutSine).AttachTo(Transform).OnComplete(CheckTask);
    }

    public void ShowFillAmount()
    {
        fillTween?.Kill();
        fillTween = Tween.Float(shownFill, fillAmount / 100f, FillSeconds, SetShownFill).Ease(Ease.OutSine).AttachTo(Transform).OnComplete(CheckTask);
    }

    private void SetShownFill(float fraction)
    {
        shownFill = fraction;
        Redraw();
    }

    private void Redraw()
    {
        if (geometry == null || liquid == null) return;
        geometry.PaintLiquid(liquid, shownFill, shownColour);
    }

    /// <summary>Same shape, colour and height as the target on show: the task is done; otherwise the buttons open again.</summary>
    public void CheckTask()
    {
        if (taskDone) return;
        var level = currentLevel;
        var target = CurrentTask;
        if (level != null && target != null && target != this && target.currentShape == currentShape
            && target.fillAmount == fillAmount && ShapeColours.Same(target.currentColor, currentColor))
        {
            taskDone = true;
            level.ToggleControl(false);
            BounceOut();
            target.BounceOut();
            level.Controller?.GainStar();
            level.Controller?.PlayLevelPassedSound();
            level.BirthdayConfetti?.Play();
            level.Controller?.AudioManager?.PlayMotivationalClipShort(1f);
            Log.Info("Invoking Task complete!");
            Schedule(nameof(TaskComplete), TaskCompleteDelay, TaskComplete);
            return;
        }
        level?.ToggleControl(true);
    }

    public void TaskComplete() => currentLevel?.TaskComplete();

    /// <summary>Draws the glass once; the liquid is redrawn whenever its height or colour moves.</summary>
    public void PaintGlass(Color tint)
    {
        if (geometry == null || glass == null || edges == null) return;
        geometry.PaintGlass(glass, edges, tint, 0.07f);
        Redraw();
    }

    public static Color GlassTint => Paint.Hex("#CFE8FF");
}
