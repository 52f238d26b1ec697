using System.Collections;
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// Keeps a fixed set of obstacles raining through a play area: at a steady rate one idle obstacle drops from a
/// random point of the spawn area, and the catch area below hands fallen ones back to fall again. The pool belongs
/// to the controller, so two controllers in one scene never take each other's obstacles.
/// </summary>
public sealed class FallingObstaclesController : Component
{
    public BoxCollider2D? fallingObstaclesSpawnArea;
    public BoxCollider2D? fallingObjectsDeathArea;
    public Transform? obstaclesParent;
    public float spawnFrequency = 1f;
    public List<Transform> obstacles = [];
    public bool isPhysicsBased;
    public float fallSpeed = 3f;
    public float fallDuration = 3f;

    private Routine? dropRoutine;

    public Queue<GameObject> ObstaclesPool { get; private set; } = new();

    protected override void Start()
    {
        if (obstacles.Count == 0 && obstaclesParent != null) obstacles = [.. obstaclesParent.Children];
        ObstaclesPool = new Queue<GameObject>(obstacles.Count);
        foreach (var obstacle in obstacles)
        {
            obstacle.GameObject.SetActive(false);
            ObstaclesPool.Enqueue(obstacle.GameObject);
        }
        dropRoutine = StartRoutine(Drop());
    }

    protected override void OnDisable()
    {
        StopRoutine(dropRoutine);
        dropRoutine = null;
    }

    /// <summary>
    /// Takes a caught obstacle back. Its fall tween is stopped here: the catch area fires at its edge before the tween
    /// reaches the area's centre, and a tween left running would drag the obstacle's next fall sideways.
    /// </summary>
    public void ObstacleFallenToDeathArea(GameObject obstacle)
    {
        if (ObstaclesPool.Contains(obstacle)) return;
        Runtime.Current.Tweens.Kill(obstacle.Transform);
        obstacle.SetActive(false);
        ObstaclesPool.Enqueue(obstacle);
    }

    private IEnumerator Drop()
    {
        var interval = 1f / MathF.Max(0.01f, spawnFrequency);
        while (GameObject.ActiveInHierarchy)
        {
            if (ObstaclesPool.Count > 0) Fall(ObstaclesPool.Dequeue());
            yield return new WaitSeconds(interval);
        }
        dropRoutine = null;
    }

    private void Fall(GameObject obstacle)
    {
        var at = RandomPoint();
        obstacle.Transform.Position = new Vector3(at, 0f);
        if (isPhysicsBased && obstacle.GetComponent<Rigidbody2D>() is { } body)
        {
            body.LinearVelocity = Vector2.Zero;
            obstacle.SetActive(true);
            body.LinearVelocity = new Vector2(0f, -fallSpeed);
            return;
        }
        obstacle.SetActive(true);
        var endY = fallingObjectsDeathArea != null ? fallingObjectsDeathArea.Bounds.Center.Y : at.Y - 10f;
        obstacle.Transform.TweenPosition(new Vector3(at.X, endY, 0f), fallDuration).Ease(Ease.Linear);
    }

    private Vector2 RandomPoint()
    {
        if (fallingObstaclesSpawnArea == null) return Transform.Position.XY();
        var bounds = fallingObstaclesSpawnArea.Bounds;
        var random = Zibbies.Engine.GameRandom.Shared;
        return new Vector2(random.Range(bounds.Min.X, bounds.Max.X), random.Range(bounds.Min.Y, bounds.Max.Y));
    }
}
