using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;

namespace Zibbies.Game.Minigames.DrivingTractor;

/// <summary>A turbo pick-up in the field: driven over, it gives the tractor a short burst of speed and is gone for the level.</summary>
public sealed class DrivingTractorTurbo : Component
{
    public const float PickRadius = 1.1f;

    public TractorController? tractor;
    public AudioClip? pickUpSound;
    public bool pickedUp;

    public void Lay()
    {
        pickedUp = false;
        GameObject.SetActive(true);
    }

    public void PickedUp()
    {
        pickedUp = true;
        tractor?.Turbo();
        Zibbies.Game.Audio.AudioManager.Instance?.PlaySfxShot(pickUpSound, 1f);
        GameObject.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        if (pickedUp || tractor == null) return;
        if (Vector2.Distance(tractor.Position, Transform.Position.XY()) <= PickRadius) PickedUp();
    }
}
