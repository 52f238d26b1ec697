using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Game.Framework.Tutorial;

/// <summary>
/// Shows the wordless hint hand for a game's instruction: tapping a spot, dragging from one spot to another, or
/// circling a point. It hides the hand when told to stop, and tells everyone to stop when a game finishes, the
/// child leaves it, or the feeding panel opens.
/// </summary>
public sealed class TutorialManager : Component
{
    /// <summary>How long the hand takes to slide once from a drag's start to its end.</summary>
    public const float DragSlideSeconds = 1.5f;

    public readonly Vector3 CircularRotationVector = new(90f, 0f, 17f);
    public readonly Vector3 ClickDragRotationVector = new(0f, 0f, 17f);

    public Transform? handTransform;
    public Transform? handVisual;
    public Transform? rotationHelper;

    public TutorialInstructionEvent ShowTutorialEvent = GameChannels.Instance.ShowTutorialEvent;
    public AssetEvent ShowTutorialRequest = GameChannels.Instance.ShowTutorialRequest;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public StringEvent GameFinishedEvent = GameChannels.Instance.GameFinishedEvent;
    // A game starting needs nothing from the hand; the hint driver reacts to it.
    public StringEvent GameInstantiatedEvent = GameChannels.Instance.GameInstantiatedEvent;
    public StringEvent ExitGameRequest = GameChannels.Instance.ExitGameRequest;
    public AssetEvent EvolutionPanelActivatedEvent = GameChannels.Instance.EvolutionPanelActivatedEvent;

    public Tween? tutorialTween;

    public static TutorialManager? Instance => Runtime.Current.Singletons.Get<TutorialManager>();

    public bool IsShowing => handTransform != null && handTransform.GameObject.ActiveSelf;

    protected override void Awake()
    {
        if (!Runtime.Current.Singletons.TryClaim(this))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        handTransform?.GameObject.SetActive(false);
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Release(this);

    protected override void OnEnable()
    {
        ShowTutorialEvent.AddListener(OnShowTutorial);
        StopTutorialEvent.AddListener(OnStopTutorial);
        GameFinishedEvent.AddListener(RaiseStop);
        ExitGameRequest.AddListener(RaiseStop);
        EvolutionPanelActivatedEvent.AddListener(RaiseStop);
    }

    protected override void OnDisable()
    {
        ShowTutorialEvent.RemoveListener(OnShowTutorial);
        StopTutorialEvent.RemoveListener(OnStopTutorial);
        GameFinishedEvent.RemoveListener(RaiseStop);
        ExitGameRequest.RemoveListener(RaiseStop);
        EvolutionPanelActivatedEvent.RemoveListener(RaiseStop);
    }

    public void ShowTutorial(TutorialInstruction instruction)
    {
        switch (instruction.TutorialType)
        {
            case TutorialType.Click:
                ShowClickTutorial(instruction);
                break;
            case TutorialType.Drag:
                ShowDragTutorial(instruction);
                break;
            case TutorialType.Circular:
                ShowCircularTutorial(instruction);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(instruction), instruction.TutorialType, "Unknown tutorial type.");
        }
    }

    /// <summary>The hand pulses on the spot, shrinking to three quarters and back, 0.75 s each way.</summary>
    public void ShowClickTutorial(TutorialInstruction instruction)
    {
        if (!PrepareFlatHand(instruction, out var hand)) return;
        hand.Position = instruction.StartPosition;
        tutorialTween = hand.TweenScale(hand.LocalScale * 0.75f, 0.75f).Ease(Ease.OutSine).Loops(-1, LoopMode.PingPong);
    }

    /// <summary>The hand slides from the start to the end in 1.5 s, then starts again from the start.</summary>
    public void ShowDragTutorial(TutorialInstruction instruction)
    {
        if (!PrepareFlatHand(instruction, out var hand)) return;
        hand.Position = instruction.StartPosition;
        tutorialTween = hand.TweenPosition(instruction.EndPosition, DragSlideSeconds).From(instruction.StartPosition).Ease(Ease.OutSine).Loops(-1, LoopMode.Restart);
    }

    /// <summary>The hand rides on the pivot at the radius, pointing at the centre, one turn every 5 s.</summary>
    public void ShowCircularTutorial(TutorialInstruction instruction)
    {
        if (handTransform == null || handVisual == null || rotationHelper == null) return;
        handTransform.GameObject.SetActive(true);
        handTransform.SetParent(rotationHelper, false);
        handTransform.LocalScale = Vector3.One;
        handVisual.LocalEulerAngles = CircularRotationVector;
        rotationHelper.LocalScale = new Vector3(instruction.Scale);
        rotationHelper.Position = instruction.StartPosition;
        // Straighten the pivot first: a circle stopped half-way would otherwise skew the hand's aim.
        rotationHelper.LocalRotation = Quaternion.Identity;
        handTransform.LocalPosition = new Vector3(instruction.Radius, 0f, 0f);
        FaceTowards(handTransform, rotationHelper.Position, Vector3.UnitZ);
        rotationHelper.LocalRotation = Quaternion.Identity;
        tutorialTween = rotationHelper.TweenLocalRotation(new Vector3(0f, 0f, 360f), 5f).Ease(Ease.Linear).Loops(-1, LoopMode.Incremental);
    }

    /// <summary>Hides the hand and stops its animation where it is.</summary>
    public void HideTutorial()
    {
        handTransform?.GameObject.SetActive(false);
        tutorialTween?.Kill();
        tutorialTween = null;
    }

    private bool PrepareFlatHand(TutorialInstruction instruction, out Transform hand)
    {
        hand = handTransform!;
        if (handTransform == null || handVisual == null) return false;
        handTransform.GameObject.SetActive(true);
        handTransform.SetParent(Transform, false);
        // A circle hint leaves the hand turned towards its centre; taps and drags show it upright.
        handTransform.LocalRotation = Quaternion.Identity;
        handVisual.LocalEulerAngles = ClickDragRotationVector;
        handTransform.LocalScale = new Vector3(instruction.Scale);
        return true;
    }

    /// <summary>Turns <paramref name="subject"/> so its forward axis points at <paramref name="target"/>, keeping <paramref name="up"/> as its up direction.</summary>
    public static void FaceTowards(Transform subject, Vector3 target, Vector3 up)
    {
        var forward = target - subject.Position;
        if (forward.LengthSquared() < 1e-10f) return;
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-10f) return;
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        subject.Rotation = Quaternion.CreateFromRotationMatrix(basis);
    }

    private void OnShowTutorial(AssetEvent _)
    {
        var instruction = ShowTutorialEvent.Value;
        if (instruction.IsValid) ShowTutorial(instruction);
    }

    private void OnStopTutorial(AssetEvent _) => HideTutorial();

    private void RaiseStop(AssetEvent _) => StopTutorialEvent.Invoke();
}
