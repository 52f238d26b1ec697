using Zibbies.Engine;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>A floating beach ball: the boat bumps off it.</summary>
public sealed class SailingBall : Component
{
    public float radius = 0.6f;
}
