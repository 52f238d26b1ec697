using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.RotatingPuzzle;

/// <summary>
/// The turning puzzle: one animal or plant picture per level, never the same twice in a game, its pieces
/// turned straight one after another. The camera comes close to the picture for the whole game and steps
/// back to the gallery at the end.
/// </summary>
public sealed class RotatingPuzzleController : ProgressionGameController
{
    public const float ZoomedInSize = 1f;
    public const float ZoomedOutSize = 6f;
    public const float ZoomSeconds = 2f;

    /// <summary>The hint waits this long after a level began, so the child first sees the new picture.</summary>
    public const float HintDelaySeconds = 3f;

    public const int HintPollMilliseconds = 200;

    public Sprite? currentPuzzleSprite;
    public AudioClip? rotatingPuzzleFinishedSound;
    public List<Sprite> availableSprites = [];
    public float levelLoadedTime;

    public override void InitiateGame()
    {
        InitializeReferences();
        canFinishGame = true;
        availableSprites = [];
        var catalogue = objectDatabase ?? ObjectDatabase.Instance;
        foreach (var animal in catalogue.AnimalsDatabase)
        {
            if (animal.Sprite != null) availableSprites.Add(animal.Sprite);
        }
        foreach (var plant in catalogue.PlantsDatabase)
        {
            if (plant.Sprite != null) availableSprites.Add(plant.Sprite);
        }
        Transform.Position = new Vector3(0f, 0f, 1f);
        ConfigureController();
        LoadLevel();
    }

    public override void AdjustDifficulty() => maxLevelNumber = LevelsFor(playerData);

    /// <summary>Three pictures for the youngest, one more per year and per level of the quick-hands badge, five at most.</summary>
    public static int LevelsFor(PlayerData? profile)
    {
        var age = profile?.PlayerAge ?? PlayerData.YoungestAge;
        var badge = profile?.Badges.Find(b => b.BadgeType == BadgeType.QuickHands)?.Level ?? 0;
        return Math.Max(3, Math.Min(5, age + badge));
    }

    /// <summary>Levels within the count are switched on so their frames hang in the gallery; the rest stay off.</summary>
    public override GameLevel[] GetLevels()
    {
        var all = GetComponentsInChildren<GameLevel>(includeInactive: true);
        for (var i = 1; i < all.Length; i++) all[i].GameObject.SetActive(i < maxLevelNumber);
        // The gallery hangs frames for the pictures of this game only.
        for (var i = maxLevelNumber; i < all.Length; i++) (all[i] as RotatingPuzzleLevel)?.galleryPicture?.Transform.Parent?.GameObject.SetActive(false);
        return all.Take(Math.Max(0, maxLevelNumber)).ToArray();
    }

    public override void ConfigureController()
    {
        InstantiateCurrentZibby();
        levelProgression ??= LevelProgression.Create(GetComponentInParent<GameRootObject>()?.Transform ?? Transform);
        if (gameInformation != null) levelProgression.InitializeLevelProgression(gameLevels.Length, gameInformation.backgroundColor, gameInformation.fillingColor);
        else levelProgression.InitializeLevelProgression(gameLevels.Length);
        foreach (var level in gameLevels)
        {
            currentPuzzleSprite = ChooseRandomSprite();
            if (level is RotatingPuzzleLevel puzzle) puzzle.SetSprite();
        }
        ToggleCameraSize(true);
    }

    /// <summary>A picture taken out of the pool, or none when the catalogue ran short.</summary>
    public Sprite? ChooseRandomSprite() => availableSprites.Count == 0 ? null : availableSprites.GetRandomItemAndRemove();

    public override void InitiateNextLevel()
    {
        levelLoadedTime = GameObject.Runtime.Clock.Time;
        levelIndex++;
        if (levelIndex < gameLevels.Length)
        {
            levelProgression?.UpdateLevelProgression(levelIndex);
            ConfigureLevel();
            LoadLevel();
            return;
        }
        AnimationBeforeGameFinished();
        GameFinished(3.5f).Forget("GameFinished");
    }

    /// <summary>Where the camera rests at the end: above the origin, so the step back shows the wall of finished pictures rather than floor.</summary>
    public static readonly Vector3 GalleryView = new(0f, 2f, 0f);

    /// <summary>Steps back from the last picture to the whole gallery of finished pictures.</summary>
    public void AnimationBeforeGameFinished()
    {
        ToggleCameraSize(false);
        CameraManager?.MoveTo(GalleryView, transitionDuration, easeType);
    }

    public void ToggleCameraSize(bool zoomIn)
    {
        if (zoomIn) CameraManager?.MoveToInstant(Vector3.Zero);
        CameraManager?.ChangeOrthoSize(zoomIn ? ZoomedInSize : ZoomedOutSize, ZoomSeconds, Ease.InOutSine);
    }

    public void ZoomCameraIn() => ToggleCameraSize(true);

    public void ZoomCameraOut() => ToggleCameraSize(false);

    public void PlayRotatingPuzzleFinishedSound() => AudioManager?.PlaySfxShot(rotatingPuzzleFinishedSound, 1f);

    public void PlayLevelFinishedSound(Sprite? anySprite)
    {
        if (anySprite != null) AudioManager?.PlayAnyDatabaseSound(anySprite);
    }

    /// <summary>The hand circles the piece to turn, once the level has been on screen a little while.</summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (GameObject.Runtime.Clock.Time - levelLoadedTime < HintDelaySeconds)
        {
            if (token.IsCancellationRequested) return default;
            try
            {
                await GameTasks.Delay(HintPollMilliseconds, token);
            }
            catch (OperationCanceledException)
            {
                return default;
            }
        }
        if (IsDestroyed || levelIndex >= gameLevels.Length || CurrentLevel is not RotatingPuzzleLevel level) return default;
        var piece = level.ActivePiece;
        return piece == null ? default : TutorialInstruction.Circle(piece.Transform.Position, HintRadius, HintScale);
    }

    /// <summary>With the hand scaled to 0.2 it circles 0.24 units round the piece's middle, small enough to leave the piece in sight.</summary>
    public const float HintRadius = 1.2f;

    public const float HintScale = 0.2f;
}
