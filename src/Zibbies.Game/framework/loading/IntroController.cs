using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Animation;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Framework.Loading;

/// <summary>
/// The short space flight toward the pets' world. Its timeline calls <see cref="PlayShipAnimation"/> and then
/// <see cref="StartMainMenu"/>, which fades out and brings up the main scene on top before unloading the intro.
/// </summary>
public sealed class IntroController : Component
{
    public Transform? cameraTransform;
    public ShapeRenderer? fader;
    public Transform? spaceshipEarth;
    public Timeline? timeline;
    public ShapeRenderer? fadeImage;
    public ParticleSystem? speedLinesParticles;
    public Transform? wheelTransform;
    public float shakeMultiplier = 20f;
    public float shakeLength = 5f;
    public float shakeStrength = 0.5f;
    public int vibrato = 20;
    public float randomness = 90f;
    public Camera? cam;
    public float orthoSize;

    /// <summary>Build index of the main scene.</summary>
    public int mainSceneIndex = 2;

    /// <summary>Set once the intro has been seen whole: from then on a tap skips it.</summary>
    public const string IntroSeenKey = "IntroSeen";

    private bool skippable;
    private bool leaving;

    /// <summary>Whether a tap now goes straight to the menu (not on the very first start).</summary>
    public bool IsSkippable => skippable;

    protected override void Awake()
    {
        cam = cameraTransform?.GameObject.GetComponent<Camera>();
        ConfigureCamera();
        fader?.TweenAlpha(0f, 1f);
        skippable = Runtime.Current.Preferences.GetInt(IntroSeenKey, 0) == 1;
    }

    // A child who has seen the flight before should not wait for it at every start.
    protected override void Update()
    {
        if (!skippable || leaving || !Runtime.Current.Input.AnyFingerDown) return;
        Log.Info("IntroController::Update => intro skipped by a tap.");
        GetComponent<Timeline>()?.Stop();
        StartMainMenu();
    }

    public void ConfigureCamera()
    {
        Log.Info("IntroController::ConfigureCamera");
        orthoSize = 6f / (Runtime.Current.Screen.Aspect * 0.5f);
        if (cam != null) cam.OrthographicSize = orthoSize;
    }

    public void PlayShipAnimation()
    {
        speedLinesParticles?.Play();
        shakeStrength += shakeMultiplier * GameTime.DeltaTime;
        if (cameraTransform != null)
        {
            cameraTransform.ShakePosition(new Vector3(shakeStrength, shakeStrength, 0f), shakeLength, vibrato, randomness).Ease(Ease.InQuart).Inverted();
            cameraTransform.ShakeRotation(new Vector3(0f, 0f, shakeStrength), shakeLength, vibrato, randomness).Ease(Ease.InQuart).Inverted();
        }
        spaceshipEarth?.TweenScale(15f, shakeLength).Ease(Ease.InCubic);
        wheelTransform?.ShakeRotation(new Vector3(0f, 0f, 10f), shakeLength, vibrato, randomness).Ease(Ease.InQuart).Inverted();
    }

    public void StartMainMenu()
    {
        if (leaving) return;
        leaving = true;
        Runtime.Current.Preferences.SetInt(IntroSeenKey, 1);
        Runtime.Current.Preferences.Save();
        foreach (var source in Scene().SelectMany(root => root.GetComponentsInChildren<AudioSource>(includeInactive: true)))
        {
            source.TweenVolume(0f, 1f);
        }
        if (fadeImage == null)
        {
            LoadMain().Forget("IntroController::StartMainMenu");
            return;
        }
        fadeImage.Color = fadeImage.Color.WithAlpha(0f);
        fadeImage.TweenAlpha(1f, 1f).OnComplete(() => LoadMain().Forget("IntroController::StartMainMenu"));
    }

    private GameObject[] Scene() => GameObject.Scene.RootObjects.ToArray();

    private async Task LoadMain()
    {
        if (cam != null) cam.AudioListenerEnabled = false;
        var intro = GameObject.Scene;
        var load = Runtime.Current.Scenes.LoadSceneAsync(mainSceneIndex, LoadSceneMode.Additive);
        while (!load.IsDone) await GameTasks.NextFrame();
        if (load.Scene != null) Runtime.Current.Scenes.SetActiveScene(load.Scene);
        await GameTasks.Delay(1000);
        Runtime.Current.Tweens.KillAll();
        var unload = Runtime.Current.Scenes.UnloadSceneAsync(intro);
        while (!unload.IsDone) await GameTasks.NextFrame();
        Log.Info("Unloading ended");
    }
}
