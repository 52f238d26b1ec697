using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Pets;

namespace Zibbies.Game.Framework.Companion;

/// <summary>
/// The child's pet in a game scene: it shows whichever pet and stage the child chose, idles beside the play area,
/// walks or runs where the game sends it and faces either way. It always stands at depth 1, in front of the
/// levels. Tapping it makes it hop and say the game's instruction again (<see cref="ZibbyTapReaction"/>).
/// </summary>
public sealed partial class ZibbyController : Component
{
    public const string WalkAnimName = "walk";
    public const string IdleAnimName = "idle";
    public const string RunAnimName = "run";
    public const float Depth = 1f;

    private Tween? moveTween;

    public Zibby? zibby;
    public SkeletonRenderer? skeletonRenderer;
    public MaskMode maskInteraction;
    public int sortingLayer = SortingLayers.IndexOf("Default");
    public int layerOrder;
    public AudioSource? audioSource;

    public Zibby? Zibby => zibby;

    protected override void Awake()
    {
        audioSource ??= GetComponent<AudioSource>();
        var position = Transform.Position;
        Transform.Position = new Vector3(position.X, position.Y, Depth);
    }

    /// <summary>Shows another pet at the stage the child chose for it, from the idle pose.</summary>
    public void AssignZibby(Zibby? pet)
    {
        zibby = pet;
        if (skeletonRenderer != null)
        {
            skeletonRenderer.StartingAnimation = IdleAnimName;
            skeletonRenderer.Loop = true;
            // Setting the rig re-initialises the renderer, dropping the previous pet's pose and tracks.
            skeletonRenderer.Definition = pet?.GetZibbySkeletonData(pet.SelectedLevel);
            ApplyDrawingSettings();
        }
        Log.Info("Zibby Assigned!");
        StartIdleAnimation();
    }

    /// <summary>
    /// Moves the pet over some seconds, running or walking on the way when asked; arriving always returns it to
    /// idle. The pet keeps its depth whatever depth the target has.
    /// </summary>
    public void MoveZibby(Vector3 newPosition, float animDuration, Ease easeType, bool isRunning, bool withAnimation)
    {
        if (withAnimation)
        {
            if (isRunning) StartRunAnimation();
            else StartWalkAnimation();
        }
        moveTween?.Kill();
        moveTween = Transform.TweenPosition(OnDepth(newPosition), animDuration).Ease(easeType).OnComplete(StartIdleAnimation);
    }

    public void SetZibbyPosition(Vector3 newPosition)
    {
        moveTween?.Kill();
        Transform.Position = OnDepth(newPosition);
    }

    /// <summary>Faces right (0° about the vertical axis) or left (180°) by turning the figure, not the controller.</summary>
    public void FlipZibby(bool toRight)
    {
        if (skeletonRenderer == null) return;
        skeletonRenderer.Transform.LocalEulerAngles = new Vector3(0f, toRight ? 0f : 180f, 0f);
    }

    public bool IsFacingRight => skeletonRenderer == null || MathF.Abs(skeletonRenderer.Transform.LocalEulerAngles.Y % 360f) < 90f;

    public void StartIdleAnimation() => StartLooping(IdleAnimName);

    public void StartWalkAnimation() => StartLooping(WalkAnimName);

    public void StartRunAnimation() => StartLooping(RunAnimName);

    public string? CurrentAnimationName => skeletonRenderer?.CurrentAnimationName;

    /// <summary>Re-initialises the renderer after its rig was changed elsewhere.</summary>
    public void Reload() => skeletonRenderer?.Reload();

    /// <summary>The world rectangle the pet's figure covers now.</summary>
    public RectF GetZibbyBounds() => skeletonRenderer?.WorldBounds ?? new RectF(Transform.Position.X, Transform.Position.Y, 0f, 0f);

    /// <summary>
    /// Puts the pet's own companion object for its stage under this one, scaled, and draws the pet with that
    /// object's figure from then on. Only once a rig has been assigned.
    /// </summary>
    public void InstantiateZibby(float newLocalScaleMultiplier)
    {
        if (skeletonRenderer?.Definition == null) return;
        var template = zibby?.GetZibby();
        if (template == null) return;
        var instance = template(Transform);
        instance.Transform.Position = Transform.Position;
        instance.Transform.Rotation = Transform.Rotation;
        instance.Transform.LocalScale = new Vector3(newLocalScaleMultiplier);
        var renderer = instance.GetComponentInChildren<SkeletonRenderer>();
        if (renderer != null)
        {
            skeletonRenderer = renderer;
            renderer.Loop = true;
            ApplyDrawingSettings();
        }
        Log.Info("Zibby Instantiated!");
    }

    /// <summary>Short form used by the level flow: back to idle.</summary>
    public void PlayIdleAnimation() => StartIdleAnimation();

    /// <summary>Short form used by the level flow: run to the next level.</summary>
    public void RunTo(Vector3 position, float duration, Ease ease) => MoveZibby(position, duration, ease, isRunning: true, withAnimation: true);

    protected override void OnDestroy() => moveTween?.Kill();

    private void StartLooping(string animation)
    {
        // Restarting a loop that already plays would make the pet hiccup; a pet without a rig has nothing to play.
        if (skeletonRenderer == null || skeletonRenderer.CurrentAnimationName == animation || !skeletonRenderer.HasAnimation(animation)) return;
        skeletonRenderer.SetAnimation(animation, true);
    }

    private void ApplyDrawingSettings()
    {
        if (skeletonRenderer == null) return;
        skeletonRenderer.MaskInteraction = maskInteraction;
        var layers = SortingLayers.All;
        skeletonRenderer.SortingLayer = layers[Math.Clamp(sortingLayer, 0, layers.Count - 1)];
        skeletonRenderer.SortingOrder = layerOrder;
    }

    private static Vector3 OnDepth(Vector3 position) => new(position.X, position.Y, Depth);
}
