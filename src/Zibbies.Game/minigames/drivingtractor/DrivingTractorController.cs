using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.DrivingTractor;

/// <summary>
/// Driving a tractor through the corn field: three plants whose names have fewer than seven letters, their
/// letters lying in the field; the pedals and the wheel are shown only while the game can be played.
/// </summary>
public sealed class DrivingTractorController : CatchingLettersGame
{
    public const int LongestName = 6;

    public TractorController? player;
    public Engine.GameObject? drivingControls;

    public override void AdjustDifficulty()
    {
        maxLevelNumber = 3;
        maxWordLength = LongestName;
    }

    public override void ConfigureController()
    {
        base.ConfigureController();
        drivingControls?.SetActive(true);
    }

    // Keys still reach the game under the leave question: the tractor must not drive on (and find letters) behind it.
    protected override void ExitPromptOpened()
    {
        if (player == null) return;
        player.onHold = true;
        player.StopMoving();
    }

    protected override void ExitPromptDeclined()
    {
        if (player != null) player.onHold = false;
    }

    protected override IEnumerable<DatabaseItem> Source(ObjectDatabase catalogue) => catalogue.PlantsDatabase;

    public override Task GameFinished(float delay)
    {
        drivingControls?.SetActive(false);
        player?.StopMoving();
        return base.GameFinished(delay);
    }
}
