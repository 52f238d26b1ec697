/*
 * Shows the child's current pet on whatever parts the card has been given. Start listens for a
 * newly selected pet and for a loaded game, then draws once without waiting for either. Both
 * events lead to UpdateZibbyCard, which reads the pet from the profile, not from the event.
 */
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Menus.Selection;
using Zibbies.Game.Pets;

namespace Zibbies.Game.Menus.PetSelection;

/// <summary>A card with the child's current pet as far as it has grown (not the look picked to show) and its badges.</summary>
public sealed class ZibbyCardDisplay : Component
{
    /// <summary>
    /// Set this to show a particular profile; left null, the card follows the running game's.
    /// </summary>
    public PlayerData? playerData;
    public Label? zibbyName;
    public RigPortrait? currentZibbySkeleton;
    public Image? zibbyBackgroundImage;
    public Transform? zibbyBadgesParentTransform;
    public StringEvent ZibbySelectedEvent = GameChannels.Instance.ZibbySelectedEvent;
    public AssetEvent GameLoadedEvent = GameChannels.Instance.GameLoadedEvent;

    protected override void Start()
    {
        ZibbySelectedEvent.AddListener(UpdateZibbyCard);
        GameLoadedEvent.AddListener(UpdateZibbyCard);
        UpdateZibbyCard(null);
    }

    protected override void OnDestroy()
    {
        // Mirrors Start, so a channel that outlives the card no longer calls it.
        ZibbySelectedEvent.RemoveListener(UpdateZibbyCard);
        GameLoadedEvent.RemoveListener(UpdateZibbyCard);
    }

    public void UpdateZibbyCard(AssetEvent? _)
    {
        // With no current pet the method leaves early, and the card keeps what it showed before.
        if (IsDestroyed || (playerData ?? GameAssets.Current.PlayerData).CurrentZibby is not { } zibby) return;
        if (zibbyName != null) zibbyName.Text = zibby.ZibbyName;
        if (currentZibbySkeleton != null) currentZibbySkeleton.Definition = PetLooks.Skeleton(zibby, zibby.CurrentLevel);
        // A pet without a card background leaves the previous sprite in place.
        if (zibbyBackgroundImage != null && zibby.CardBackgroundSprite != null) zibbyBackgroundImage.Sprite = zibby.CardBackgroundSprite;
        var displays = zibbyBadgesParentTransform?.GameObject.GetComponentsInChildren<BadgeDisplay>(includeInactive: true) ?? [];
        // Badges beyond the number of displays are not shown, and spare displays are not cleared.
        for (var i = 0; i < displays.Length && i < zibby.Badges.Count; i++) displays[i].Initialize(zibby.Badges[i]);
    }
}
