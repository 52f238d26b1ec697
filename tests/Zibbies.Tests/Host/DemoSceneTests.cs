/*
 * Runs the developer demo scene in a Runtime without a window: register, load, step, then collect
 * a draw list and inspect its commands. One test looks for each kind of command and its source,
 * the other compares the card's drawn width before and after some steps.
 */
using Zibbies.App.Developer;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Tests.Host;

public class DemoSceneTests
{
    [Fact]
    public void The_demo_builds_and_draws_every_kind_of_command()
    {
        using var runtime = new Runtime();
        runtime.Scenes.Register("Demo", 0, DemoScene.Build);
        runtime.Scenes.LoadScene("Demo");
        runtime.Step(1f / 60f);
        var list = new DrawList();

        runtime.CollectDrawList(list);

        var commands = list.Commands.ToArray();
        Assert.Contains(commands, c => c.Kind == DrawKind.Text && c.Text == DemoScene.Caption);
        Assert.Contains(commands, c => c.Kind == DrawKind.Quad && c.Source is SpriteRenderer);
        Assert.Contains(commands, c => c.Kind == DrawKind.Triangles && c.Source is ShapeRenderer);
        Assert.Contains(commands, c => c.Kind == DrawKind.Triangles && c.Source is LineRenderer);
        Assert.Contains(commands, c => c.MaskMode == MaskMode.VisibleInsideMask && c.MaskSet >= 0);
        Assert.Contains(commands, c => c.Kind == DrawKind.PushClip);
    }

    [Fact]
    public void The_card_turns_about_its_vertical_axis_and_narrows()
    {
        using var runtime = new Runtime();
        runtime.Scenes.Register("Demo", 0, DemoScene.Build);
        runtime.Scenes.LoadScene("Demo");
        var list = new DrawList();
        runtime.Step(1f / 60f);
        runtime.CollectDrawList(list);
        // The width is taken out as a number here because the same list is filled again below.
        var before = CardWidth(list);

        // Twenty steps of a sixtieth make a third of a second of turning.
        for (var i = 0; i < 20; i++) runtime.Step(1f / 60f);
        runtime.CollectDrawList(list);

        Assert.True(CardWidth(list) < before, $"card should narrow as it turns towards edge-on ({before} -> {CardWidth(list)})");
    }

    private static float CardWidth(DrawList list)
    {
        var card = list.From<SpriteRenderer>().First(c => c.Texture?.Name == "card");
        // P0 to P1 is the card's horizontal edge, which shrinks on screen as the card turns about
        // its vertical axis. The absolute value keeps the width positive if the corners swap
        // sides.
        return MathF.Abs(card.P1.X - card.P0.X);
    }
}
