using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;

namespace Zibbies.Game.Minigames.Sort;

/// <summary>A trigger around the garden: an object that leaves it (rolled or knocked off) comes back over the heap.</summary>
public sealed class SortDeathZone : Component, ITriggerExit2D
{
    public const string DraggableTag = "Draggable";

    public Transform? spawnArea;

    public void OnTriggerExit2D(Collider2D other)
    {
        var entering = other.GameObject;
        if (spawnArea == null || !entering.CompareTag(DraggableTag) || !entering.ActiveInHierarchy) return;
        var item = entering.GetComponent<SortDraggable>();
        var body = entering.GetComponent<Rigidbody2D>();
        // Objects settled in a basket ride out with it; only loose ones come back.
        if (item is { isDragging: false } && body is { BodyType: not BodyType2D.Dynamic }) return;
        // A finger cannot hold what has left the garden; it is let go before it comes back.
        if (item is { isDragging: true }) item.EndDrag();
        var at = spawnArea.Position;
        entering.Transform.Position = new Vector3(at.X, at.Y, entering.Transform.Position.Z);
        if (body == null) return;
        body.LinearVelocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        body.WakeUp();
    }
}
