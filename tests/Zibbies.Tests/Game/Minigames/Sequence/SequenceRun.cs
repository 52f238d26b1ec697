using Zibbies.Engine;
using Zibbies.Game.Minigames.Sequence;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Minigames.Sequence;

/// <summary>Plays the birds' game as a finger does: drags from a waiting bird's screen point to an outline's.</summary>
internal static class SequenceRun
{
    public static SequenceController Start(CardGameRun run)
    {
        run.Host.Runtime.Scenes.Register(SequenceScene.Name, -1, SequenceScene.Build);
        return run.PressGameButton<SequenceController>(SequenceScene.Name);
    }

    public static SequenceLevel WaitForBranch(CardGameRun run, SequenceController game)
    {
        run.RunUntil(() => !game.IsLoadingLevel && game.CurrentLevel is SequenceLevel { canShowTutorial: true }, "the trees never opened");
        return (SequenceLevel)game.CurrentLevel;
    }

    public static void Drag(CardGameRun run, BirdDraggable bird, Component to) => run.Host.DragWorld(bird.Transform.Position.XY(), to.Transform.Position.XY(), frames: 12);

    public static BirdDraggable BirdOf(SequenceLevel level, BirdType type) => level.birdsDraggable.Single(b => b.birdType == type);

    /// <summary>Fills every outline with the bird of its colour; returns the pattern's length.</summary>
    public static int FillBranch(CardGameRun run, SequenceController game)
    {
        var level = WaitForBranch(run, game);
        foreach (var outline in level.outlines)
        {
            var bird = BirdOf(level, outline.BirdType);
            Drag(run, bird, outline);
            Assert.True(bird.IsSettled);
        }
        Assert.True(level.IsComplete);
        return level.outlines.Count;
    }
}
