using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Framework.Game;

/// <summary>
/// The progress bar a levelled game shows at the top of the screen: one circle per level with a star in it, joined
/// by a line that fills as levels are passed. When the line reaches a circle its dot pops in with a bright star.
/// Game controllers initialise it once per game, advance it once per level and hide it at the end.
/// </summary>
public sealed class LevelProgression : Component
{
    public const float CircleSpacing = 135f;
    public const float LineThickness = 20f;
    public static readonly Color MissingBackgroundColor = new(0f, 1f, 0f, 1f);
    public static readonly Color MissingFillingColor = new(1f, 0f, 1f, 1f);

    internal Transform? circlesHolderTransform;
    internal RectTransform? lineTransform;
    internal RectTransform? emptyLineTransform;
    public ProgressionGameController? gameController;
    internal int currentLevelIndex;
    internal int numberOfLevels;
    public Color backgroundColor = MissingBackgroundColor;
    public Color fillingColor = MissingFillingColor;

    /// <summary>What is shown and hidden: the bar with its backing.</summary>
    internal GameObject? bar;

    /// <summary>The backing behind the circles, sized to the levels in play.</summary>
    internal RectTransform? backing;

    private bool layoutPending;

    /// <summary>Builds a bar (hidden until a game initialises it) under a game scene's root.</summary>
    public static LevelProgression Create(Transform? parent, int circleCount = LevelProgressionBar.DefaultCircles) =>
        LevelProgressionBar.Build(parent, circleCount);

    public bool IsShown => bar != null && bar.ActiveInHierarchy;

    public void InitializeLevelProgression(int newNumberOfLevels) =>
        InitializeLevelProgression(newNumberOfLevels, MissingBackgroundColor, MissingFillingColor);

    public void InitializeLevelProgression(int newNumberOfLevels, Color newBackgroundColor) =>
        InitializeLevelProgression(newNumberOfLevels, newBackgroundColor, MissingFillingColor);

    public void InitializeLevelProgression(int newNumberOfLevels, Color newBackgroundColor, Color newFillingColor)
    {
        bar?.SetActive(true);
        numberOfLevels = newNumberOfLevels;
        currentLevelIndex = 0;
        backgroundColor = newBackgroundColor;
        fillingColor = newFillingColor;
        if (circlesHolderTransform != null)
        {
            var images = circlesHolderTransform.GameObject.GetComponentsInChildren<Image>(includeInactive: true);
            // Each circle holds two images, ring then dot: the rings are every other one.
            for (var i = 0; i < images.Length; i += 2) images[i].Color = backgroundColor;
            for (var i = 0; i < circlesHolderTransform.ChildCount; i++)
            {
                var circle = circlesHolderTransform.GetChild(i);
                circle.GameObject.SetActive(i < numberOfLevels);
                if (Dot(i) is { } dot) dot.LocalScale = Vector3.Zero;
            }
        }
        if (emptyLineTransform?.GetComponent<Image>() is { } empty) empty.Color = backgroundColor;
        if (lineTransform?.GetComponent<Image>() is { } line) line.Color = fillingColor;
        layoutPending = true;
    }

    // The circles are in place only once the frame's layout has run, so the lines are fitted to them at its end.
    protected override void LateUpdate()
    {
        if (!layoutPending) return;
        layoutPending = false;
        var length = Math.Max(0, numberOfLevels - 1) * CircleSpacing;
        var first = circlesHolderTransform != null && circlesHolderTransform.ChildCount > 0 ? circlesHolderTransform.GetChild(0).LocalPosition : Vector3.Zero;
        if (circlesHolderTransform?.Parent is { } track)
        {
            // Centre the row of circles on the bar.
            track.LocalPosition = track.LocalPosition with { X = -length / 2f };
        }
        foreach (var line in (ReadOnlySpan<RectTransform?>)[emptyLineTransform, lineTransform])
        {
            if (line == null) continue;
            Runtime.Current.Tweens.Kill(line);
            line.Transform.LocalPosition = first;
        }
        if (emptyLineTransform != null) emptyLineTransform.SizeDelta = new Vector2(length, LineThickness);
        if (lineTransform != null) lineTransform.SizeDelta = new Vector2(0f, LineThickness);
        if (backing != null) backing.SizeDelta = backing.SizeDelta with { X = length + LevelProgressionBar.BackingMargin };
        UpdateLevelProgression(0);
    }

    public void UpdateLevelProgression(int levelIndex)
    {
        if (levelIndex >= numberOfLevels || levelIndex < 0) return;
        currentLevelIndex = levelIndex;
        if (lineTransform != null)
        {
            var line = lineTransform;
            Runtime.Current.Tweens.Kill(line);
            Tween.To(() => line.SizeDelta, v => line.SizeDelta = v, new Vector2(levelIndex * CircleSpacing, LineThickness), 1f)
                .Ease(Ease.OutSine).AttachTo(line);
        }
        var dot = Dot(levelIndex);
        if (dot == null) return;
        if (dot.GameObject.GetComponent<Image>() is { } dotImage) dotImage.Color = fillingColor;
        Runtime.Current.Tweens.Kill(dot);
        // The dot pops in as the filling line arrives at it.
        dot.TweenScale(1f, 0.2f).Ease(Ease.OutSine).Delay(levelIndex == 0 ? 0f : 0.8f);
    }

    public void DeactivateLevelProgression() => bar?.SetActive(false);

    /// <summary>The inner dot of circle <paramref name="index"/>: its first child.</summary>
    public Transform? Dot(int index)
    {
        if (circlesHolderTransform == null || index < 0 || index >= circlesHolderTransform.ChildCount) return null;
        var circle = circlesHolderTransform.GetChild(index);
        return circle.ChildCount > 0 ? circle.GetChild(0) : null;
    }
}
