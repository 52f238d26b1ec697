namespace Zibbies.Game.Minigames.Seesaw;

/// <summary>How far the beam leans: nothing when the pans are level, more the more one pan outweighs the other.</summary>
public static class SeesawBalance
{
    public const float MaxAngle = 25f;

    /// <summary>Degrees about the viewer's axis: positive lowers the left end, negative the right.</summary>
    public static float DesiredAngle(int left, int right, float maxAngle = MaxAngle)
    {
        if (left == right) return 0f;
        return left < right ? -(1f - (float)left / right) * maxAngle : (1f - (float)right / left) * maxAngle;
    }
}
