using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Framework.Companion;

// A child who forgot what to do taps the pet: it hops happily and says the game's instruction again.
public sealed partial class ZibbyController : IPointerRaycaster, IPointerClickHandler
{
    public const string HappyAnimName = "jump";

    public float bounceHeight = 0.35f;
    public float bounceSeconds = 0.45f;

    private Tween? bounce;
    private bool raycasting;

    public bool IsBouncing => bounce is { IsActive: true };

    protected override void OnEnable()
    {
        if (raycasting) return;
        Runtime.Current.Pointers.AddRaycaster(this);
        raycasting = true;
    }

    protected override void OnDisable()
    {
        if (!raycasting) return;
        Runtime.Current.Pointers.RemoveRaycaster(this);
        raycasting = false;
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (!Clickable.AreAllInteractable) return;
        ReplayInstruction();
        Bounce();
    }

    /// <summary>Queues the current game's spoken instruction, unless the voice is saying it right now.</summary>
    public void ReplayInstruction()
    {
        var clip = LevelManager.Instance?.currentlyLoadedGameInfo?.localizedGameTutorialAudio?.Load();
        var audio = AudioManager.Instance;
        if (clip == null || audio == null) return;
        var voice = audio.voiceAudioSource;
        if (voice != null && voice.IsPlaying && voice.Clip == clip) return;
        audio.PlayVoiceShotQueued(clip, 1f);
    }

    /// <summary>A small hop of the figure (the controller's own position stays the game's) with a jump when idle.</summary>
    public void Bounce()
    {
        if (skeletonRenderer == null || IsBouncing) return;
        var figure = skeletonRenderer.Transform;
        var rest = figure.LocalPosition;
        bounce = new TweenSequence()
            .Then(figure.TweenLocalPosition(rest + new Vector3(0f, bounceHeight, 0f), bounceSeconds * 0.4f).Ease(Ease.OutQuad))
            .Then(figure.TweenLocalPosition(rest, bounceSeconds * 0.6f).Ease(Ease.OutBounce))
            .AttachTo(figure)
            .OnComplete(() => figure.LocalPosition = rest);
        if (skeletonRenderer.CurrentAnimationName == IdleAnimName && skeletonRenderer.HasAnimation(HappyAnimName))
        {
            skeletonRenderer.SetAnimation(HappyAnimName, false);
            skeletonRenderer.AddAnimation(IdleAnimName, true);
        }
    }

    /// <summary>Lets touches find the pet by its drawn figure, sorted like the figure is drawn.</summary>
    public void Raycast(Vector2 screenPoint, List<PointerHit> hits)
    {
        var renderer = skeletonRenderer;
        var camera = Camera.Main;
        if (renderer == null || camera == null || !renderer.Visible || !renderer.IsActiveAndEnabled || renderer.Definition == null) return;
        var world = camera.ScreenToWorldPoint(screenPoint);
        if (!renderer.HitTest(new Vector2(world.X, world.Y))) return;
        hits.Add(new PointerHit(GameObject, 0, SortingLayers.IndexOf(renderer.SortingLayer), renderer.SortingOrder, renderer.Transform.Position.Z, 0));
    }
}
