using Zibbies.Engine;
using Zibbies.Game.Audio;
using Zibbies.Game.Parents.Device;

namespace Zibbies.Game.Menus.Popups;

public sealed partial class PopupManager
{
    public GameObject? securityPopup;

    /// <summary>The gate's answer, shown as four boxes.</summary>
    public AnswerBoxes? securityAnswerText;

    /// <summary>What a correct answer does: the caller's action, then closing the gate.</summary>
    public Action? onSecurityPassed;

    private string securityAnswer = GateAnswer.Empty;

    /// <summary>The answer text: "&lt;mspace=0.5em&gt;" and four places (digits or "_").</summary>
    public string SecurityAnswer
    {
        get => securityAnswer;
        private set
        {
            securityAnswer = value;
            if (securityAnswerText != null) securityAnswerText.Text = value;
        }
    }

    /// <summary>
    /// The parental gate: an adult types a year of birth on the keypad. A year from 1920 up to fifteen years ago
    /// runs <paramref name="onCorrectAnswer"/>; any other year is refused.
    /// </summary>
    public void OpenSecurityPopup(Action? onCorrectAnswer)
    {
        ClearButtonsActions();
        SecurityAnswer = GateAnswer.Empty;
        onSecurityPassed = () =>
        {
            try
            {
                onCorrectAnswer?.Invoke();
            }
            finally
            {
                Close(securityPopup);
            }
        };
        Show(securityPopup);
    }

    /// <summary>A digit key: fills the next box; the fourth digit has the year checked.</summary>
    public void InputAnswer(int inputNumber)
    {
        // With all four boxes filled the gate is on its way out: further presses mean nothing.
        if (GateAnswer.IsFull(securityAnswer)) return;
        SecurityAnswer = GateAnswer.Enter(securityAnswer, inputNumber);
        Vibration.VibratePop();
        if (!GateAnswer.IsFull(securityAnswer)) return;
        var accepted = GateAnswer.TryReadYear(securityAnswer, out var year) && GateAnswer.IsAdultYear(year, Runtime.Current.LocalNow.Year);
        if (accepted) onSecurityPassed?.Invoke();
        else SecurityFailed();
    }

    /// <summary>The delete key: the last digit typed goes away.</summary>
    public void DeleteInput()
    {
        if (GateAnswer.IsEmpty(securityAnswer) || GateAnswer.IsFull(securityAnswer)) return;
        SecurityAnswer = GateAnswer.DeleteLast(securityAnswer);
        Vibration.VibratePop();
    }

    /// <summary>A refused year: the gate closes and the child hears and sees that a grown-up is needed.</summary>
    public void SecurityFailed()
    {
        Close(securityPopup);
        Vibration.VibrateNope();
        AudioManager.Instance?.PlayCallYourParent();
        OpenInfoPopup(callParentTitleLocalizedString.GetLocalizedString(), callParentTextLocalizedString.GetLocalizedString(), null);
    }
}
