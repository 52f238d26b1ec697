/*
 * Picks mini-games by category and resolves badge artwork and avatars from the catalogue's lists.
 * A badge that can't be found is logged and gives null, while a picture that is no avatar is
 * answered with the name of a random one.
 */
using System.Globalization;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Data.Catalogue;

public sealed partial class ObjectDatabase
{
    /// <summary>
    /// Builds a new list, so a caller may shuffle or shorten it without touching gamesDatabase.
    /// </summary>
    public List<GameInfo> GetGamesOfCategory(GameCategory category) => gamesDatabase.Where(g => g.gameCategory == category).ToList();

    public BadgeSpriteContainer? GetBadgeSpriteContainer(BadgeType badgeType)
    {
        if (badgeSpriteContainers == null)
        {
            Log.Error("BadgeSpriteContainers is NULL");
            return null;
        }
        foreach (var container in badgeSpriteContainers)
        {
            // Entries may be null and are skipped; the first container of the type wins.
            if (container != null && container.BadgeType == badgeType) return container;
        }
        Log.Error(string.Format(CultureInfo.InvariantCulture, "BadgesSpriteContainers doesn't contain {0} badge!", badgeType));
        return null;
    }

    public Sprite? GetAvatarSprite(string? avatarName)
    {
        if (string.IsNullOrEmpty(avatarName))
        {
            Log.Warning("Avatar name is empty.");
            return null;
        }
        // A name that no avatar has gives null without a log entry.
        return avatarSprites.Find(s => s.Name == avatarName);
    }

    public Sprite GetRandomAvatarSprite() => avatarSprites.GetRandomItem(nameof(avatarSprites));

    public string GetAvatarName(Sprite sprite)
    {
        // Pictures are compared by name, not by instance.
        if (avatarSprites.Exists(s => s.Name == sprite.Name)) return sprite.Name;
        Log.Warning("Sprite " + sprite.Name + " is not included in Avatar Sprites list. Returning random avatar name.");
        return GetRandomAvatarSprite().Name;
    }
}
