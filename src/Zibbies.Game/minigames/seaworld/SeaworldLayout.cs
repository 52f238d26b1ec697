/*
 * Holds the measurements that SeaworldScene builds each level from, as offsets from the level's
 * own origin.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Seaworld;

/// <summary>Where a level's pieces stand, relative to the level (the camera's focus).</summary>
public static class SeaworldLayout
{
    /// <summary>
    /// Level i stands at x = 30 * i, so the fifth is at 120.
    /// </summary>
    public const float LevelSpacing = 30f;
    public static readonly Vector3 Spotlight = new(-2.6f, 0.5f, 0f);
    public static readonly Vector2 AnimalBox = new(6.8f, 6.8f);
    public const float AnswerX = 7.3f;
    /// <summary>
    /// One plate is built per entry; steps of 2.8 leave 0.6 between plates 2.2 high.
    /// </summary>
    public static readonly float[] AnswerY = [3.1f, 0.3f, -2.5f];
    public static readonly Vector2 PlateSize = new(6.6f, 2.2f);
    public const float AnswerFontSize = 1.4f;
    public static readonly Vector3 PetSpot = new(-10.4f, -4.3f, 0f);
    public static readonly Vector3 SubmarineSpot = new(-9.4f, 1.3f, 0f);
    public const float SeabedY = -5.2f;
    public static readonly Color SilhouetteColour = new(0.03f, 0.06f, 0.14f, 1f);
}
