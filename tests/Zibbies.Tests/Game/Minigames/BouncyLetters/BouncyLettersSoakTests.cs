using Zibbies.Game.Minigames.BouncyLetters;
using Zibbies.Tests.Quality;

namespace Zibbies.Tests.Game.Minigames.BouncyLetters;

public sealed class BouncyLettersSoakTests
{
    /// <summary>The soak only finds faults past the first room if its player can get there.</summary>
    [Fact]
    public void The_soak_player_finishes_the_longest_game()
    {
        using var run = new DragGameRun(BouncyLettersScene.Name, BouncyLettersScene.Build, age: 8, badgeLevel: 3, levelledBadges: DragGameRun.LetterBadges);
        run.PressGameButton<BouncyLettersController>(BouncyLettersScene.Name);

        Assert.True(SoakFinisher.PlayToTheEnd(run.Host, () => run.Finished.Count > 0, 30000), "the soak player never finished the game");
        Assert.Equal([BouncyLettersScene.Name], run.Finished);
    }
}
