using System.Numerics;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Physics;

/// <summary>
/// Lets touches reach objects with 2D colliders (triggers too, since touch areas are often triggers).
/// A hit sorts by the object's renderer (its own, else the first one below it), then by depth.
/// UI canvases report with higher priorities and so stay in front.
/// </summary>
internal sealed class PhysicsPointerRaycaster(PhysicsWorld2D world) : IPointerRaycaster
{
    private readonly List<Collider2D> found = [];

    public void Raycast(Vector2 screenPoint, List<PointerHit> hits)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var point = camera.ScreenToWorldPoint(screenPoint);
        found.Clear();
        world.Queries.OverlapPoint(new Vector2(point.X, point.Y), Physics2D.AllLayers, triggers: true, onlyFirst: false, found);
        foreach (var collider in found)
        {
            var target = collider.GameObject;
            var renderer = target.GetComponent<Renderer>() ?? target.GetComponentInChildren<Renderer>();
            // Without a renderer the hit sorts like a picture on the default layer.
            var layer = SortingLayers.IndexOf(renderer?.SortingLayer);
            hits.Add(new PointerHit(target, 0, layer, renderer?.SortingOrder ?? 0, target.Transform.Position.Z, renderer?.registration ?? collider.Id));
        }
        found.Clear();
    }
}
