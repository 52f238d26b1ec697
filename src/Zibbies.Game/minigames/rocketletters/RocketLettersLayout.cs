using System.Numerics;

namespace Zibbies.Game.Minigames.RocketLetters;

/// <summary>Where the rocket game's parts stand, in world units; the camera looks at the origin.</summary>
public static class RocketLettersLayout
{
    public const float GroundY = -5.1f;

    /// <summary>Where loose letters come to rest on the moon's ground.</summary>
    public const float LetterFloorY = -4.45f;

    public const float RocketY = -2.9f;
    public const float RocketStartY = -9f;
    public const float RocketReach = 7.4f;
    public const float SpawnTop = 7.2f;
    public const float SpawnHalfWidth = 6.6f;

    public const float WordRowY = 4.3f;
    public const float WordSpacing = 1.25f;
    public const float SlotSize = 1.1f;

    public const float PlaceRowY = 0.2f;
    public const float PlaceSpacing = 1.45f;
    public const float PlaceSize = 1.3f;

    /// <summary>The play area of phase two: a loose letter outside it is brought back.</summary>
    public const float PlayHalfWidth = 10.2f;

    public const float PlayTop = 6.4f;
    public const float PlayBottom = -6.2f;

    public static readonly Vector2 PictureSpot = new(-6.8f, 0.2f);
    public const float PictureSize = 3.4f;

    public static readonly Vector3 DropPoint = new(5.5f, -2.4f, 0f);
    public static readonly Vector3 PetSpot = new(-9.3f, -4.6f, 0f);
    public static readonly Vector2 LeftButton = new(-6.5f, -5.0f);
    public static readonly Vector2 RightButton = new(9.0f, -5.0f);
    public const float ButtonRadius = 1.05f;

    public static float WordX(int index, int count) => (index - (count - 1) / 2f) * WordSpacing;

    public static float PlaceX(int index, int count) => -4.2f + PlaceSize / 2f + index * PlaceSpacing + (8 - count) * PlaceSpacing / 2f;
}
