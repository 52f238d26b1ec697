using Zibbies.Engine;
using Zibbies.Engine.Physics;

namespace Zibbies.Game.Framework.Touch;

/// <summary>
/// A collectable on the track: picking it up reports the event and hides it; it may come back after a delay
/// so later laps find it again.
/// </summary>
public class PickUp : Component, ICollectable
{
    public const string PickUpTag = "PickUp";

    public Collider2D? triggerCollider;
    public GameObject? pickupVisual;
    public bool enableAfterDelay;
    public float delayBeforeEnable;
    public CallbackList OnPickedUpEvent = new();

    public void PickedUp()
    {
        OnPickedUpEvent.Invoke();
        SetAvailable(false);
        if (enableAfterDelay) Schedule(nameof(PickedUp), delayBeforeEnable, () => SetAvailable(true));
    }

    private void SetAvailable(bool available)
    {
        if (triggerCollider != null) triggerCollider.Enabled = available;
        pickupVisual?.SetActive(available);
    }
}
