/*
 * Pins down three small pieces of the game selection menu: turning category names into readable
 * words, scrolling a list by holding an arrow, and the error a nested row logs when no list
 * surrounds it. The name cases call the splitter directly and need no host. The other two start a
 * headless host, build a tiny canvas by hand and let simulated time pass before they measure.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Menus.Selection;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Menus.Selection;

public sealed class SelectionPartsTests
{
    [Theory]
    [InlineData(GameCategory.Math, "Math")]
    [InlineData(GameCategory.LogicAndMemory, "Logic And Memory")]
    [InlineData(GameCategory.Art, "Art")]
    public void A_category_name_is_split_into_words(GameCategory category, string expected) =>
        Assert.Equal(expected, new GameSelection { gameCategory = category }.GetGameCategoryName());

    /// <summary>
    /// A run of capitals stays together until the capital that starts the next word, so "ABCWord"
    /// breaks once, before the W. A digit after a letter also starts a new word.
    /// </summary>
    [Theory]
    [InlineData("ABCWord", "ABC Word")]
    [InlineData("Level2", "Level 2")]
    public void Word_breaks_follow_capitals_and_letters(string name, string expected) =>
        Assert.Equal(expected, GameSelection.SplitIntoWords(name));

    [Theory]
    [InlineData(ScrollMoveDirection.Right, 0.5f, 0.5f, 1, 0)]
    [InlineData(ScrollMoveDirection.Left, 0.5f, 0.5f, -1, 0)]
    [InlineData(ScrollMoveDirection.Up, 0.5f, 0.5f, 0, 1)]
    [InlineData(ScrollMoveDirection.Down, 0.5f, 0.5f, 0, -1)]
    [InlineData(ScrollMoveDirection.Up, 0.5f, 1f, 0, 0)]
    [InlineData(ScrollMoveDirection.Down, 0.5f, 0f, 0, 0)]
    public void A_held_arrow_moves_its_list_by_450_units_of_content_a_second_and_up_and_down_stop_at_the_ends(ScrollMoveDirection direction, float x, float y, int signX, int signY)
    {
        using var host = new HeadlessHost(1920, 1080);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var view = RectTransform.Create("View", canvas.Transform, r => r.SetSize(800f, 600f));
        var content = RectTransform.Create("Content", view.Transform, r => r.SetSize(4000f, 3000f));
        var list = view.GameObject.AddComponent<ScrollView>(s => { s.Content = content; s.Edges = ScrollEdges.Free; });
        var arrow = RectTransform.Create("Arrow", canvas.Transform, r => r.SetSize(100f, 100f)).GameObject.AddComponent<ScrollRectMoverButton>(m =>
        {
            m.scrollRect = list;
            m.moveDirection = direction;
        });
        list.NormalizedPosition = new Vector2(x, y);
        // Taken after the scroll position is set, so the jump to the starting position does not
        // count as movement.
        var start = content.AnchoredPosition;

        arrow.StartScrolling();
        host.RunSeconds(1f);
        arrow.StopScrolling();
        // The extra frames run after the release and before measuring, so any drift after
        // StopScrolling would show up in the distance.
        host.Step(5);

        // 450 / 4000 of the normalised range per second, of which 3200 units are hidden: 360 units (2400 of 3000 vertically).
        // The content moves against the view: showing more of the right (or top) end moves it left (or down).
        var moved = content.AnchoredPosition - start;
        // The minus turns content movement into view movement. Holding Right shifts the content by
        // about -360, and -(-360) * 1 = 360 lies within 350 to 370; the margin of 10 absorbs frame
        // rounding.
        Assert.InRange(-moved.X * signX, signX == 0 ? -0.01f : 350f, signX == 0 ? 0.01f : 370f);
        Assert.InRange(-moved.Y * signY, signY == 0 ? -0.01f : 350f, signY == 0 ? 0.01f : 370f);
    }

    [Fact]
    public void A_row_without_an_enclosing_list_says_so()
    {
        using var host = new HeadlessHost();
        new GameObject("Canvas").AddComponent<Canvas>().GameObject.AddComponent<MyNestedScrollRect>();
        Assert.Contains(host.Errors, e => e.Message == "Parent Scroll Rect is null");
    }
}
