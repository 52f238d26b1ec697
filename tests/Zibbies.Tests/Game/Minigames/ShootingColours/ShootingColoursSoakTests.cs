using Zibbies.Game.Minigames.ShootingColours;
using Zibbies.Tests.Game.Minigames.Memory;
using Zibbies.Tests.Quality;

namespace Zibbies.Tests.Game.Minigames.ShootingColours;

public sealed class ShootingColoursSoakTests
{
    /// <summary>The soak only finds faults past the first level if its player can get there.</summary>
    [Fact]
    public void The_soak_player_finishes_the_longest_game()
    {
        using var run = new CardGameRun(age: 8);
        ShootingColoursRun.Start(run);

        Assert.True(SoakFinisher.PlayToTheEnd(run.Host, () => run.Finished.Count > 0, 6000), "the soak player never finished the game");
        Assert.Equal([ShootingColorsScene.Name], run.Finished);
    }
}
