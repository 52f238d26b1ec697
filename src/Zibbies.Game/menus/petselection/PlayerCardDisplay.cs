/*
 * Keeps a player card in step with the profile. Start subscribes one handler to the name, avatar
 * and game-loaded channels and then calls it once, so the card is filled before any event arrives.
 * Each call rereads the whole profile, and OnDestroy takes the handler off again.
 */
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Pets;

namespace Zibbies.Game.Menus.PetSelection;

/// <summary>A card with the child's name, avatar (picture and shadow) and the player's badges.</summary>
public sealed class PlayerCardDisplay : Component
{
    /// <summary>
    /// When null, the running game's own profile is used, looked up afresh at each update.
    /// </summary>
    public PlayerData? playerData;
    public Label? playerName;
    public Image? playerAvatar;
    public Image? playerAvatarShadow;
    public Image? playerBackgroundImage;
    public Transform? playerBadgesParentTransform;
    /// <summary>
    /// Swap a channel only before Start: OnDestroy unsubscribes from whatever the field holds by
    /// then.
    /// </summary>
    public StringEvent PlayerNameChangedEvent = GameChannels.Instance.PlayerNameChangedEvent;
    public SpriteEvent AvatarChangedEvent = GameChannels.Instance.AvatarChangedEvent;
    public AssetEvent GameLoadedEvent = GameChannels.Instance.GameLoadedEvent;

    protected override void Start()
    {
        PlayerNameChangedEvent.AddListener(UpdatePlayerCard);
        AvatarChangedEvent.AddListener(UpdatePlayerCard);
        GameLoadedEvent.AddListener(UpdatePlayerCard);
        UpdatePlayerCard(null);
    }

    protected override void OnDestroy()
    {
        PlayerNameChangedEvent.RemoveListener(UpdatePlayerCard);
        AvatarChangedEvent.RemoveListener(UpdatePlayerCard);
        GameLoadedEvent.RemoveListener(UpdatePlayerCard);
    }

    /// <summary>
    /// The argument is ignored, which lets three different channels and the direct call in Start
    /// share this method.
    /// </summary>
    public void UpdatePlayerCard(AssetEvent? _)
    {
        if (IsDestroyed) return;
        var profile = playerData ?? GameAssets.Current.PlayerData;
        if (playerName != null) playerName.Text = profile.PlayerName;
        var avatar = profile.Avatar;
        if (playerAvatar != null) playerAvatar.Sprite = avatar;
        if (playerAvatarShadow != null) playerAvatarShadow.Sprite = avatar;
        if (playerBackgroundImage != null && profile.CurrentZibby?.CardBackgroundSprite is { } background) playerBackgroundImage.Sprite = background;
        var displays = playerBadgesParentTransform?.GameObject.GetComponentsInChildren<BadgeDisplay>(includeInactive: true) ?? [];
        var badges = profile.Badges;
        // Stops at the shorter list: with five displays and three badges, the last two displays
        // are left untouched.
        for (var i = 0; i < displays.Length && i < badges.Count; i++) displays[i].Initialize(badges[i]);
    }
}
