/*
 * Holds the camera rig that the menu and the games share, moving it through its own Transform and
 * zooming through the assigned camera. Awake claims the singleton slot, Start fits the view to the
 * screen, and a game can fit it again through ConfigureCamera before moving to its first level.
 * Each fit is remembered in originalOrthoSize, which the evolution panel event restores after a
 * game has zoomed.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Game.Framework.Loading;

/// <summary>
/// The camera rig every game moves and zooms. Its half-height fits the reference phone screen (2532 × 1170)
/// so that the visible width stays the same on narrower or wider screens.
/// </summary>
public sealed class CameraManager : Component
{
    public Camera? camera;
    public float height = 1170f;
    public float width = 2532f;
    public AssetEvent EvolutionPanelActivatedEvent = GameChannels.Instance.EvolutionPanelActivatedEvent;
    public float orthoSize;
    public float originalOrthoSize;

    public static CameraManager? Instance => Runtime.Current.Singletons.Get<CameraManager>();

    public Camera? Camera => camera;

    /// <summary>
    /// Falls back to 6 while no width fitting has run; ConfigureCamera(false) changes the camera
    /// and originalOrthoSize but leaves this value alone.
    /// </summary>
    public float OrthoSize => orthoSize == 0f ? 6f : orthoSize;

    public float OriginalOrthoSize => originalOrthoSize;

    protected override void Awake()
    {
        if (!Runtime.Current.Singletons.TryClaim(this))
        {
            // A second rig leaves before subscribing, so it never reacts to the panel event.
            GameObject.Destroy(GameObject);
            return;
        }
        Runtime.Current.Screen.TargetFrameRate = 60;
        EvolutionPanelActivatedEvent.AddListener(OnEvolutionPanelActivated);
    }

    protected override void Start() => ConfigureCamera(true);

    protected override void OnDestroy()
    {
        EvolutionPanelActivatedEvent.RemoveListener(OnEvolutionPanelActivated);
        Runtime.Current.Singletons.Release(this);
    }

    private void OnEvolutionPanelActivated(AssetEvent _) => ChangeOrthoSize(originalOrthoSize, 0f, Ease.InOutSine);

    public void MoveTo(Vector3 newPosition, float animDuration, Ease easeType)
    {
        var target = new Vector3(newPosition.X, newPosition.Y, 0f);
        // An earlier move still running would go on writing the position, so it is ended before
        // the jump or the new tween.
        Runtime.Current.Tweens.Kill(Transform);
        if (animDuration <= 0f) Transform.Position = target;
        else Transform.TweenPosition(target, animDuration).Ease(easeType);
    }

    public void MoveToInstant(Vector3 newPosition) => Transform.Position = new Vector3(newPosition.X, newPosition.Y, 0f);

    public void ChangeOrthoSize(float newOrthoSize, float time, Ease ease)
    {
        if (camera == null) return;
        if (time <= 0f) camera.OrthographicSize = newOrthoSize;
        else camera.TweenOrthoSize(newOrthoSize, time).Ease(ease);
    }

    public void ConfigureCamera(bool configureWidth)
    {
        Log.Info("CameraManager::ConfigureCamera");
        Transform.Position = Vector3.Zero;
        var screen = Runtime.Current.Screen;
        var size = FittedSize(screen.Width, screen.Height, configureWidth, width, height);
        if (configureWidth) orthoSize = size;
        if (camera != null) camera.OrthographicSize = size;
        originalOrthoSize = size;
    }

    /// <summary>The half-height for a screen: width fitting keeps the reference width visible.</summary>
    public static float FittedSize(float screenWidth, float screenHeight, bool configureWidth, float referenceWidth = 2532f, float referenceHeight = 1170f)
    {
        var aspect = screenWidth / screenHeight;
        // At 2532 × 1170 the aspect is about 2.164, giving 6; at 4:3 it is about 1.333, giving
        // about 9.74, a taller view of the same width. Without width fitting the size is 7.5 up to
        // an aspect of 1.6 and 6 above it.
        if (configureWidth) return 6f / (aspect / (referenceWidth / referenceHeight));
        return aspect <= 1.6f ? 7.5f : 6f;
    }

    public Vector2 GetWorldMousePosition(Vector2 screenPosition) =>
        camera == null ? Vector2.Zero : camera.ScreenToWorldPoint(screenPosition).XY();
}
