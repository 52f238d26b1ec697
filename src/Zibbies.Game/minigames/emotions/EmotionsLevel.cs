using System.Collections;
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Minigames.Emotions;

/// <summary>
/// One picture of the feelings game: the faded pet in its frame, the badges drifting past one every few
/// seconds, and the picture growing more solid with every badge of its feeling dropped on it.
/// </summary>
public sealed class EmotionsLevel : GameLevel
{
    public const int HintPollMilliseconds = 500;
    public const float FillSeconds = 1.5f;

    public GameObject? zibbieObject;
    public EmotionDraggable? emotionDraggable;
    public Func<Transform, Emotion>? emotionPrefab;
    public int emotionsToWin = 3;
    public FlyingOrientation flyingOrientation;
    public float flyingSpeedMax = 1.8f;
    public float flyingSpeedMin = 1.1f;
    public float startTransparency = 0.25f;
    public float timeBetweenSpawn = 2f;
    public float spawnDistanceMax = 9.5f;
    public float spawnDistanceMin = 4.8f;
    public Transform? spawnRoot;
    public int emotionsCollected;
    public bool isSpawning;
    public EmotionsLabel zibbieEmotion;
    public SkeletonRenderer? zibbieSpriteRenderer;
    public IReadOnlyList<RigDefinition> sprites = [];
    public float timer;
    public float transparencyPerEmotion;
    public IReadOnlyList<EmotionsLabel> emotionLabels = [];
    public ParticleSystem? rightSparkles;
    public float pictureHeight = 5.4f;

    /// <summary>
    /// A wash of canvas colour over the pet: the picture's alpha is shown as the wash thinning out, so the pet's
    /// overlapping parts never shine through one another as they would if the pet itself were see-through.
    /// </summary>
    public ShapeRenderer? veil;

    private readonly List<Emotion> flying = [];
    private Vector3 pictureRest;
    private Tween? fill;

    /// <summary>How solid the pet picture is, from see-through (0) to fully painted (1).</summary>
    public float PictureAlpha
    {
        get => veil != null ? 1f - veil.Color.A : zibbieSpriteRenderer?.Color.A ?? 1f;
        set
        {
            if (veil != null) veil.Color = veil.Color with { A = Math.Clamp(1f - value, 0f, 1f) };
            else if (zibbieSpriteRenderer != null) zibbieSpriteRenderer.Color = Color.White.WithAlpha(value);
        }
    }

    /// <summary>Icons may be taken while the level plays and no other badge is under a finger.</summary>
    public bool CanGrab => isSpawning && emotionDraggable is not { isDragging: true };

    private EmotionsController? Controller => progressionGameController as EmotionsController;

    public override void ConfigureLevel()
    {
        var controller = Controller;
        if (controller == null) return;
        transparencyPerEmotion = (1f - startTransparency) / Math.Max(1, emotionsToWin);
        InitializeEmotions(controller.emotionsConfig);
    }

    public void InitializeEmotions(EmotionsConfig newConfig)
    {
        sprites = newConfig.sprites;
        emotionLabels = Controller?.labels ?? [];
        zibbieEmotion = newConfig.zibbyEmotion;
        if (zibbieSpriteRenderer != null)
        {
            zibbieSpriteRenderer.StartingAnimation = ZibbyExpressions.AnimationName((ZibbyExpression)zibbieEmotion);
            zibbieSpriteRenderer.Definition = newConfig.zibbySprite;
            FitPicture(zibbieSpriteRenderer, newConfig.zibbySprite);
        }
        fill?.Kill();
        PictureAlpha = startTransparency;
        emotionsCollected = 0;
        isSpawning = true;
        timer = timeBetweenSpawn;
    }

    /// <summary>Any pet at any stage stands the same height in the frame, feet on the frame's lower part.</summary>
    private void FitPicture(SkeletonRenderer figure, RigDefinition? rig)
    {
        var top = rig?.RestBounds().YMax ?? 0f;
        if (top <= 0f) return;
        var scale = pictureHeight / top;
        figure.Transform.LocalScale = new Vector3(scale, scale, 1f);
        figure.Transform.LocalPosition = new Vector3(0f, -pictureHeight * 0.52f, 0f);
        pictureRest = figure.Transform.LocalPosition;
    }

    protected override void Update()
    {
        if (!isSpawning) return;
        timer -= GameObject.Runtime.Clock.DeltaTime;
        if (timer > 0f) return;
        Spawn();
        timer = timeBetweenSpawn;
    }

    private void Spawn()
    {
        if (spawnRoot == null || emotionPrefab == null || sprites.Count == 0) return;
        var random = GameRandom.Shared;
        var i = random.Range(0, Math.Min(sprites.Count, emotionLabels.Count));
        var distance = random.Range(spawnDistanceMin, spawnDistanceMax);
        var side = random.Range(0f, 1f) < 0.5f ? -distance : distance;
        var speed = random.Range(flyingSpeedMin, flyingSpeedMax);
        var icon = emotionPrefab(spawnRoot);
        icon.Transform.LocalPosition = new Vector3(side, 0f, 0f);
        icon.InitializeEmotion(sprites[i], emotionLabels[i], speed, flyingOrientation, this);
    }

    /// <summary>The icons in the air now; the list is reused.</summary>
    public IReadOnlyList<Emotion> FlyingEmotions()
    {
        flying.Clear();
        if (spawnRoot == null) return flying;
        for (var i = 0; i < spawnRoot.ChildCount; i++)
        {
            if (spawnRoot.GetChild(i).GameObject.GetComponent<Emotion>() is { isFlying: true, IsDestroyed: false } icon) flying.Add(icon);
        }
        return flying;
    }

    /// <summary>Grabbing an icon without taking it out of the air.</summary>
    public void HandleEmotionClick(Emotion emotion) => emotionDraggable?.InitializeDrag(emotion);

    public void HandleEmotionRelease(EmotionDraggable draggable)
    {
        var audio = AudioManager.Instance;
        if (draggable.emotionLabel == zibbieEmotion && isSpawning)
        {
            audio?.PlaySfxShot(Controller?.rightSound, 1f);
            if (rightSparkles != null && zibbieObject != null)
            {
                rightSparkles.Transform.Position = zibbieObject.Transform.Position with { Z = rightSparkles.Transform.Position.Z };
                rightSparkles.Emit(18);
            }
            StartRoutine(C_FillZibbie());
            return;
        }
        // A different feeling: the picture shakes its frame, so the child sees and hears it was not this one.
        audio?.PlaySfxShot(Controller?.wrongSound, 1f);
        if (zibbieSpriteRenderer == null) return;
        var figure = zibbieSpriteRenderer.Transform;
        Tweens.Kill(figure);
        figure.LocalPosition = pictureRest;
        figure.ShakePosition(new Vector3(0.35f, 0f, 0f), 0.45f, 18f).OnComplete(() => figure.LocalPosition = pictureRest);
    }

    public IEnumerator C_FillZibbie()
    {
        emotionsCollected++;
        fill?.Kill();
        fill = Tween.Float(PictureAlpha, startTransparency + transparencyPerEmotion * emotionsCollected, FillSeconds, a => PictureAlpha = a)
            .Ease(Ease.InOutSine).AttachTo(this);
        yield return new WaitSeconds(FillSeconds);
        // Rounding may leave the sum a hair under 1; the count of right drops is what the child sees.
        var solid = PictureAlpha >= 0.999f || emotionsCollected >= emotionsToWin;
        if (solid && isSpawning) HandleGameWon();
    }

    public void HandleGameWon()
    {
        isSpawning = false;
        PictureAlpha = 1f;
        if (spawnRoot != null)
        {
            for (var i = spawnRoot.ChildCount - 1; i >= 0; i--) GameObject.Destroy(spawnRoot.GetChild(i).GameObject);
        }
        var audio = AudioManager.Instance;
        audio?.PlaySfxShot(Controller?.levelFinishedSound, 1f);
        audio?.PlayVoiceShotQueued(EmotionsVoice.Clip(zibbieEmotion).Load(), 1f);
        progressionGameController?.GainStar();
        LevelPassed();
    }

    /// <summary>A drag from an icon of the picture's feeling, once one is in sight, to the picture.</summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (true)
        {
            if (token.IsCancellationRequested || !isSpawning && emotionsCollected > 0) return default;
            if (isSpawning && zibbieObject != null && emotionDraggable is not { isDragging: true })
            {
                var icon = RightIconInSight();
                if (icon != null) return new TutorialInstruction(icon.Transform.Position, zibbieObject.Transform.Position, 1f);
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

    /// <summary>An icon of the picture's feeling well inside the view, with room to travel before it leaves.</summary>
    public Emotion? RightIconInSight()
    {
        var camera = cameraManager?.Camera ?? Camera.Main;
        var centre = camera?.Transform.Position ?? CameraFocusPosition;
        var halfHeight = (camera?.OrthographicSize ?? 7f) - 2f;
        foreach (var icon in FlyingEmotions())
        {
            if (icon.emotionLabel != zibbieEmotion) continue;
            var y = icon.Transform.Position.Y - centre.Y;
            var ahead = flyingOrientation == FlyingOrientation.Up ? y < halfHeight - 1.5f : y > -halfHeight + 1.5f;
            if (MathF.Abs(y) < halfHeight && ahead) return icon;
        }
        return null;
    }
}
