using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Data.Pets;

/// <summary>The pictures (one per badge level) and the spoken-language name of one skill area.</summary>
public sealed class BadgeSpriteContainer
{
    public BadgeType badgeType;

    public LocalizedString badgeName = new();

    public Sprite[] sprites = [];

    public Sprite[] Sprites => sprites;

    public BadgeType BadgeType => badgeType;

    public string BadgeName => badgeName.GetLocalizedString();

    public void Initialize(BadgeType type, Sprite[] pictures)
    {
        badgeType = type;
        sprites = pictures;
    }
}
