/*
 * Deals the catalogue's avatar sprites out to the toggles under the content object once, in Awake,
 * then listens to the avatar channel only while enabled. A pressed toggle raises that channel
 * rather than changing its own check; the handler here stores the sprite in the profile and sets
 * the checks to match.
 */
using Zibbies.Engine;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Game.Menus.ParentArea;

/// <summary>
/// The avatar grid the child picks from outside the parent area: the catalogue's pictures in order, a spoken
/// "choose your picture", and every pick stored at once.
/// </summary>
public sealed class AvatarChanger : Component
{
    public PlayerData? playerData;
    public ObjectDatabase? objectDatabase;
    public GameObject? content;
    public LocalizedClip chooseYourAvatarClip = LocalizedClip.Voice("choose_avatar");
    public SpriteEvent AvatarChangedEvent = GameChannels.Instance.AvatarChangedEvent;

    private PlayerData Profile => playerData ?? GameAssets.Current.PlayerData;

    protected override void Awake()
    {
        var sprites = (objectDatabase ?? ObjectDatabase.Instance).avatarSprites;
        var toggles = content?.GetComponentsInChildren<AvatarToggle>(includeInactive: true) ?? [];
        // Paired by index up to the shorter list: with 12 toggles and 10 sprites, the last two
        // toggles are left as they were.
        for (var i = 0; i < toggles.Length && i < sprites.Count; i++) toggles[i].SetAvatar(sprites[i]);
    }

    protected override void OnEnable()
    {
        AudioManager.Instance?.PlayVoiceShotInstant(chooseYourAvatarClip.Load(), 1f);
        AvatarChangedEvent.AddListener(OnAvatarChangedEvent);
    }

    protected override void OnDisable() => AvatarChangedEvent.RemoveListener(OnAvatarChangedEvent);

    public void OnAvatarChangedEvent(AssetEvent changed)
    {
        if (changed.Value is not Engine.Rendering.Sprite sprite) return;
        Profile.Avatar = sprite;
        // Inactive toggles are not searched for here; each reads the stored avatar again in its
        // own OnEnable.
        foreach (var toggle in content?.GetComponentsInChildren<AvatarToggle>() ?? []) toggle.ShowChosen(sprite);
    }
}
