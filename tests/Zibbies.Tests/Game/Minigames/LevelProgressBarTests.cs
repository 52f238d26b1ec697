/*
 * Opens two of the levelled games from their buttons and reads the host's draw commands to prove
 * that the star circles are really drawn, not merely present.
 */
using Zibbies.Engine;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Minigames.MathMemory;
using Zibbies.Game.Minigames.Memory;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Minigames;

/// <summary>Every game with levels shows the child how far they are: one star circle per level, drawn at the top.</summary>
public class LevelProgressBarTests
{
    [Theory]
    [InlineData(MemoryScene.Name)]
    [InlineData(MathMemoryScene.Name)]
    public void A_game_started_from_its_button_draws_one_star_circle_per_level_along_the_top(string scene)
    {
        using var run = new CardGameRun(age: 3);
        ProgressionGameController game = scene == MemoryScene.Name
            ? run.PressGameButton<MemoryController>(scene)
            : run.PressGameButton<MathMemoryController>(scene);
        // Has to be on before the frames run, as the commands are read from the list they leave
        // behind.
        run.Host.CollectDrawLists = true;
        run.Host.RunSeconds(0.5f);

        var bar = GameObject.FindFirst<LevelProgression>();
        Assert.NotNull(bar);
        Assert.True(bar.IsShown, "the bar is not shown");
        // A set, because one star may issue several commands and must still count once.
        var drawnStars = new HashSet<StarGraphic>();
        foreach (ref readonly var command in run.Host.DrawList.Commands)
        {
            // Keeps only the graphics called Hint under this bar, so the total can be compared
            // with the number of levels.
            if (command.Source is StarGraphic star && star.GetComponentInParent<LevelProgression>() == bar && star.Name == "Hint")
            {
                drawnStars.Add(star);
                Assert.True(star.RectTransform.ScreenRect.YMax < run.Host.Runtime.Screen.Height * 0.25f, "a level star is drawn below the top of the screen");
            }
        }
        Assert.Equal(game.gameLevels.Length, drawnStars.Count);
    }
}
