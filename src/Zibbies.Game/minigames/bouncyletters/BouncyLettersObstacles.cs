using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Game.Data;

namespace Zibbies.Game.Minigames.BouncyLetters;

/// <summary>
/// One room's obstacle layout: the obstacles below it and, in its spawn area, a box per letter bubble it can
/// hold. A layout is moved to the room that draws it and hidden again when the game ends.
/// </summary>
public sealed class BouncyLettersObstacles : Component
{
    public GameObject? spawnArea;
    public List<BoxCollider2D> spawnColliders = [];

    public int MaxNumberOfLetters => spawnColliders.Count;

    /// <summary>One random point inside each spawn box, in world space, shuffled.</summary>
    public List<Vector2> GetRandomSpawnPositions()
    {
        var random = GameRandom.Shared;
        var points = new List<Vector2>(spawnColliders.Count);
        foreach (var box in spawnColliders)
        {
            var centre = box.Transform.Position.XY() + box.Offset;
            var half = box.Size / 2f;
            points.Add(centre + new Vector2(random.Range(-half.X, half.X), random.Range(-half.Y, half.Y)));
        }
        points.Shuffle();
        return points;
    }
}
