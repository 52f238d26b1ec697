using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Menus.ParentArea;

public sealed partial class ParentAreaManager
{
    public ParentAreaButton? worksheetsParentAreaButton;
    public readonly List<WorksheetSlot> worksheetSlots = [];
    public WorksheetPanelParts? worksheetPanel;
    public FeedbackPageParts? feedbackParts;

    /// <summary>The mail form; set by the mail service when it takes over the feedback page.</summary>
    public IFeedbackPage? feedbackPage;

    /// <summary>The release and rating pages; set by the review service.</summary>
    public IStorePageLinks? storePages;

    public AssetEvent WorksheetsOpenedEvent = GameChannels.Instance.WorksheetsOpenedEvent;
    public LocalizedString noUpdateMessage = new("ui", "parent.update.none");
    public LocalizedString updateTitle = new("ui", "update.title");
    public LocalizedString noReviewMessage = new("ui", "parent.rate.none");
    public LocalizedString rateTitle = new("ui", "parent.feedback.rate");

    public void ValidateFeedbackInput() => feedbackPage?.ValidateFeedbackInput();

    /// <summary>Without a mail form the parent is told so rather than left with a button that does nothing.</summary>
    public void SendFeedback()
    {
        if (feedbackPage != null) feedbackPage.SendFeedback();
        else ShowComingSoon();
    }

    /// <summary>The update button: the release page the parent accepted at start-up, behind the gate.</summary>
    public void OnUpdateButtonPressed()
    {
        if (storePages?.OpenReleasePage() == true) return;
        Popups?.OpenInfoPopup(updateTitle.GetLocalizedString(), noUpdateMessage.GetLocalizedString(), null);
    }

    /// <summary>The rate button: the rating page behind the gate, when the deployment has one.</summary>
    public void OnRateButtonPressed()
    {
        if (storePages?.IsReviewAllowed == true && LevelManager.Instance is { } levels)
        {
            levels.RateAndReview();
            return;
        }
        Popups?.OpenInfoPopup(rateTitle.GetLocalizedString(), noReviewMessage.GetLocalizedString(), null);
    }

    private void OnTabSelected(ParentAreaButton tab)
    {
        if (tab == worksheetsParentAreaButton) WorksheetsOpenedEvent.Invoke();
    }
}
