namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// Sizes of a stage's body plan in world units (the figure stands on y = 0). Babies have a big head that
/// is also their body (<see cref="HeadIsBody"/>); grown pets have a torso, longer legs and arms.
/// </summary>
public sealed record ZibbyProportions(
    float HeadWidth,
    float HeadHeight,
    float BodyWidth,
    float BodyHeight,
    float LegLength,
    float FootWidth,
    float ArmLength,
    float EyeSize,
    float EyeGap,
    bool HeadIsBody,
    float OutlineWidth)
{
    /// <summary>Stage one: a round baby about 1.1 units tall.</summary>
    public static ZibbyProportions Baby => new(1.0f, 0.92f, 0.7f, 0.5f, 0.07f, 0.26f, 0f, 0.3f, 0.3f, true, 0.035f);

    /// <summary>Stage two: a head on a small body, about 1.6 units tall.</summary>
    public static ZibbyProportions Junior => new(0.98f, 0.86f, 0.78f, 0.62f, 0.16f, 0.27f, 0.26f, 0.27f, 0.29f, false, 0.04f);

    /// <summary>Stage three: grown, about 2 units tall before crowns and wings.</summary>
    public static ZibbyProportions Grown => new(1.06f, 0.92f, 1.0f, 0.86f, 0.26f, 0.32f, 0.38f, 0.26f, 0.3f, false, 0.045f);
}
