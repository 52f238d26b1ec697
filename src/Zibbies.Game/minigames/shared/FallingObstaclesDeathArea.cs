using Zibbies.Engine;
using Zibbies.Engine.Physics;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>The catch area under falling obstacles: a trigger that hands what carries the obstacles' tag back to its controller.</summary>
public sealed class FallingObstaclesDeathArea : Component, ITriggerEnter2D
{
    public FallingObstaclesController? fallingObstaclesController;
    public string obstaclesTag = "";

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (fallingObstaclesController == null || !other.GameObject.CompareTag(obstaclesTag)) return;
        fallingObstaclesController.ObstacleFallenToDeathArea(other.GameObject);
    }
}
