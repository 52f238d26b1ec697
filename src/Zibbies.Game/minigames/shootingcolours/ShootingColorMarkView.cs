/*
 * Holds two stacked renderers, face and edge, and keeps their outline and opacity in step with the
 * colour and alpha the owner passes in. Show picks the symbol and ends in SetAlpha, which does the
 * painting.
 */
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Colours;

namespace Zibbies.Game.Minigames.ShootingColours;

/// <summary>The symbol drawn on one coloured thing: a white face over a dark edge, fading with its owner.</summary>
public sealed class ShootingColorMarkView : Component
{
    private static readonly Color FaceColour = Color.FromHex("#FFFFFF");
    private static readonly Color EdgeColour = Color.FromHex("#2A1A10");

    public ShapeRenderer? face;
    public ShapeRenderer? edge;
    private float alpha = 1f;

    public ShootingColorMark? Mark { get; private set; }

    public void Show(ColorID colour)
    {
        var mark = ShootingColorMarks.For(colour.colorNameId);
        // The outlines are set again only when the symbol changes, since owners call Show on each
        // dissolve step with the same colour.
        if (Mark != mark)
        {
            Mark = mark;
            if (face != null) ShootingColorMarks.Shape(face, mark);
            if (edge != null) ShootingColorMarks.Shape(edge, mark);
        }
        SetAlpha(alpha);
    }

    public void SetAlpha(float value)
    {
        alpha = Math.Clamp(value, 0f, 1f);
        // Before the first Show there is no symbol, so both layers get alpha 0.
        var shown = Mark != null;
        if (face != null) face.FillColor = FaceColour with { A = shown ? alpha * 0.95f : 0f };
        if (edge != null) edge.FillColor = EdgeColour with { A = shown ? alpha * 0.8f : 0f };
    }
}
