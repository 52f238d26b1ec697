/*
 * Plays whole games by doing only what HintNow suggests. A click hint is tapped and a drag hint is
 * pulled from its start to its end, with waits between moves so that blocks and ball come to rest
 * before the next hint is read.
 */
using Zibbies.Engine;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.ShootingColours;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Minigames.ShootingColours;

public sealed class ShootingColoursHintTests
{
    /// <summary>The hand must always show a move that helps: a child who only copies it still reaches the finish.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void Copying_only_the_hint_hand_finishes_the_game(int age)
    {
        using var run = new CardGameRun(age);
        var game = ShootingColoursRun.Start(run);
        var moves = 0;
        while (run.Finished.Count == 0)
        {
            // Passes that only wait count too, so a game that stalls ends here and does not loop
            // forever.
            Assert.True(moves++ < 120, "copying the hint never finished the game");
            run.Host.RunSeconds(0.8f);
            // After the last level the index can reach the length before the finish is reported,
            // and there is no level to read then.
            if (game.levelIndex >= game.gameLevels.Length) continue;
            var level = ShootingColoursRun.Level(game);
            if (level.slingshot!.isLaunching || level.shootingBall is { isFlying: true }) continue;
            var hint = level.HintNow();
            if (!hint.IsValid) continue;
            if (hint.TutorialType == TutorialType.Click)
            {
                run.Host.TapWorld(hint.StartPosition.XY());
                continue;
            }
            Assert.Equal(TutorialType.Drag, hint.TutorialType);
            // A drag may be hinted only once the ball has the colour of the first block in the
            // way, or of the target when the way is clear.
            Assert.Equal((ShootingColoursRun.FirstInTheWay(level)?.CurrentColor ?? level.target!.colorId).colorNameId, level.shootingBall!.ballColor.colorNameId);
            run.Host.DragWorld(hint.StartPosition.XY(), hint.EndPosition.XY(), frames: 12);
            run.RunUntil(() => !level.shootingBall.isFlying, "the hinted ball never landed");
        }
        Assert.Equal([ShootingColorsScene.Name], run.Finished);
    }
}
