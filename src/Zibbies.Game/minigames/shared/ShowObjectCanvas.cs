using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Engine.UI;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Menus.Exit;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// The card a word game ends a level with: the object's picture and name over a dimmed screen that swallows
/// touches, the name spoken, confetti if asked for. It fades in, holds and fades out by itself; a game waits
/// <see cref="TotalDuration"/> before its next step. A duration of 0 keeps it up (on a clear but still blocking
/// dimmer) until <see cref="PrematureClose"/> or the next set-up.
/// </summary>
public sealed class ShowObjectCanvas : Component
{
    public const string FadeInTrigger = "FadeIn";
    public const string FadeOutTrigger = "FadeOut";
    public const float DimmedAlpha = 0.4f;

    /// <summary>How long the routine set-ups wait before showing anything.</summary>
    public const float RoutineDelay = 2f;

    /// <summary>Below this a duration means "stay until closed".</summary>
    public const float TimedThreshold = 0.01f;

    private const string FadeOutCall = "ShowObjectCanvas.FadeOut";
    private const string DelayedSetupCall = "ShowObjectCanvas.DelayedSetup";

    public ObjectDatabase? objectDatabase;
    public Image? raycastBlocker;
    public Image? objectImage;
    public Label? objectName;

    /// <summary>The card holding the picture and the name; it fades as one.</summary>
    public CanvasGroup? card;

    public UiBurst[] confetti = [];
    public float fadeDuration = 0.5f;
    public float holdDuration;

    public Image? ObjectImage => objectImage;

    public Label? ObjectName => objectName;

    public float TotalDuration => holdDuration + 2f * fadeDuration;

    /// <summary>Whether the card is up (from its set-up until its fade-out has ended); touches stop on it meanwhile.</summary>
    public bool IsShown => raycastBlocker != null && raycastBlocker.GameObject.ActiveSelf;

    /// <summary>The last trigger given to the name: <see cref="FadeInTrigger"/> or <see cref="FadeOutTrigger"/>.</summary>
    public string LastTrigger { get; private set; } = "";

    private ObjectDatabase Catalogue => objectDatabase ??= ObjectDatabase.Instance;

    /// <summary>By name: the catalogue's picture and spoken name for it.</summary>
    public void Setup(string objectName, float duration, bool withConfetti)
    {
        Begin(duration);
        Fill(Catalogue.GetAnySprite(objectName), objectName);
        AudioManager.Instance?.PlayAnyDatabaseSound(objectName);
        FadeIn(withConfetti);
    }

    /// <summary>By picture: the catalogue's name and spoken name for it.</summary>
    public void Setup(Sprite objectSprite, float duration, bool withConfetti)
    {
        Begin(duration);
        Fill(objectSprite, Catalogue.GetAnyNameFromSprite(objectSprite) ?? "");
        AudioManager.Instance?.PlayAnyDatabaseSound(objectSprite);
        FadeIn(withConfetti);
    }

    /// <summary>By catalogue item: its picture and name, its name spoken at once.</summary>
    public void Setup(DatabaseItem item, float duration, bool withConfetti)
    {
        Begin(duration);
        Fill(item.Sprite, item.LocalizedName);
        AudioManager.Instance?.PlayVoiceShotInstant(item.LocalizedNameAudioClip, 1f);
        FadeIn(withConfetti);
    }

    /// <summary>
    /// The word the letters make, shown after <see cref="RoutineDelay"/>: the letters joined without separators and
    /// looked up by name (a word the catalogue lacks shows its text over an empty picture).
    /// </summary>
    public void SetupEnumerator(string[] objectName, float duration, bool withConfetti)
    {
        var word = string.Concat(objectName);
        Begin(duration);
        Schedule(DelayedSetupCall, RoutineDelay, () =>
        {
            var sprite = Catalogue.GetAnySprite(word);
            Fill(sprite, word);
            if (sprite != null) AudioManager.Instance?.PlayAnyDatabaseSound(sprite);
            FadeIn(withConfetti);
        });
    }

    /// <summary>As the picture set-up, after <see cref="RoutineDelay"/>.</summary>
    public void SetupEnumerator(Sprite objectSprite, float duration, bool withConfetti)
    {
        Begin(duration);
        Schedule(DelayedSetupCall, RoutineDelay, () => Setup(objectSprite, duration, withConfetti));
    }

    /// <summary>Takes the card away at once; nothing it had planned happens any more.</summary>
    public void PrematureClose()
    {
        CancelPending();
        Hide();
    }

    /// <summary>
    /// Every set-up starts from a clean slate: a fade-out planned by an earlier card would otherwise cut this one
    /// short, and a half-run fade would start it part-way.
    /// </summary>
    private void Begin(float duration)
    {
        CancelPending();
        holdDuration = duration;
    }

    private void CancelPending()
    {
        CancelScheduled(FadeOutCall);
        CancelScheduled(DelayedSetupCall);
        var tweens = GameObject.Runtime.Tweens;
        if (raycastBlocker != null) tweens.Kill(raycastBlocker);
        if (card != null) tweens.Kill(card);
    }

    private void Fill(Sprite? sprite, string name)
    {
        if (objectImage != null)
        {
            objectImage.Sprite = sprite;
            // An image with no picture would draw as a white box.
            objectImage.Enabled = sprite != null;
            objectImage.Color = Color.White;
        }
        if (objectName != null) objectName.Text = name;
    }

    private void FadeIn(bool withConfetti)
    {
        var timed = holdDuration > TimedThreshold;
        raycastBlocker?.GameObject.SetActive(true);
        if (card != null)
        {
            card.Alpha = 0f;
            FadeCard(1f);
        }
        LastTrigger = FadeInTrigger;
        if (withConfetti)
        {
            foreach (var burst in confetti) burst.Play();
        }
        if (raycastBlocker == null) return;
        raycastBlocker.Color = raycastBlocker.Color.WithAlpha(0f);
        if (!timed) return;
        raycastBlocker.TweenAlpha(DimmedAlpha, fadeDuration).Ease(Ease.OutSine);
        Schedule(FadeOutCall, fadeDuration + holdDuration, FadeOut);
    }

    private void FadeOut()
    {
        LastTrigger = FadeOutTrigger;
        FadeCard(0f);
        raycastBlocker?.TweenAlpha(0f, fadeDuration).Ease(Ease.OutSine);
        Schedule(FadeOutCall, fadeDuration, Hide);
    }

    private void Hide()
    {
        raycastBlocker?.GameObject.SetActive(false);
    }

    private void FadeCard(float to)
    {
        var group = card;
        if (group == null) return;
        Tween.To(() => group.Alpha, v => group.Alpha = v, to, fadeDuration).Ease(Ease.OutSine).AttachTo(group);
    }
}
