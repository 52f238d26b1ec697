using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// A sailing game (at sea or in space): age and the Letters and QuickHands badges decide one to three words,
/// each an animal whose one-word name has at most six letters (a space would float as a blank letter).
/// </summary>
public abstract class SailingGame : CatchingLettersGame
{
    public const int LongestName = 6;

    public SailingBoatPlayer? player;
    public SailingHud? hud;
    public SailingControlsSlide? drivingControls;
    /// <summary>The camera's half-height in this game; 0 keeps the size the screen was fitted to.</summary>
    public float newOrthoSize;

    protected override void Awake()
    {
        base.Awake();
        // The camera follows the boat instead of visiting each level.
        cameraMovesToLevels = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GameChannels.Instance.LoadingFinishedEvent.AddListener(ShowControls);
        ExitGameRequest.AddListener(HideControls);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameChannels.Instance.LoadingFinishedEvent.RemoveListener(ShowControls);
        ExitGameRequest.RemoveListener(HideControls);
    }

    private void ShowControls(AssetEvent _) => drivingControls?.Show();

    private void HideControls(AssetEvent _) => drivingControls?.Hide();

    /// <summary>The exit question has the screen to itself: the controls slide away, and come back on a no.</summary>
    public override void BackToMenu()
    {
        if (!canFinishGame) return;
        if (Runtime.Current.Singletons.Get<IGamePopups>() is not { } popups) return;
        drivingControls?.Hide();
        HoldTimeForQuestion();
        popups.ExitGamePrompt(Leave, () =>
        {
            ReleaseTimeAfterQuestion();
            drivingControls?.Show();
        });
    }

    private void Leave()
    {
        ReleaseTimeAfterQuestion();
        if (!canFinishGame) return;
        canFinishGame = false;
        AudioManager?.StopQueuedVoiceClips();
        AudioManager?.PlayGoodbyeClip(1f);
        ExitGameRequest.Invoke(gameInformation?.gameName);
    }

    public override Task GameFinished(float delay)
    {
        drivingControls?.Hide();
        return base.GameFinished(delay);
    }

    public override void ConfigureController()
    {
        base.ConfigureController();
        if (newOrthoSize > 0f) CameraManager?.ChangeOrthoSize(newOrthoSize, 0f, Ease.Linear);
        FollowPlayer();
    }

    protected override void LateUpdate() => FollowPlayer();

    /// <summary>The camera sits over the boat once every update of the frame has moved it; the controls come along.</summary>
    public void FollowPlayer()
    {
        if (player == null || player.IsDestroyed || CameraManager is not { } cameras) return;
        var at = player.Transform.Position;
        cameras.MoveToInstant(new Vector3(at.X, at.Y, 0f));
        hud?.Fit();
    }

    public override void AdjustDifficulty()
    {
        var age = playerData?.PlayerAge ?? PlayerData.YoungestAge;
        var skill = age + CatchingDifficulty.BadgeLevel(playerData, BadgeType.Letters) + CatchingDifficulty.BadgeLevel(playerData, BadgeType.QuickHands) - 2;
        maxLevelNumber = CatchingDifficulty.Levels(skill);
        maxWordLength = LongestName;
        finishDelay = 3.5f;
        cardHoldSeconds = 2.5f;
    }

    protected override IEnumerable<DatabaseItem> Source(ObjectDatabase catalogue) => catalogue.AnimalsDatabase;
}
