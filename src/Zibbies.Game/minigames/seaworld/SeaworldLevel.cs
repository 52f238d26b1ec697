/*
 * Plays one question: ConfigureLevel takes the config the controller has drawn, puts the names on
 * the plates and the animal's sprite on both pictures, then fades the names in. Scheduled calls
 * open the plates for taps and, later, allow the hint. AnswerClicked judges a tap: the right one
 * reveals the animal and schedules LevelPassed, a wrong one closes that plate. The flags
 * canShowTutorial and answered link all this to GetTutorialInstruction, which polls them while it
 * waits.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Seaworld;

/// <summary>
/// One sea animal: its dark silhouette in the spotlight and three names beside it. The names fade in (after the
/// camera has arrived, from the second level on); a hint may follow three seconds later.
/// </summary>
public sealed class SeaworldLevel : GameLevel
{
    public const float FadeSeconds = 1f;
    public const float HintDelaySeconds = 3f;
    public const float MarkSeconds = 0.2f;
    public const int HintPollMilliseconds = 500;

    public Transform? startPosition;
    public Transform? answersParentTransform;
    public BoxCollider2D? spriteResizeCollider;
    public SpriteRenderer? animalSprite;
    public SpriteRenderer? animalSilhouette;
    public Color goodAnswerColor = Color.FromHex("#7BE08A");
    public Color wrongAnswerColor = Color.FromHex("#F08A8A");
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    /// <summary>
    /// Turned on by a timer, and off again by a new set-up or the right answer.
    /// </summary>
    public bool canShowTutorial;
    public SeaworldController? seaworldController;
    public SeaworldAnswer[] answers = [];
    public SeaworldLevelConfig? currentSeaWorldLevelConfig;

    /// <summary>Set once the right name has been tapped; the level only waits to be passed then.</summary>
    public bool answered;

    public override void ConfigureLevel()
    {
        seaworldController = progressionGameController as SeaworldController;
        answers = answersParentTransform?.GameObject.GetComponentsInChildren<SeaworldAnswer>(includeInactive: true) ?? [];
        currentSeaWorldLevelConfig = seaworldController?.currentsSeaworldLevelConfig;
        canShowTutorial = false;
        answered = false;
        // Timers left from an earlier set-up could open the plates or allow the hint too soon.
        CancelAllScheduled();
        // The config is null when the animal pool has run dry or the controller is of another
        // type. No names are shown then, and a SeaworldController is asked to end the level early.
        if (currentSeaWorldLevelConfig == null)
        {
            seaworldController?.FinishLevelPrematurely();
            return;
        }
        FillAnswers();
        FillSprites();
        FadeAnswersIn();
    }

    public void FillAnswers()
    {
        var names = currentSeaWorldLevelConfig?.availableAnswers ?? [];
        for (var i = 0; i < answers.Length; i++)
        {
            answers[i].answerIndex = i;
            answers[i].level = this;
            // With two names for three plates, the third is shown with an empty text.
            answers[i].Show(i < names.Count ? names[i] : "");
        }
    }

    public void FillSprites()
    {
        var sprite = currentSeaWorldLevelConfig?.currentAnimal.Sprite;
        // Both pictures get the same sprite and the same fit, so the coloured one covers its
        // silhouette as it fades in.
        foreach (var renderer in (ReadOnlySpan<SpriteRenderer?>)[animalSilhouette, animalSprite])
        {
            if (renderer == null) continue;
            renderer.Sprite = sprite;
            if (spriteResizeCollider != null) renderer.AdjustSpriteScaleToCollider2D(spriteResizeCollider);
        }
        if (animalSprite != null)
        {
            // A reveal still running would raise the alpha again after it is set to 0.
            Runtime.Current.Tweens.Kill(animalSprite);
            animalSprite.Color = animalSprite.Color.WithAlpha(0f);
        }
    }

    /// <summary>The first level's names show at once; later ones wait for the camera to arrive.</summary>
    public void FadeAnswersIn()
    {
        DisableAllAnswersColliders();
        var first = seaworldController == null || seaworldController.levelIndex == 0;
        // With a transition of 1.2 seconds, a later level's names fade in from 1.2 to 2.2, taps
        // open at 2.2 and the hint is allowed at 5.2. In the first level the fade runs from 0 to
        // 1, with taps at 1 and the hint at 4.
        var delay = first ? 0f : seaworldController?.transitionDuration ?? 0f;
        foreach (var answer in answers)
        {
            answer.SetAlpha(0f);
            var target = answer;
            Tween.Float(0f, 1f, FadeSeconds, target.SetAlpha).Ease(Ease.OutSine).Delay(delay).AttachTo(target);
        }
        Schedule(nameof(EnableAllAnswersColliders), delay + FadeSeconds, EnableAllAnswersColliders);
        Schedule(nameof(EnableTutorial), delay + FadeSeconds + HintDelaySeconds, EnableTutorial);
    }

    public void AnswerClicked(int answerIndex)
    {
        // Comes before the index check, so a tap with an index out of range still stops the hint.
        StopTutorialEvent.Invoke();
        if (answerIndex < 0 || answerIndex >= answers.Length) return;
        var controller = seaworldController;
        if (CorrectAnswer(answerIndex))
        {
            // A hint asked for before the answer must not wake up later and point into the next level's names.
            answered = true;
            canShowTutorial = false;
            CancelScheduled(nameof(EnableTutorial));
            controller?.GainStar();
            controller?.PlayCorrectAnswerSound();
            controller?.AudioManager?.PlayAnimalSound(controller.CurrentAnimalLocalizedName);
            ColorAnswer(true, answerIndex);
            DisableAllAnswersColliders();
            FadeInAnimal();
            // Two seconds: one for the animal to fade in and one to look at it.
            Schedule(nameof(LevelPassed), 2f * FadeSeconds, LevelPassed);
            return;
        }
        controller?.PlayWrongAnswerSound();
        controller?.AudioManager?.PlayMistakeClip(1f);
        ColorAnswer(false, answerIndex);
        // The other plates stay open, so the child can try again.
        answers[answerIndex].SetTappable(false);
    }

    /// <summary>
    /// Judges by the text on the plate, because the names are shuffled and an index says nothing
    /// about being right; upper and lower case count as different. The right name comes from the
    /// controller, so the result holds only while its config is the one this level took.
    /// </summary>
    public bool CorrectAnswer(int answerIndex) =>
        answerIndex >= 0 && answerIndex < answers.Length && seaworldController != null
        && string.Equals(answers[answerIndex].Answer, seaworldController.CurrentAnimalLocalizedName, StringComparison.Ordinal);

    public void FadeInAnimal() => animalSprite?.TweenAlpha(1f, FadeSeconds).Ease(Ease.Linear);

    /// <summary>
    /// Has no range check of its own; AnswerClicked checks the index first.
    /// </summary>
    public void ColorAnswer(bool correct, int answerIndex) => answers[answerIndex].Mark(correct, correct ? goodAnswerColor : wrongAnswerColor, MarkSeconds);

    public void EnableAllAnswersColliders()
    {
        foreach (var answer in answers) answer.SetTappable(true);
    }

    public void DisableAllAnswersColliders()
    {
        foreach (var answer in answers) answer.SetTappable(false);
    }

    public void EnableTutorial() => canShowTutorial = true;

    public Vector3 GetCorrectAnswerPosition()
    {
        for (var i = 0; i < answers.Length; i++)
        {
            if (CorrectAnswer(i)) return answers[i].Transform.Position;
        }
        // Reached when no plate carries the right name; a hint would then point at the world's
        // origin.
        Log.Error("No correct answer.");
        return Vector3.Zero;
    }

    /// <summary>A tap on the right name, from three seconds after the names have appeared.</summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (!canShowTutorial)
        {
            if (answered) return default;
            try
            {
                // The flags are looked at twice a second, so a hint can come about half a second
                // late. Cancelling ends the wait with an empty instruction, not an exception.
                await GameTasks.Delay(HintPollMilliseconds, token);
            }
            catch (OperationCanceledException)
            {
                return default;
            }
        }
        return answered ? default : new TutorialInstruction(GetCorrectAnswerPosition(), 1f);
    }
}
