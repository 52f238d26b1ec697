using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Menus.ParentArea;

/// <summary>
/// The grown-ups' settings behind the parental gate: the child's profile, the daily playtime limit, sound,
/// notifications, language, progress, worksheets and feedback, one tab each. Opening it sets every control to
/// what is stored; nothing is written until the parent changes something.
/// </summary>
public sealed partial class ParentAreaManager : Component
{
    public ObjectDatabase? objectDatabase;
    public PlayerData? playerData;
    public GameObject? parentAreaPanel;
    public Image? avatarImage;
    public Label? playerName;
    public ParentAreaButton? feedbackParentAreaButton;

    public AssetEvent ParentAreaOpenedEvent = GameChannels.Instance.ParentAreaOpenedEvent;
    public AssetEvent CloseWorksheetWebViewRequest = GameChannels.Instance.CloseWorksheetWebViewRequest;
    public LocalizedString comingSoonTitle = new("ui", "common.comingSoon");
    public LocalizedString comingSoonMessage = new("ui", "parent.comingSoon.text");

    public static ParentAreaManager? Instance => Runtime.Current.Singletons.Get<ParentAreaManager>();

    public PlayerData PlayerData => playerData ?? GameAssets.Current.PlayerData;

    public ObjectDatabase ObjectDatabase => objectDatabase ?? ObjectDatabase.Instance;

    private static PopupManager? Popups => PopupManager.Instance;

    public bool IsOpen => parentAreaPanel?.ActiveSelf == true;

    protected override void Awake()
    {
        if (!Runtime.Current.Singletons.TryClaim(this))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        WireControls();
        AvatarChangedEvent.AddListener(OnAvatarChangeEvent);
        ParentAreaButton.OnButtonSelected += OnTabSelected;
        parentAreaPanel?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        AvatarChangedEvent.RemoveListener(OnAvatarChangeEvent);
        ParentAreaButton.OnButtonSelected -= OnTabSelected;
        Runtime.Current.Singletons.Release(this);
    }

    /// <summary>The settings button: only past the gate.</summary>
    public void OpenParentArea() => Popups?.OpenSecurityPopup(DisplayParentArea);

    public void DisplayParentArea()
    {
        ShowStoredValues();
        parentAreaPanel?.SetActive(true);
        ParentAreaOpenedEvent.Invoke();
    }

    /// <summary>The feedback shortcut: past the gate, straight to the feedback page.</summary>
    public void OpenFeedbackInstant() => Popups?.OpenSecurityPopup(() =>
    {
        DisplayParentArea();
        feedbackParentAreaButton?.Select();
    });

    public void CloseSettings()
    {
        // Asked while the area is still shown: the sheets listen only while enabled, and a panel left open would
        // greet the parent with a stale sheet on the next visit.
        CloseWorksheetWebViewRequest.Invoke();
        parentAreaPanel?.SetActive(false);
        SaveGameManager.Instance?.Synchronize();
    }

    public void HideSettingsButton() => MenuManager.Instance?.HideSettingsButton();

    public void ShowSettingsButton() => MenuManager.Instance?.ShowSettingsButton();

    /// <summary>What a later version fills in: the parent is told so rather than left with a button that does nothing.</summary>
    public void ShowComingSoon() => Popups?.OpenInfoPopup(comingSoonTitle.GetLocalizedString(), comingSoonMessage.GetLocalizedString(), null);

    private void ShowStoredValues()
    {
        ShowProfile();
        ShowPlaytimeLimit();
        ShowSwitches();
        ShowProgress();
    }
}
