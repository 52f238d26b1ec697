using System.Numerics;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// Where a race's pieces stand, in world units of a screen about 26 units wide: the question board at the top clear of
/// the home button and the progress bar, the answer buttons in a column on the right under the album button, the two lanes below, the rival's behind the child's.
/// </summary>
public static class RaceLayout
{
    public static readonly Vector2 BoardCentre = new(-2f, 2.5f);
    public static readonly Vector2 BoardSize = new(16f, 4.7f);
    public static readonly Vector2 ButtonsCentre = new(10.3f, 0.9f);
    public const float ButtonSide = 2.2f;
    public const float ButtonGap = 0.15f;
    public const int ButtonCount = 3;

    public static readonly Vector3 PlayerStart = new(-11.2f, -6.75f, 0f);
    public static readonly Vector3 EnemyStart = new(-11.2f, -3.85f, 0f);
    public const float PetScale = 2f;

    /// <summary>Where the pets stand after the last step: the painted finish line just ahead of them.</summary>
    public static float FinishX => PlayerStart.X + RaceController.RaceLength + 1.6f;

    /// <summary>The top of the lanes; scenery above it is the backdrop.</summary>
    public const float LanesTop = -1.35f;

    /// <summary>The line between the two lanes.</summary>
    public const float LanesMiddle = -4.35f;

    public const int BackdropOrder = -100;
    public const int LaneOrder = -70;
    public const int BoardOrder = -20;
    public const int RivalOrder = -4;
    public const int SweepOrder = 20;

    /// <summary>The centre of answer button <paramref name="index"/>, top to bottom.</summary>
    public static Vector2 ButtonPosition(int index) =>
        ButtonsCentre + new Vector2(0f, ((ButtonCount - 1) / 2f - index) * (ButtonSide + ButtonGap));
}
