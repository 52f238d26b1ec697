/*
 * Carries one hint from the game that knows the next move to the hand that shows it. Each
 * constructor fixes the type and sets IsValid, so a default value stays invalid and
 * TutorialManager ignores it when the show event arrives.
 */
using System.Numerics;

namespace Zibbies.Game.Framework.Tutorial;

/// <summary>What the hand hint shows: a tap, a drag or a circle. The all-zero value means "no hint".</summary>
public readonly record struct TutorialInstruction
{
    public TutorialInstruction(Vector3 clickPosition, float handScale)
    {
        StartPosition = clickPosition;
        EndPosition = clickPosition;
        Radius = 0f;
        TutorialType = TutorialType.Click;
        IsValid = true;
        Scale = handScale;
    }

    public TutorialInstruction(Vector3 startPosition, Vector3 endPosition, float handScale)
    {
        StartPosition = startPosition;
        EndPosition = endPosition;
        Radius = 0f;
        TutorialType = TutorialType.Drag;
        IsValid = true;
        Scale = handScale;
    }

    public TutorialInstruction(Vector3 centerPosition, float radius, float rotatorScale, bool circular)
    {
        // The flag's value is dropped: passing false still builds a circular hint.
        _ = circular;
        StartPosition = centerPosition;
        EndPosition = centerPosition;
        Radius = radius;
        TutorialType = TutorialType.Circular;
        IsValid = true;
        Scale = rotatorScale;
    }

    public Vector3 StartPosition { get; init; }

    /// <summary>
    /// Equals StartPosition for taps and circles; only a drag gives it a point of its own.
    /// </summary>
    public Vector3 EndPosition { get; init; }

    public float Radius { get; init; }

    public TutorialType TutorialType { get; init; }

    public bool IsValid { get; init; }

    /// <summary>
    /// Sizes the hand itself for taps and drags, but the pivot that carries the hand for circles.
    /// </summary>
    public float Scale { get; init; }

    public static TutorialInstruction Circle(Vector3 centerPosition, float radius, float rotatorScale) =>
        new(centerPosition, radius, rotatorScale, circular: true);
}
