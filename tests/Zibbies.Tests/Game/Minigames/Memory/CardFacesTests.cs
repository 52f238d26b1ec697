/*
 * Turns a single card to fixed angles without a game around it, and checks which side shows and
 * how wide its text is. The cover gives way to the face somewhere between 60 and 120 degrees.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Minigames.Memory;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Tests.Game.Minigames.Memory;

public sealed class CardFacesTests
{
    /// <summary>
    /// The width follows the absolute cosine of the turn: 60 and 120 degrees both give 0.5, and 180
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1f)]
    [InlineData(60f, false, 0.5f)]
    [InlineData(120f, true, 0.5f)]
    [InlineData(180f, true, 1f)]
    public void A_turning_card_shows_its_cover_until_the_edge_and_its_face_after(float turn, bool faceShown, float textWidth)
    {
        using var runtime = new Runtime();
        var parts = CardArt.Build("card", new GameObject("table").Transform, Vector3.Zero, 1f, back: null);
        var face = CardArt.FaceChild(parts, "Text");
        var text = face.AddComponent<TextRenderer>(t => t.Text = "3 + 4");
        parts.Faces.front = [parts.Panel, text];
        parts.Faces.squashedText = face.Transform;

        parts.Card.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
        // The angle is set directly, so one frame must run before the faces reflect it.
        runtime.Step(1f / 60f);

        Assert.Equal(faceShown, parts.Faces.FaceShown);
        Assert.Equal(!faceShown, parts.Cover.Visible);
        Assert.Equal(faceShown, text.Visible && parts.Panel.Visible);
        Assert.Equal(textWidth, face.Transform.LocalScale.X, 3);
    }
}
