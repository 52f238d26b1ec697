/*
 * Checks a parent's address and message, mails them through SimpleEmailSender and reports the
 * outcome in a popup. Every text change and each enabling runs ValidateFeedbackInput, which sets
 * the button and its label colour. A click goes to SendFeedback, which raises IsSending, and
 * OnMailSendCompletedCallback lowers it again and revalidates. That flag ties the steps together:
 * while it is up, edits cannot re-enable the button and a second send is refused.
 */
using System.Net.Mail;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Menus;
using Zibbies.Game.Menus.ParentArea;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Parents.Device;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Parents.Feedback;

/// <summary>
/// The feedback page's form: the send button works only for a well-formed address and a message; sending keeps
/// the button off until the result is in. The parent is thanked and the message cleared only when the mail went
/// out; otherwise an error says so and the message stays for another try.
/// </summary>
public sealed class FeedbackForm : Component, IFeedbackPage
{
    public static readonly Color ValidLabel = new(1f, 1f, 1f, 1f);
    public static readonly Color InvalidLabel = new(0.5f, 0.5f, 0.5f, 1f);

    public InputField? userMail;
    public InputField? userMessage;
    public Button? sendFeedbackButton;
    public Label? sendFeedbackText;
    /// <summary>
    /// Optional; when unset, SendFeedback falls back to PlayerData.Instance, and to an empty name
    /// if that is null too.
    /// </summary>
    public PlayerData? playerData;

    public LocalizedString thanksTitle = new("ui", "feedback.thanks.title");
    public LocalizedString thanksMessage = new("ui", "feedback.thanks.message");
    public LocalizedString errorTitle = new("ui", "popup.error.title");
    public LocalizedString errorMessage = new("ui", "feedback.error.message");

    public bool IsSending { get; private set; }

    protected override void Awake()
    {
        userMail?.OnValueChanged.AddListener(_ => ValidateFeedbackInput());
        userMessage?.OnValueChanged.AddListener(_ => ValidateFeedbackInput());
        sendFeedbackButton?.OnClick.AddListener(SendFeedback);
    }

    protected override void OnEnable() => ValidateFeedbackInput();

    /// <summary>
    /// Looks at form only: "a@b" with the message "Hi" passes, an empty address or message fails,
    /// and whether the mailbox exists is not checked.
    /// </summary>
    public static bool IsValidInput(string address, string message) =>
        message.Length > 0 && MailAddress.TryCreate(address, out _);

    public void ValidateFeedbackInput()
    {
        // A missing field counts as empty text, so a form without both inputs never enables its
        // button.
        var valid = !IsSending && IsValidInput(userMail?.Text ?? "", userMessage?.Text ?? "");
        if (sendFeedbackText != null) sendFeedbackText.Color = valid ? ValidLabel : InvalidLabel;
        if (sendFeedbackButton != null) sendFeedbackButton.Interactable = valid;
    }

    public void SendFeedback()
    {
        var address = userMail?.Text ?? "";
        var message = userMessage?.Text ?? "";
        // Repeats the button's check, since this public method can also be called without a click.
        if (IsSending || !IsValidInput(address, message)) return;
        // Has to be set before Send: with no mail host configured the sender's task is already
        // complete, so the callback runs inside Send, and raising the flag afterwards would leave
        // the form locked.
        IsSending = true;
        if (sendFeedbackButton != null) sendFeedbackButton.Interactable = false;
        var player = playerData ?? PlayerData.Instance;
        var subject = "Feedback from: " + (player?.PlayerName ?? "");
        var body = "From: \n" + address + "\n\nContent:\n" + message;
        var mail = PlatformServices.Current.Mail;
        // The sender reads these settings as soon as Send is called, so they must be assigned
        // first.
        SimpleEmailSender.SMTPClient = mail.Host;
        SimpleEmailSender.UserName = mail.FeedbackAddress;
        SimpleEmailSender.UserPass = mail.Password;
        // The mail goes from the feedback address to itself; the parent's address is only the
        // reply-to.
        SimpleEmailSender.Send(mail.FeedbackAddress, subject, body, address, OnMailSendCompletedCallback);
    }

    public void OnMailSendCompletedCallback(object sender, MailSendResult result)
    {
        IsSending = false;
        // With the sender's default limits the result can take about 31 seconds, by which time the
        // form may be gone, so its fields and the popups are left alone.
        if (IsDestroyed) return;
        var popups = PopupManager.Instance;
        if (result.Succeeded)
        {
            Log.Info("SimpleEmail: " + result);
            popups?.OpenSuccessPopup(thanksTitle.GetLocalizedString(), thanksMessage.GetLocalizedString());
            userMessage?.SetTextSilently("");
        }
        else
        {
            Log.Warning("SimpleEmail: " + result);
            popups?.OpenErrorPopup(errorTitle.GetLocalizedString(), errorMessage.GetLocalizedString(), null);
        }
        // Runs after IsSending is lowered, or the button would stay off; a kept message enables it
        // again, a cleared one does not.
        ValidateFeedbackInput();
    }
}
