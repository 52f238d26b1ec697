/*
 * Checks that the hash of a draw list changes with anything visible and stays equal for equal
 * scenes. Scene builds the same small list each time: command 0 is the hill's triangle, 1 the
 * sun's quad, 2 the label. The rows in Changes reach into it by those indexes, and FrameOf hashes
 * a list with a new fingerprint, so no state carries over.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Host.Raylib.Rendering;

namespace Zibbies.Tests.Host;

public class DrawListFingerprintTests
{
    /// <summary>
    /// One texture is shared by the scenes built here, so two builds differ in nothing but the
    /// change under test.
    /// </summary>
    private static readonly Texture Picture = Texture.FromPixels("dot", 1, 1, [255, 255, 255, 255]);

    private static DrawList Scene(Action<DrawList>? change = null)
    {
        var list = new DrawList { ScreenWidth = 320, ScreenHeight = 200, Background = Color.Blue };
        ReadOnlySpan<Vector2> hill = [new(0, 200), new(160, 100), new(320, 200)];
        list.AddTriangles(hill, Color.Green);
        // The reference points at the command in the list, so the fields set next land there.
        ref var sun = ref list.Add(DrawKind.Quad);
        (sun.P0, sun.P1, sun.P2, sun.P3, sun.Texture, sun.Uv1) = (new(10, 10), new(40, 10), new(40, 40), new(10, 40), Picture, Vector2.One);
        ref var label = ref list.Add(DrawKind.Text);
        (label.Text, label.FontSize, label.BoxSize) = ("Play", 24f, new Vector2(100, 30));
        // The change runs last, when all three commands and the hill's vertices exist to be
        // altered.
        change?.Invoke(list);
        return list;
    }

    private static ulong FrameOf(DrawList list)
    {
        var fingerprint = new DrawListFingerprint();
        fingerprint.Compute(list);
        return fingerprint.Frame;
    }

    /// <summary>
    /// Each row alters one thing, often by a small step: the hill's peak moves from x 160 to 161,
    /// the text size from 24 to 25.
    /// </summary>
    public static TheoryData<string, Action<DrawList>> Changes => new()
    {
        { "a vertex moved", l => l.Vertices[1] = (new Vector2(161, 100), Color.Green) },
        { "a vertex colour", l => l.Vertices[2] = (new Vector2(320, 200), Color.Red) },
        { "a quad corner", l => l[1].P2 = new Vector2(41, 40) },
        { "a quad's tint", l => l[1].Color = Color.Yellow },
        { "the text", l => l[2].Text = "Stop" },
        { "the text size", l => l[2].FontSize = 25f },
        { "the background", l => l.Background = Color.Black },
        { "the screen size", l => l.ScreenWidth = 321 },
        { "a command more", l => l.Add(DrawKind.PopClip) },
        { "how far the hill has dissolved", l => l[0].Dissolve = 0.3f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_visible_change_changes_the_frame_hash(string because, Action<DrawList> change)
    {
        Assert.True(FrameOf(Scene()) != FrameOf(Scene(change)), because);
    }

    [Fact]
    public void The_same_scene_built_again_hashes_the_same_and_shares_every_command()
    {
        var first = new DrawListFingerprint();
        first.Compute(Scene());
        var again = new DrawListFingerprint();
        again.Compute(Scene());

        Assert.Equal(first.Frame, again.Frame);
        // Three is the number of commands Scene adds, so the common prefix spans the whole list.
        Assert.Equal(3, again.CommonPrefix(first.Commands));
    }

    [Fact]
    public void New_pixels_in_a_texture_change_the_hash_of_the_quad_showing_it()
    {
        var pixels = Texture.FromPixels("canvas", 1, 1, [0, 0, 0, 255]);
        // The sun gets a texture of its own, so marking it changed leaves the shared Picture
        // alone.
        var list = Scene(l => l[1].Texture = pixels);
        var before = FrameOf(list);

        // Neither the list nor the pixel bytes change here; the mark alone must alter the hash.
        pixels.MarkPixelsChanged();

        Assert.NotEqual(before, FrameOf(list));
    }
}
