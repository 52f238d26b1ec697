using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.FluidBalance;

/// <summary>The spaceship's door behind the table: its two halves slide apart on "OpenDoor" and show space.</summary>
public sealed class SpaceshipDoor : Component
{
    public const string OpenDoorTrigger = "OpenDoor";
    public const float OpenSeconds = 1.4f;

    public Transform? leftHalf;
    public Transform? rightHalf;
    public float slide = 4.2f;
    public bool IsOpen { get; private set; }

    public void SetTrigger(string trigger)
    {
        if (trigger != OpenDoorTrigger || IsOpen) return;
        IsOpen = true;
        Slide(leftHalf, -slide);
        Slide(rightHalf, slide);
    }

    private static void Slide(Transform? half, float by)
    {
        if (half == null) return;
        half.TweenLocalPosition(half.LocalPosition + new Vector3(by, 0f, 0f), OpenSeconds).Ease(Ease.InOutSine).AttachTo(half);
    }
}
