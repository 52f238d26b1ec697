using Zibbies.Engine;
using Zibbies.Engine.Animation;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Menus.Popups;

/// <summary>
/// The one owner of the game's modal popups: information, error, yes/no question, text input, success, loading
/// and the parental gate. Other parts ask it for a popup and pass what the buttons should do; only the callbacks
/// of the popup opened last are ever live. It lives in the main scene for the whole run and closes every popup
/// at once when a game has been set up, so no menu prompt survives into a game.
/// </summary>
public sealed partial class PopupManager : Component, IGamePopups
{
    internal ObjectDatabase? objectDatabase;

    internal GameObject? infoPopup;
    internal Label? infoTitle;
    internal Label? infoMessage;
    internal Button? okInfoButton;

    internal GameObject? errorPopup;
    internal Label? errorTitle;
    internal Label? errorMessage;
    internal Button? okErrorButton;

    internal GameObject? questionPopup;
    internal Label? questionTitle;
    internal Label? questionMessage;
    internal Button? yesButton;
    internal Button? noButton;
    internal GameObject? questionSign;
    internal GameObject? exitSign;

    internal GameObject? inputPopup;
    internal Label? inputTitle;
    internal Label? inputMessage;
    internal InputField? inputText;
    internal Button? okInputButton;
    internal Button? cancelInputButton;

    internal GameObject? successPopup;
    internal Label? successTitle;
    internal Label? successMessage;

    internal LocalizedString exitTitleLocalizedString = new("ui", "popup.exit.title");
    internal LocalizedString exitTextLocalizedString = new("ui", "popup.exit.text");
    internal LocalizedString callParentTitleLocalizedString = new("ui", "popup.callParent.title");
    internal LocalizedString callParentTextLocalizedString = new("ui", "popup.callParent.text");

    internal StringEvent GameInstantiatedEvent = GameChannels.Instance.GameInstantiatedEvent;

    private readonly PopupCallbackGuard callbacks = new();
    private readonly LoadingSafetyTimer loadingTimer = new(LoadingSafetySeconds);
    private bool isInstance;

    public static PopupManager? Instance => Runtime.Current.Singletons.Get<PopupManager>();

    public ObjectDatabase ObjectDatabase => objectDatabase ??= ObjectDatabase.Instance;

    protected override void Awake()
    {
        if (!Runtime.Current.Singletons.TryClaim(this))
        {
            // The first manager keeps its popups; a second one goes away with everything it built.
            GameObject.Destroy(GameObject);
            return;
        }
        isInstance = true;
        Runtime.Current.Singletons.Set<IGamePopups>(this);
    }

    protected override void OnEnable()
    {
        if (isInstance) GameInstantiatedEvent.AddListener(OnGameInstantiated);
    }

    protected override void OnDisable() => GameInstantiatedEvent.RemoveListener(OnGameInstantiated);

    protected override void OnDestroy()
    {
        if (!isInstance) return;
        Runtime.Current.Singletons.Release(this);
        Runtime.Current.Singletons.Release<IGamePopups>(this);
    }

    protected override void Update() => TickLoadingSafetyTimer();

    private void OnGameInstantiated(AssetEvent _) => CloseAllPopups();

    /// <summary>The question popup with the localised "leave the game?" texts.</summary>
    public void ExitGamePrompt(Action? onYesClicked, Action? onNoClicked)
    {
        OpenQuestionPopup(exitTitleLocalizedString.GetLocalizedString(), exitTextLocalizedString.GetLocalizedString(), onYesClicked, onNoClicked);
        ShowQuestionSign(exit: true);
    }

    /// <summary>Plays the popup's "Close" animation, clears every button callback and switches it off a moment later.</summary>
    public void Close(GameObject? popup)
    {
        if (popup == null) return;
        CloseWithAnimation(popup);
        ClearButtonsActions();
    }

    /// <summary>Switches off the error, info, input, question, success and loading popups at once; the gate stays.</summary>
    public void CloseAllPopups()
    {
        CloseAllPopupsButLoading();
        Hide(loadingPopup);
    }

    public void CloseAllPopupsButLoading()
    {
        ClearButtonsActions();
        Hide(errorPopup);
        Hide(infoPopup);
        Hide(inputPopup);
        Hide(questionPopup);
        Hide(successPopup);
    }

    /// <summary>Whether a popup that waits for an answer is up (loading and the gate do not count).</summary>
    public bool IsAnyPopupOpened() =>
        IsUp(errorPopup) || IsUp(infoPopup) || IsUp(inputPopup) || IsUp(questionPopup) || IsUp(successPopup);

    /// <summary>Removes what the yes, no, error-OK, input-OK and info-OK buttons would do.</summary>
    public void ClearButtonsActions()
    {
        callbacks.Cleared();
        yesButton?.OnClick.RemoveAllListeners();
        noButton?.OnClick.RemoveAllListeners();
        okErrorButton?.OnClick.RemoveAllListeners();
        okInputButton?.OnClick.RemoveAllListeners();
        okInfoButton?.OnClick.RemoveAllListeners();
    }

    private static bool IsUp(GameObject? popup) => popup != null && popup.ActiveSelf;

    private void Show(GameObject? popup)
    {
        if (popup == null) return;
        callbacks.Shown(popup);
        var window = popup.GetComponent<PopupWindow>();
        if (window != null) window.Show();
        else popup.SetActive(true);
    }

    private static void Hide(GameObject? popup)
    {
        if (popup == null) return;
        var window = popup.GetComponent<PopupWindow>();
        if (window != null) window.Hide();
        else popup.SetActive(false);
    }

    private static void CloseWithAnimation(GameObject popup)
    {
        var window = popup.GetComponent<PopupWindow>();
        if (window != null)
        {
            window.Close();
            return;
        }
        popup.GetComponentInChildren<Animator>(includeInactive: true)?.Play(PopupAnimation.CloseState);
        Runtime.Current.Scheduler.After(PopupWindow.CloseDelay, () =>
        {
            if (!popup.IsDestroyed) popup.SetActive(false);
        }, "PopupManager::Close");
    }
}
