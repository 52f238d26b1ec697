using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Framework.Game;

/// <summary>
/// Base of every levelled game: collects the levels below it, plays them one at a time with camera and pet
/// moves between them, grants a star per passed level but the last, and finishes with the three-star celebration.
/// Hooks run in a fixed order: AdjustDifficulty, GetLevels, ConfigureController, then LoadLevel per level.
/// </summary>
public abstract class ProgressionGameController : GameController, ITutorialHintSource
{
    public PlayerData? playerData;
    public ZibbyController? zibbyController;
    public ObjectDatabase? objectDatabase;
    public bool deactivatePassedLevel = true;
    public int maxLevelNumber = 3;
    public LevelProgression? levelProgression;
    public float transitionDuration = 1f;
    public GameLevel[] gameLevels = [];
    public int levelIndex;
    public bool cameraMovesToLevels = true;
    public Ease easeType = Ease.InOutSine;
    public bool zibbyMovesToLevels;
    public StringEvent GameFinishedEvent = GameChannels.Instance.GameFinishedEvent;
    public TutorialInstructionEvent ShowTutorialEvent = GameChannels.Instance.ShowTutorialEvent;
    public AssetEvent ShowTutorialRequest = GameChannels.Instance.ShowTutorialRequest;

    /// <summary>Raised when a levelled game finishes; the in-game overlay plays the three-star celebration on it.</summary>
    public static GainThreeStarsNotification GainThreeStarsRequest
    {
        get
        {
            var registry = Runtime.Current.Singletons;
            var notification = registry.Get<GainThreeStarsNotification>();
            if (notification == null)
            {
                notification = new GainThreeStarsNotification();
                registry.Set(notification);
            }
            return notification;
        }
    }

    public int MaxLevelNumber => maxLevelNumber;

    public GameLevel CurrentLevel => gameLevels[levelIndex];

    int ITutorialHintSource.HintStep => levelIndex;

    bool ITutorialHintSource.IsHintable => !IsDestroyed;

    public virtual Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token) => Task.FromResult(default(TutorialInstruction));

    public override void InitiateGame()
    {
        InitializeReferences();
        canFinishGame = true;
        Transform.Position = new Vector3(0f, 0f, 1f);
        if (gameInformation != null) CameraManager?.ConfigureCamera(gameInformation.adjustCameraWidth);
        if (gameLevels.Length == 0)
        {
            // Malformed content: there is nothing to play. The level manager notices and returns to the menu.
            Log.Error($"{GetType().Name}::InitiateGame => no levels found below '{Name}'.");
            return;
        }
        var start = cameraMovesToLevels ? CurrentLevel.CameraFocusPosition : Transform.Parent?.Position ?? Vector3.Zero;
        CameraManager?.MoveTo(start, 0f, Ease.Linear);
        if (gameInformation != null) AudioManager?.PlayGameMusic(gameInformation.backgroundMusic, gameInformation.musicVolume);
        ConfigureController();
        ShowLevelProgression();
        LoadLevel();
    }

    /// <summary>
    /// Every levelled game shows how far the child is: a game that built no bar of its own gets the standard one,
    /// under the game's root so it goes when the game is unloaded.
    /// </summary>
    private void ShowLevelProgression()
    {
        levelProgression ??= LevelProgression.Create(GetComponentInParent<GameRootObject>()?.Transform ?? Transform);
        if (gameInformation != null) levelProgression.InitializeLevelProgression(ProgressSteps, gameInformation.backgroundColor, gameInformation.fillingColor);
        else levelProgression.InitializeLevelProgression(ProgressSteps);
    }

    /// <summary>The circles of the progress bar: one per level, unless one level object plays several rounds.</summary>
    protected virtual int ProgressSteps => gameLevels.Length;

    public void InitializeReferences()
    {
        objectDatabase = LevelManager?.ObjectDatabase ?? ObjectDatabase.Instance;
        playerData = LevelManager?.PlayerData ?? playerData;
        zibbyController = GameObject.FindFirst<ZibbyController>();
        AdjustDifficulty();
        gameLevels = GetLevels();
        levelIndex = 0;
    }

    public virtual void AdjustDifficulty() { }

    public virtual void ConfigureController() { }

    /// <summary>Every level below the controller, inactive ones too, in hierarchy order; the first active, the rest not.</summary>
    public virtual GameLevel[] GetLevels()
    {
        var all = GetComponentsInChildren<GameLevel>(includeInactive: true);
        if (all.Length == 0) return [];
        for (var i = 0; i < all.Length; i++) all[i].GameObject.SetActive(i == 0);
        return all.Take(Math.Max(0, maxLevelNumber)).ToArray();
    }

    public virtual void InitiateNextLevel()
    {
        levelIndex++;
        if (levelIndex >= gameLevels.Length)
        {
            GameFinished(3.5f).Forget("GameFinished");
            return;
        }
        try
        {
            levelProgression?.UpdateLevelProgression(levelIndex);
            ConfigureLevel();
            LoadLevel();
        }
        catch (Exception exception) when (LevelManager != null)
        {
            LevelManager.RecoverFromFailedGame(exception, "InitiateNextLevel");
        }
    }

    public virtual void ConfigureLevel() { }

    public virtual void LoadLevel()
    {
        var level = CurrentLevel;
        level.GameObject.SetActive(true);
        level.InitiateLevel(this);
        if (cameraMovesToLevels)
        {
            if (zibbyMovesToLevels) MoveZibbyToNextLevel();
            MoveCameraToNextLevel();
        }
        if (deactivatePassedLevel && levelIndex > 0) Schedule(nameof(DeactivatePassedLevel), transitionDuration, DeactivatePassedLevel);
    }

    public void DeactivatePassedLevel()
    {
        if (levelIndex - 1 >= 0 && levelIndex - 1 < gameLevels.Length) gameLevels[levelIndex - 1].GameObject.SetActive(false);
    }

    public void InstantiateCurrentZibby()
    {
        if (zibbyController == null || playerData == null) return;
        zibbyController.AssignZibby(playerData.CurrentZibby);
        zibbyController.PlayIdleAnimation();
    }

    public virtual void MoveZibbyToNextLevel() => zibbyController?.RunTo(CurrentLevel.ZibbyStartPosition, transitionDuration, easeType);

    public void MoveCameraToNextLevel() => CameraManager?.MoveTo(CurrentLevel.CameraFocusPosition, transitionDuration, easeType);

    /// <summary>Only levels before the last earn a single star; the last one's reward is the celebration.</summary>
    public override void GainStar()
    {
        if (levelIndex < gameLevels.Length - 1) StarGainedEvent.Invoke();
    }

    public virtual async Task GameFinished(float delay)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Game Finished with delay of {0} seconds.", delay));
        var notification = GainThreeStarsRequest;
        if (notification.HasSubscribers) notification.Raise();
        AudioManager?.PlayChildrenCheeringSound();
        if (delay > 0.1f) await GameTasks.Delay((int)Math.Floor(delay * 1000f));
        if (canFinishGame)
        {
            levelProgression?.DeactivateLevelProgression();
            GameFinishedEvent.Invoke(gameInformation?.gameName);
        }
        else
        {
            Log.Info("Game cannot be finished because of back button");
        }
    }

    public void FinishLevelPrematurely() => GameFinished(3.5f).Forget("GameFinished");

    public void ConfigureControllerManually() => ConfigureController();
}
