using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Seesaw;

/// <summary>
/// One seesaw with a pan at each end. The beam leans toward the heavier pan; the child carries items across
/// until both pans hold the same, then the beam levels out and wobbles, the pet runs across and the level ends.
/// </summary>
public sealed class SeesawLevel : GameLevel
{
    private const int HintPollMilliseconds = 500;

    public SeesawStack? leftStack;
    public SeesawStack? rightStack;
    public SeesawDraggable? seesawDraggable;
    public Transform? seesawPivot;
    public Transform? zibbyEndPoint;
    public SpriteRenderer? signPicture;
    public Sprite? draggableSprite;
    public float animDuration = 0.6f;
    public Ease easeType = Ease.OutBack;
    public float maxAngle = SeesawBalance.MaxAngle;
    public bool canShowTutorial;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;

    private bool carrying;
    private bool named;
    private bool passed;

    public SeesawController? Controller => progressionGameController as SeesawController;

    public bool isBalanced => leftStack != null && rightStack != null && leftStack.Amount == rightStack.Amount;

    /// <summary>An item is in the child's hand or flying back: no pan can be picked from until it is down.</summary>
    public bool IsCarrying => carrying;

    public bool IsPassed => passed;

    public float BeamAngle => seesawPivot == null ? 0f : NormalAngle(seesawPivot.LocalEulerAngles.Z);

    public override void ConfigureLevel()
    {
        var config = Controller?.seesawLevelConfig ?? new SeesawLevelConfig(1, 3, null);
        StartWith(config.LeftAmount, config.RightAmount, config.Sprite);
    }

    /// <summary>Fills the pans and leans the beam at once, without a tween.</summary>
    public void StartWith(int left, int right, Sprite? sprite)
    {
        draggableSprite = sprite;
        passed = false;
        carrying = false;
        named = false;
        leftStack?.InitiateSeesawStack(left, sprite);
        rightStack?.InitiateSeesawStack(right, sprite);
        if (signPicture != null)
        {
            signPicture.Sprite = sprite;
            SeesawStack.FitPicture(signPicture, 1.7f);
        }
        seesawDraggable?.UpdateSprite(sprite);
        seesawDraggable?.Show(false);
        InitialAdjustAngle();
    }

    public void InitialAdjustAngle()
    {
        canShowTutorial = true;
        if (seesawPivot == null) return;
        Runtime.Current.Tweens.Kill(seesawPivot);
        seesawPivot.LocalEulerAngles = new Vector3(0f, 0f, GetDesiredAngle());
    }

    public float GetDesiredAngle() => SeesawBalance.DesiredAngle(leftStack?.Amount ?? 0, rightStack?.Amount ?? 0, maxAngle);

    public void AdjustAngle()
    {
        if (seesawPivot == null) return;
        Runtime.Current.Tweens.Kill(seesawPivot);
        seesawPivot.TweenLocalRotation(new Vector3(0f, 0f, GetDesiredAngle()), animDuration).Ease(easeType);
        Controller?.PlaySeesawAdjustSound(0.5f);
        if (!isBalanced || carrying || passed) return;
        leftStack?.DisableStack();
        rightStack?.DisableStack();
        TransitionBeforeLevelPassed();
    }

    /// <summary>A press on a pan: one item comes up into the hand, unless the pan is empty or a hand is already full.</summary>
    public void ActivateDraggable(SeesawStack stack)
    {
        if (stack.IsEmpty || carrying || passed || seesawDraggable == null || !Clickable.AreAllInteractable) return;
        if (stack.dropArea is not { Enabled: true }) return;
        StopTutorialEvent.Invoke();
        carrying = true;
        var item = seesawDraggable;
        item.Transform.Position = ExtensionMethods.GetClosestTouchPosition(Transform.Position.XY()) with { Z = item.Transform.Position.Z };
        item.Show(true);
        item.SetStartStack(stack);
        item.StartDrag();
        Controller?.PlayPickUpSound(1f);
        if (!named && draggableSprite != null)
        {
            named = true;
            AudioManager.Instance?.PlayPlantSound(draggableSprite);
        }
        stack.Remove();
    }

    /// <summary>The finger that picked from <paramref name="stack"/> let go: the item drops on a pan or flies home.</summary>
    public void ReleaseCarried(SeesawStack stack)
    {
        var item = seesawDraggable;
        if (!carrying || item == null || !item.isDragging || item.startStack != stack) return;
        item.EndDrag();
        Controller?.PlayDropSound(1f);
        var pan = item.PanUnder();
        if (pan != null)
        {
            item.Show(false);
            carrying = false;
            pan.Add();
            return;
        }
        item.ReturnToStartPosition(() =>
        {
            item.Show(false);
            carrying = false;
            stack.Add();
        });
    }

    /// <summary>For screenshots: an item goes from one pan to the other as if carried there.</summary>
    public void MoveForShow(SeesawStack from, SeesawStack to)
    {
        if (from.IsEmpty || carrying || passed) return;
        Controller?.PlayPickUpSound(1f);
        from.Remove();
        Controller?.PlayDropSound(1f);
        to.Add();
    }

    /// <summary>For screenshots: an item held up in the air at <paramref name="at"/>.</summary>
    public void CarryForShow(SeesawStack from, Vector3 at)
    {
        if (from.IsEmpty || carrying || passed || seesawDraggable == null) return;
        carrying = true;
        seesawDraggable.Transform.Position = at;
        seesawDraggable.Show(true);
        from.Remove();
    }

    /// <summary>Level at last: a star, the beam's wobble, the pet's run across and the next level 2.1 s later.</summary>
    public void TransitionBeforeLevelPassed()
    {
        passed = true;
        canShowTutorial = false;
        Controller?.GainStar();
        if (zibbyEndPoint != null) progressionGameController?.zibbyController?.RunTo(zibbyEndPoint.Position, 2.5f, Ease.Linear);
        AudioManager.Instance?.PlayMotivationalClipShort(1f);
        if (seesawPivot != null)
        {
            var beam = seesawPivot;
            Runtime.Current.Tweens.Kill(beam);
            new TweenSequence()
                .Then(beam.TweenLocalRotation(Vector3.Zero, 0.5f).Ease(easeType))
                .Call(() => Controller?.PlaySeesawAdjustSound(1f))
                .Then(beam.TweenLocalRotation(new Vector3(0f, 0f, 2f), 0.5f).Ease(Ease.InOutSine))
                .Then(beam.TweenLocalRotation(Vector3.Zero, 0.25f).Ease(Ease.InOutSine))
                .Call(() => Controller?.PlaySeesawAdjustSound(1f))
                .Then(beam.TweenLocalRotation(new Vector3(0f, 0f, -2f), 0.5f).Ease(Ease.InOutSine))
                .Then(beam.TweenLocalRotation(Vector3.Zero, 0.5f).Ease(Ease.InOutSine))
                .AttachTo(beam);
        }
        Schedule(nameof(LevelPassed), 2.1f, LevelPassed);
    }

    /// <summary>A drag from the heavier pan to the lighter one, once the level is ready and no item is in the hand.</summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (true)
        {
            if (token.IsCancellationRequested || IsDestroyed || passed) return default;
            if (canShowTutorial && !carrying && leftStack != null && rightStack != null)
            {
                if (isBalanced) return default;
                var (from, to) = leftStack.Amount > rightStack.Amount ? (leftStack, rightStack) : (rightStack, leftStack);
                return new TutorialInstruction(from.DropCentre, to.DropCentre, 1f);
            }
            try
            {
                await GameTasks.Delay(HintPollMilliseconds, token);
            }
            catch (OperationCanceledException)
            {
                return default;
            }
        }
    }

    private static float NormalAngle(float degrees)
    {
        var a = degrees % 360f;
        if (a > 180f) a -= 360f;
        if (a < -180f) a += 360f;
        return a;
    }
}
