/*
 * Checks the symbols in two steps: first that the colours map to different marks with different
 * shapes, then that a running game shows the right mark on ball, ghost, picker, blocks and target.
 * The second test turns the picker through its colours and reads the views through Shown, which
 * gives null for a symbol that cannot be seen, so a hidden mark fails like a wrong one.
 */
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Colours;
using Zibbies.Game.Minigames.ShootingColours;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Minigames.ShootingColours;

/// <summary>A child who cannot tell the colours apart plays by the symbols, so they must be distinct and agree everywhere.</summary>
public sealed class ShootingColoursMarkTests
{
    [Fact]
    public void Every_colour_wears_a_symbol_of_its_own_drawn_differently()
    {
        // Read from the enum, so a newly added colour is tested without a change here.
        var colours = Enum.GetValues<ColorName>();
        var marks = colours.Select(ShootingColorMarks.For).ToList();
        Assert.Equal(colours.Length, marks.Distinct().Count());

        // Two marks could differ by name and still look alike, so the drawn shape is compared as
        // well. The points are joined into a string because tuples compare by value, while a
        // collection inside one would usually compare by reference.
        var drawings = marks.Select(m =>
        {
            var shape = new ShapeRenderer();
            ShootingColorMarks.Shape(shape, m);
            return (shape.Kind, shape.Size, shape.InnerRatio, Points: shape.Kind == ShapeKind.Polygon ? string.Join(";", shape.Points) : "");
        }).ToList();
        Assert.Equal(drawings.Count, drawings.Distinct().Count());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void The_ball_its_picker_slots_and_the_blocks_and_target_of_its_colour_share_one_visible_symbol(int age)
    {
        using var run = new CardGameRun(age);
        var game = ShootingColoursRun.Start(run);
        var level = ShootingColoursRun.Level(game);
        var picker = game.shootingBallColorPicker!;
        run.Host.RunSeconds(0.5f);
        Assert.Equal(ShootingColorMarks.For(level.target!.colorId.colorNameId), Shown(level.target.mark));

        // The colours are copied first because Pick turns the picker during the loop.
        foreach (var colour in picker.availableColors.Select(c => c.colorNameId).ToList())
        {
            ShootingColoursRun.Pick(run, game, colour);
            var mark = ShootingColorMarks.For(colour);
            var count = picker.availableColors.Count;
            Assert.Equal(mark, Shown(level.shootingBall!.mark));
            Assert.Equal(mark, Shown(level.ghostMark));
            Assert.Equal(mark, Shown(picker.colorMark));
            // The remainder wraps the neighbours round. With 4 colours, index 3 has 0 on its
            // right, and index 0 has (0 - 1 + 4) % 4 = 3 on its left; without adding count the
            // remainder would be -1.
            Assert.Equal(ShootingColorMarks.For(picker.availableColors[(picker.colorIndex + 1) % count].colorNameId), Shown(picker.rightMark));
            Assert.Equal(ShootingColorMarks.For(picker.availableColors[(picker.colorIndex - 1 + count) % count].colorNameId), Shown(picker.leftMark));
            foreach (var block in level.blocks.Where(b => b.CurrentColor.colorNameId == colour)) Assert.Equal(mark, Shown(block.mark));
        }
        // A block whose colour the picker lacks could not be cleared by a matching ball.
        Assert.All(level.blocks, b => Assert.Contains(b.CurrentColor, picker.availableColors));
    }

    /// <summary>The symbol a view draws, or null when it is missing or see-through.</summary>
    private static ShootingColorMark? Shown(ShootingColorMarkView? view) =>
        view is { face.FillColor.A: > 0.5f, edge.FillColor.A: > 0.5f } ? view.Mark : null;
}
