/*
 * Checks the objects that the UI helpers build from style and layout values, without simulating
 * any touches. The button tests follow a style into the touch target, the face and the darker copy
 * behind it; the picture test covers the choice between tint and transparency; the layout test
 * compares pivots. Each test that builds objects first makes a host and a canvas to hang them on.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.UI;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Framework.UI;

public sealed class UiKitTests
{
    private static readonly Color Face = Color.FromHex("#43B94F");
    private static readonly Color Drop = Color.FromHex("#2E7F37");

    [Theory]
    // Face tint, touch padding, stays bright: the popup key, the reward "go on" button, the round menu button.
    [InlineData(true, 0f, true)]
    [InlineData(true, 21f, false)]
    [InlineData(false, 25f, false)]
    public void A_button_takes_touches_and_shows_presses_the_way_its_style_says(bool tintsFace, float padding, bool staysBright)
    {
        using var host = new HeadlessHost(1920, 1080);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var style = new ButtonStyle(Face, Drop, 60f, 14f) { TintsFace = tintsFace, TouchPadding = padding, StaysBrightWhenOff = staysBright };

        var built = Ui.Button(canvas.Transform, "Key", UiLayout.Centred(Vector2.Zero, new Vector2(240f, 120f)), style);

        var target = Assert.IsType<Image>(built.Button.TargetGraphic);
        // A tinting style uses the face itself as the touch target. Otherwise the target is a
        // separate image, fully clear so that it takes touches unseen, and the face stops taking
        // them.
        Assert.Equal(tintsFace, ReferenceEquals(target, built.Face));
        Assert.True(target.RaycastTarget);
        Assert.Equal(padding, target.RaycastPadding);
        Assert.Equal(tintsFace ? Face : Color.Clear, target.Color);
        Assert.Equal(tintsFace, built.Face.RaycastTarget);
        // Press feedback acts on the root, so face and darker copy move as one.
        Assert.Same(built.Root, built.Button.FeedbackTarget);
        // Staying bright is expressed as a white disabled tint; the other styles must have some
        // different tint.
        Assert.Equal(staysBright, built.Button.DisabledTint == Color.White);
    }

    [Fact]
    public void A_button_s_darker_copy_sits_below_its_face_and_lets_touches_through()
    {
        using var host = new HeadlessHost(1920, 1080);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();

        var built = Ui.Button(canvas.Transform, "Key", UiLayout.Centred(Vector2.Zero, new Vector2(240f, 120f)), new ButtonStyle(Face, Drop, 60f, 14f) { DropName = "Rim" });

        var children = built.Root.Transform.Children.Select(c => c.GameObject.Name).ToList();
        // Compares order as well as names: the darker copy must be the first sibling and the face
        // the second.
        Assert.Equal(["Rim", "Face"], children);
        var rim = built.Root.Transform.Children[0].GameObject.GetComponent<Image>()!;
        Assert.False(rim.RaycastTarget);
        Assert.Equal(Drop, rim.Color);
        // The style's 14 becomes a shift of -14, because y grows upwards here.
        Assert.Equal(new Vector2(0f, -14f), rim.GameObject.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_missing_picture_draws_nothing_only_when_asked(bool hideEmpty, bool hasSprite)
    {
        using var host = new HeadlessHost(1920, 1080);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var tint = Color.FromHex("#FFB300");
        var sprite = hasSprite ? new Sprite("star", new Texture("star", 8, 8)) : null;

        var picture = Ui.Picture(canvas.Transform, "Star", UiLayout.Square(UiAnchor.Centre, Vector2.Zero, 64f), sprite, new PictureStyle(tint) { HiddenWhenEmpty = hideEmpty });

        // Of the three cases only (true, false) gives a clear colour. A sprite keeps its tint
        // whatever the flag says, and a picture without the flag keeps it too.
        Assert.Equal(hideEmpty && !hasSprite ? Color.Clear : tint, picture.Color);
        Assert.False(picture.RaycastTarget);
        Assert.True(picture.PreserveAspect);
    }

    [Fact]
    public void Pinned_layouts_hang_from_their_anchor_and_centred_ones_keep_the_middle()
    {
        var pinned = UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(10f, -10f), new Vector2(100f, 50f));
        // The pivot follows the anchor unless a fourth argument names another one, as in the next
        // check, where top left reads as (0, 1).
        Assert.Equal(UiAnchor.TopLeft, pinned.Pivot);
        Assert.Equal(new Vector2(0f, 1f), UiLayout.Pinned(UiAnchor.Centre, Vector2.Zero, Vector2.One, UiAnchor.TopLeft).Pivot);
        // A centred layout leaves the pivot unset instead of storing the middle.
        Assert.Null(UiLayout.Centred(Vector2.Zero, Vector2.One).Pivot);
    }
}
