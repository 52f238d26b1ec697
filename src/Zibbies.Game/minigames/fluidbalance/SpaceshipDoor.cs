using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.FluidBalance;

/// <summary>
/// The spaceship's door behind the table: on "OpenDoor" its two halves slide apart into the frame's sides,
/// narrowing as they go, and show space.
/// </summary>
public sealed class SpaceshipDoor : Component
{
    public const string OpenDoorTrigger = "OpenDoor";
    public const float OpenSeconds = 1.4f;

    public Transform? leftHalf;
    public Transform? rightHalf;
    public float slide = 4.2f;

    /// <summary>How much of a half still shows once it has slid into the frame.</summary>
    public const float OpenWidth = 0.08f;
    public bool IsOpen { get; private set; }

    public void SetTrigger(string trigger)
    {
        if (trigger != OpenDoorTrigger || IsOpen) return;
        IsOpen = true;
        Slide(leftHalf, -1f);
        Slide(rightHalf, 1f);
    }

    /// <summary>The half's centre moves to the frame's side as it narrows, so its outer edge stays put.</summary>
    private void Slide(Transform? half, float side)
    {
        if (half == null) return;
        var edge = half.LocalPosition.X + side * slide / 2f;
        var to = half.LocalPosition with { X = edge - side * slide * OpenWidth / 2f };
        half.TweenLocalPosition(to, OpenSeconds).Ease(Ease.InOutSine).AttachTo(half);
        half.TweenScale(new Vector3(OpenWidth, 1f, 1f), OpenSeconds).Ease(Ease.InOutSine).AttachTo(half);
    }
}
