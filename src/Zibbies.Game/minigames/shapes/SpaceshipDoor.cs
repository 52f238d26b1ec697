using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.Shapes;

/// <summary>The parked spaceship's door: it slides open with a warm light when the game is over.</summary>
public sealed class SpaceshipDoor : Component
{
    public Transform? door;
    public ShapeRenderer? light;
    public bool IsOpen { get; private set; }

    public void OpenDoor()
    {
        if (IsOpen || door == null) return;
        IsOpen = true;
        door.TweenLocalPosition(door.LocalPosition + new Vector3(0f, -1.3f, 0f), 0.6f).Ease(Ease.OutCubic).AttachTo(door);
        if (light != null) light.Visible = true;
    }
}
