using System.Numerics;

namespace Zibbies.Game.Minigames.Spelling;

/// <summary>Where the claw machine's parts stand, in world units; the camera looks at the origin.</summary>
public static class SpellingLayout
{
    public const float MachineX = 1.2f;
    public const float MachineLeft = -7f;
    public const float MachineRight = 9.4f;
    public const float MachineBottom = -6f;
    public const float GlassBottom = 0.2f;
    public const float GlassTop = 4.35f;
    public const float GlassLeft = -6.3f;
    public const float GlassRight = 8.7f;
    public const float RailY = 3.9f;
    public const float FloorY = -5.7f;

    public const float HoleRowY = -1.45f;
    public const float HoleSize = 1.5f;
    public const float HoleSpacing = 1.75f;
    public const float TileRowY = -4.2f;
    public const float TileSize = 1.5f;
    public const float TileSpacing = 1.9f;
    public const int TileSlots = 6;
    public const float LetterFontSize = 1.15f;

    /// <summary>The chute's mouth, inside the glass on the left.</summary>
    public const float ChuteX = -5.25f;

    public static readonly Vector3 PetSpot = new(-10.6f, -3.9f, 0f);
    public static readonly Vector3 ButtonSpot = new(8.3f, -1.45f, 0f);

    /// <summary>The claw's grip point below its head, where the toy hangs.</summary>
    public static readonly Vector3 ToyGrip = new(0f, -1.05f, 0f);

    public const float ToyRadius = 0.78f;

    public static float HoleX(int index, int count) => MachineX + (index - (count - 1) / 2f) * HoleSpacing;

    public static float SlotX(int slot) => MachineX + (slot - (TileSlots - 1) / 2f) * TileSpacing;
}
