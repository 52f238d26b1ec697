using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// The question board of a race and its answer buttons. A game fills the board with its own task and deals the
/// answers; the board takes one press, shows it right or wrong for a moment, tells the race and slides away
/// ("Answered") until the next task brings it back.
/// </summary>
public abstract class RaceTask : Component
{
    public const float FeedbackSeconds = 2f;
    public const float IntroSeconds = 0.45f;
    public const float OutroSeconds = 0.35f;

    public RaceAnswerButton[] buttons = [];
    public Color correctColor = Color.FromHex("#7ED957");
    public Color wrongColor = Color.FromHex("#FF7A7A");
    public int correctAnswer;
    public RaceLevel? raceLevel;

    /// <summary>What grows in with a new task and shrinks away once answered: the board and the buttons' row.</summary>
    public Transform[] panels = [];

    public AudioClip? rightSound;
    public AudioClip? wrongSound;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;

    /// <summary>True from a new task until the child presses a button.</summary>
    public bool IsWaitingForAnswer { get; private set; }

    /// <summary>The button that shows the right number, or null between tasks.</summary>
    public RaceAnswerButton? CorrectButton
    {
        get
        {
            foreach (var button in buttons)
            {
                if (button.Number == correctAnswer) return button;
            }
            return null;
        }
    }

    /// <summary>Puts the game's own task on the board for <paramref name="level"/>, then deals and opens the buttons.</summary>
    public abstract void Ask(RaceLevel level);

    /// <summary>Deals <paramref name="correct"/> and distinct wrong digits onto the buttons and brings the board in.</summary>
    protected void DealAnswers(int correct)
    {
        correctAnswer = correct;
        var numbers = RaceAnswers.Draw(buttons.Length, correct, out _);
        for (var i = 0; i < buttons.Length; i++) buttons[i].Show(numbers[i]);
        Intro();
        SetButtonsInteractable();
    }

    public void HandleAnswer(int clickedButtonIndex)
    {
        if (!IsWaitingForAnswer || clickedButtonIndex < 0 || clickedButtonIndex >= buttons.Length) return;
        SetButtonsNonInteractable();
        StopTutorialEvent.Invoke();
        var button = buttons[clickedButtonIndex];
        var audio = AudioManager.Instance;
        if (button.Number == correctAnswer)
        {
            audio?.PlaySfxShot(rightSound, 0.8f);
            audio?.PlayNumberSound(button.Number);
            button.ShowRight(correctColor);
            Schedule(nameof(CorrectAnswer), FeedbackSeconds, CorrectAnswer);
        }
        else
        {
            audio?.PlaySfxShot(wrongSound, 1f);
            audio?.PlayMistakeClip(1f);
            button.ShowWrong(wrongColor);
            Schedule(nameof(WrongAnswer), FeedbackSeconds, WrongAnswer);
        }
    }

    public void CorrectAnswer()
    {
        Outro();
        raceLevel?.CorrectAnswer();
    }

    public void WrongAnswer()
    {
        Outro();
        raceLevel?.WrongAnswer();
    }

    /// <summary>The board shrinks away; it stays hidden over the race's finish.</summary>
    public void Outro()
    {
        foreach (var panel in panels)
        {
            Runtime.Current.Tweens.Kill(panel);
            panel.TweenScale(0f, OutroSeconds).Ease(Ease.InCubic).AttachTo(panel);
        }
    }

    /// <summary>The board grows in again with the new task.</summary>
    public void Intro()
    {
        foreach (var panel in panels)
        {
            Runtime.Current.Tweens.Kill(panel);
            panel.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            panel.TweenScale(Vector3.One, IntroSeconds).Ease(Ease.OutBack).AttachTo(panel);
        }
    }

    /// <summary>Hides the board at once, as before the first task.</summary>
    public void HideNow()
    {
        IsWaitingForAnswer = false;
        foreach (var panel in panels)
        {
            Runtime.Current.Tweens.Kill(panel);
            panel.LocalScale = new Vector3(0f, 0f, 1f);
        }
    }

    public void SetButtonsInteractable()
    {
        IsWaitingForAnswer = true;
        foreach (var button in buttons) button.EnableInteractable();
    }

    public void SetButtonsNonInteractable()
    {
        IsWaitingForAnswer = false;
        foreach (var button in buttons) button.DisableInteractable();
    }

    /// <summary>Hides every child of <paramref name="parent"/> but the first <paramref name="count"/>.</summary>
    protected static void ShowFirst(Transform? parent, int count)
    {
        if (parent == null) return;
        for (var i = 0; i < parent.ChildCount; i++) parent.GetChild(i).GameObject.SetActive(i < count);
    }

    /// <summary>Swaps the picture of every child renderer below <paramref name="parent"/>.</summary>
    protected static void SetPictures(Transform? parent, Sprite? picture)
    {
        if (parent == null) return;
        foreach (var renderer in parent.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) renderer.Sprite = picture;
    }
}
