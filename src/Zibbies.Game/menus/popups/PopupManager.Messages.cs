using Zibbies.Engine;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.Popups;

public sealed partial class PopupManager
{
    /// <summary>OK runs <paramref name="onOkClicked"/>, then closes the popup.</summary>
    public void OpenInfoPopup(string title, string message, Action? onOkClicked)
    {
        ClearButtonsActions();
        WireClosing(okInfoButton, onOkClicked, infoPopup);
        SetTexts(infoTitle, title, infoMessage, message);
        Show(infoPopup);
    }

    public void OpenErrorPopup(string title, string errorMessage, Action? onOkClicked)
    {
        ClearButtonsActions();
        WireClosing(okErrorButton, onOkClicked, errorPopup);
        SetTexts(errorTitle, title, this.errorMessage, errorMessage);
        Show(errorPopup);
    }

    /// <summary>✓ runs <paramref name="onYesClicked"/> and ✗ runs <paramref name="onNoClicked"/>; either then closes the popup.</summary>
    public void OpenQuestionPopup(string title, string question, Action? onYesClicked, Action? onNoClicked)
    {
        ClearButtonsActions();
        WireClosing(yesButton, onYesClicked, questionPopup);
        WireClosing(noButton, onNoClicked, questionPopup);
        SetTexts(questionTitle, title, questionMessage, question);
        ShowQuestionSign(exit: false);
        Show(questionPopup);
    }

    /// <summary>The question mark on the question popup, or the little house when the question is about leaving a game.</summary>
    private void ShowQuestionSign(bool exit)
    {
        questionSign?.SetActive(!exit);
        exitSign?.SetActive(exit);
    }

    /// <summary>
    /// The text field starts with <paramref name="placeholderText"/> as editable text; every change goes to
    /// <paramref name="onInputValidate"/>, and OK hands the current text to <paramref name="onOkClicked"/>.
    /// </summary>
    public void OpenInputPopup(string title, string message, string placeholderText, Action<string>? onOkClicked, Action<string>? onInputValidate)
    {
        ClearButtonsActions();
        var field = inputText;
        WireClosing(okInputButton, onOkClicked == null ? null : () => onOkClicked(field?.Text ?? ""), inputPopup);
        if (field != null)
        {
            field.ContentType = InputContentType.Alphanumeric;
            field.OnValueChanged.RemoveAllListeners();
            field.SetTextSilently(placeholderText);
            if (onInputValidate != null) field.OnValueChanged.AddListener(onInputValidate);
        }
        SetTexts(inputTitle, title, inputMessage, message);
        Show(inputPopup);
        // On a computer the keyboard is always there: the field takes the typing at once.
        field?.ActivateField();
    }

    /// <summary>Only the texts; the popup's own ✓ closes it.</summary>
    public void OpenSuccessPopup(string title, string successMessage)
    {
        SetTexts(successTitle, title, this.successMessage, successMessage);
        Show(successPopup);
    }

    /// <summary>The caller's callback first, then closing the popup it was passed for.</summary>
    private void WireClosing(Button? button, Action? callback, GameObject? popup)
    {
        if (button == null) return;
        if (callback != null) button.OnClick.AddListener(callback);
        var wiredAt = callbacks.Wiring;
        button.OnClick.AddListener(() => CloseAfterPress(popup, wiredAt));
    }

    /// <summary>
    /// A press closes its popup and clears the callbacks, unless the callback itself opened a popup: then the
    /// callbacks belong to the new popup and stay, and a popup the callback opened again stays up.
    /// </summary>
    private void CloseAfterPress(GameObject? popup, int wiredAt)
    {
        if (!callbacks.RewiredSince(wiredAt))
        {
            Close(popup);
            return;
        }
        if (popup == null) return;
        if (popup.GetComponent<PopupWindow>() is { } window && (window.IsClosing || !window.IsShown)) return;
        if (callbacks.ReopenedSince(popup, wiredAt)) return;
        CloseWithAnimation(popup);
    }

    private static void SetTexts(Label? titleLabel, string title, Label? messageLabel, string message)
    {
        if (titleLabel != null) titleLabel.Text = title;
        if (messageLabel != null) messageLabel.Text = message;
    }
}
