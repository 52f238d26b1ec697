using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Game.Menus.ParentArea;

/// <summary>One picture the child can be shown with; its check is on while it is the child's avatar.</summary>
public sealed class AvatarToggle : Component
{
    public Toggle? toggle;
    public Image? avatarImage;
    public SpriteEvent AvatarChangedEvent = GameChannels.Instance.AvatarChangedEvent;

    public Toggle? Toggle => toggle;

    public Sprite? AvatarSprite => avatarImage?.Sprite;

    protected override void Awake() => toggle?.OnValueChanged.AddListener(_ => Choose());

    protected override void OnEnable() => ShowChosen(GameAssets.Current.PlayerData.Avatar);

    public void SetAvatar(Sprite? sprite)
    {
        if (avatarImage != null) avatarImage.Sprite = sprite;
    }

    public void ShowChosen(Sprite? chosen) => toggle?.SetIsOnSilently(chosen != null && AvatarSprite != null && chosen.Name == AvatarSprite.Name);

    /// <summary>A press: whoever shows the avatars decides, and sets every check again.</summary>
    public void Choose()
    {
        if (AvatarSprite != null) AvatarChangedEvent.Invoke(AvatarSprite);
    }
}
