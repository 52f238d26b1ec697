using Zibbies.Engine;
using Zibbies.Game.Minigames.Shapes;

namespace Zibbies.Tests.Game.Minigames.Shapes;

/// <summary>Plays the shapes game by tapping its buttons on the screen.</summary>
internal static class ShapesBoard
{
    public static TwoDThreeDLevel Level(TwoDThreeDController game) => game.Level!;

    public static Transform ShapeButton(TwoDThreeDLevel level, TwoDThreeDShape shape) => level.shapesButtonsParent!.GetChild((int)shape);

    public static Transform ColourButton(TwoDThreeDLevel level, int index) => level.colorsButtonsParent!.GetChild(index);

    public static Transform MinusButton(TwoDThreeDLevel level) => level.Transform.Find("Minus Button")!;

    public static int ColourIndex(TwoDThreeDLevel level, TwoDThreeDTask task) => Array.FindIndex(level.colors, c => ShapeColours.Same(c, task.currentColor));

    public static void WaitForTarget(MiniGameRun run, TwoDThreeDLevel level) =>
        run.RunUntil(() => level.CurrentTask is { } t && t.GameObject.ActiveInHierarchy && t.Transform.LocalScale.X >= t.wantedLocalScale - 0.001f, "no target came");

    /// <summary>Taps a button and lets the fill and colour settle.</summary>
    public static void Press(MiniGameRun run, Transform button)
    {
        run.Host.TapObject(button.GameObject);
        run.Host.RunSeconds(TwoDThreeDTask.FillSeconds + 0.15f);
    }

    /// <summary>Solves the target on show: the same solid, then its colour until it is as full.</summary>
    public static void Solve(MiniGameRun run, TwoDThreeDLevel level)
    {
        WaitForTarget(run, level);
        var target = level.CurrentTask!;
        Press(run, ShapeButton(level, target.currentShape));
        var mine = level.interactiveTask!;
        while (!mine.taskDone)
        {
            Assert.True(level.canInteract, "the buttons stayed off");
            Press(run, ColourButton(level, ColourIndex(level, target)));
        }
        Assert.Equal(target.fillAmount, mine.fillAmount);
    }
}
