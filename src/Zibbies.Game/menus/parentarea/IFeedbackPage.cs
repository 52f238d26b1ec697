namespace Zibbies.Game.Menus.ParentArea;

/// <summary>
/// The form behind the feedback page. The mail service above the menus provides it, so the area hands the parent's
/// text over without knowing how a mail leaves the machine.
/// </summary>
public interface IFeedbackPage
{
    void ValidateFeedbackInput();

    void SendFeedback();
}
