using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Data.Pets;

/// <summary>
/// A skill badge of the player or of a pet. Its total progress runs from 0 to 4.999: the whole part is the level
/// (one picture per level), the fraction fills the bar inside the level.
/// </summary>
public sealed class Badge
{
    public const int MaxLevel = 4;

    /// <summary>Not 5: a full badge stays at level 4 with its bar almost full.</summary>
    public const float MaxProgress = BadgeData.MaxProgress;

    /// <summary>Every reward is worth one and a half times the amount drawn from the game's range.</summary>
    public const float RewardFactor = 1.5f;

    private const float MaxedOutTolerance = 0.001f;

    public BadgeType badgeType;

    public BadgeSpriteContainer? badgeSpriteContainer;

    public float progress;

    public Badge(BadgeType badgeType)
    {
        this.badgeType = badgeType;
    }

    public Badge(BadgeData data)
    {
        badgeType = data.BadgeType;
        progress = data.Progress;
    }

    public BadgeType BadgeType => badgeType;

    /// <summary>The whole part of the progress, never beyond the last picture the area has.</summary>
    public int Level
    {
        get
        {
            var pictures = badgeSpriteContainer?.Sprites.Length ?? MaxLevel + 1;
            return Math.Clamp((int)MathF.Floor(progress), 0, Math.Max(0, pictures - 1));
        }
    }

    public bool IsUnlocked => progress > 0f;

    public float SliderProgress => progress % 1f;

    public float TotalProgress => progress;

    public bool IsMaxedOut => Level == MaxLevel && MathF.Abs(progress - MaxProgress) <= MaxedOutTolerance;

    public Sprite? BadgeSprite
    {
        get
        {
            var sprites = badgeSpriteContainer?.Sprites;
            return sprites == null || sprites.Length == 0 ? null : sprites[Level];
        }
    }

    public string BadgeName => badgeSpriteContainer?.BadgeName ?? "";

    /// <summary>A negative amount can lower the badge, never below 0; a maxed-out badge takes nothing.</summary>
    public void AddProgress(float amountToAdd)
    {
        if (IsMaxedOut) return;
        progress = Math.Clamp(progress + RewardFactor * amountToAdd, 0f, MaxProgress);
    }

    public void SetBadgeSpriteContainer(BadgeSpriteContainer? container) => badgeSpriteContainer = container;

    public override string ToString() => $"{badgeType} {progress}";
}
