/*
 * Holds the quads and source text last handed to Show and draws each visible quad as its own
 * rotated piece of text. Font, size and colour are read from the source at each Emit, but sorting
 * is copied only in Show.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Parents.Localization;

/// <summary>Draws the characters a <see cref="TextWarper"/> bent, each at its own place and angle.</summary>
public sealed class WarpedTextRenderer : Renderer
{
    private CharacterQuad[] characters = [];
    private TextRenderer? source;

    public IReadOnlyList<CharacterQuad> Characters => characters;

    public void Show(CharacterQuad[] bent, TextRenderer? text)
    {
        // The array is kept, not copied, so later changes to it would show. A null text stops the
        // drawing and leaves the sorting as it was.
        characters = bent;
        source = text;
        if (text != null)
        {
            SortingLayer = text.SortingLayer;
            SortingOrder = text.SortingOrder;
        }
    }

    public override void Emit(DrawContext context)
    {
        if (source == null || source.Color.A <= 0f) return;
        var world = Transform.LocalToWorldMatrix;
        var scale = Transform.LossyScale;
        var ppu = context.PixelsPerUnit;
        var font = source.Font ?? Zibbies.Engine.Runtime.Current.Content.DefaultFont;
        var size = source.FontSize * MathF.Abs(scale.Y) * ppu;
        foreach (var character in characters)
        {
            if (!character.IsVisible) continue;
            var centre = context.Project(Vector3.Transform(character.Center, world));
            // A bent quad is rotated, so width and height come from edge lengths rather than
            // coordinate differences.
            var edge = character.BottomRight - character.BottomLeft;
            var height = (character.TopLeft - character.BottomLeft).Length();
            var box = new Vector2(edge.Length() * MathF.Abs(scale.X), height * MathF.Abs(scale.Y)) * ppu;
            // The bottom edge gives the tilt: an edge of (1, 1) means 45 degrees, plus the
            // object's own Z rotation.
            var degrees = MathF.Atan2(edge.Y, edge.X) * 180f / MathF.PI + Transform.EulerAngles.Z;
            context.AddText(character.Character, font, size, centre - box / 2f, box, TextAlign.Center, source.Color, false, -degrees);
        }
    }
}
