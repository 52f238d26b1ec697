/*
 * Builds a signpost with a waving flag, a hidden bubble above it and the MapPoint component that
 * opens and closes that bubble. The bubble's picture and text are created first because the
 * component receives them as references. MapPoint.ShowGameInfo later fills them from the game's
 * data, so what is drawn here is just their starting content.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Menus.World.Art;

/// <summary>A map point: a little signpost on the path, and the bubble it opens with a game's picture and name.</summary>
public static class MapPointArt
{
    /// <summary>
    /// The signpost uses orders 440 to 443 and the bubble 700 to 703, so an open bubble covers
    /// neighbouring signposts.
    /// </summary>
    public const int PinOrder = 440;
    public const int BubbleOrder = 700;
    public const float NameSize = 0.56f;

    public static MapPoint Build(Transform layer, Vector2 at, GameInfo game, Color colour)
    {
        var point = Paint.Group(layer, "Map Point " + game.gameName, at);
        var p = point.Transform;
        Paint.Mesh(p, "Shadow", new Vector2(0f, 0.02f), PinOrder, m => MeshPainter.Glow(m, Vector2.Zero, new Vector2(0.45f, 0.12f), Paint.Hex("#2E6B24").WithAlpha(0.4f), Paint.Hex("#2E6B24").WithAlpha(0f)));
        Paint.Box(p, "Post", new Vector2(0f, 0.4f), new Vector2(0.09f, 0.8f), Paint.Hex("#8A6142"), PinOrder + 1, 0.03f);
        var flag = Paint.Group(p, "Flag", new Vector2(0.04f, 0.78f)).Transform;
        // Bob moves and rocks the whole flag group about its start, which is why the post stays
        // outside it. The x position serves as the phase, so flags at different places do not wave
        // in step.
        flag.GameObject.AddComponent<Bob>(b => { b.height = 0.015f; b.rockDegrees = 6f; b.period = 1.8f; b.phase = at.X; });
        Paint.Polygon(flag, "Cloth", Vector2.Zero, [new(0f, 0f), new(0.52f, -0.13f), new(0f, -0.3f)], colour, PinOrder + 2).Inked(0.03f, 0.7f);
        Paint.Ellipse(p, "Stone", new Vector2(0f, 0.02f), new Vector2(0.36f, 0.14f), Paint.Hex("#CFC3AE"), PinOrder + 3).Inked(0.03f, 0.7f);

        var bubble = Paint.Group(p, "Info", new Vector2(0f, 1.25f));
        var b = bubble.Transform;
        Paint.Polygon(b, "Tail", Vector2.Zero, [new(-0.18f, 0.05f), new(0.18f, 0.05f), new(0f, -0.3f)], Color.White, BubbleOrder).Inked(0.04f, 0.8f);
        // The name is read from a child's distance: letters about 16 px high at 1280×720, two lines for long names.
        Paint.Box(b, "Card", new Vector2(0f, 1.2f), new Vector2(3.6f, 2.4f), Color.White, BubbleOrder + 1, 0.3f).Inked(0.05f, 0.8f);
        // The card's lower edge is at y = 0 (centre 1.2, height 2.4). This white strip from 0.02
        // to 0.12 hides the ink where the tail joins it.
        Paint.Box(b, "Tail Cover", new Vector2(0f, 0.07f), new Vector2(0.34f, 0.1f), Color.White, BubbleOrder + 2);
        Paint.Ellipse(b, "Picture Back", new Vector2(0f, 1.78f), new Vector2(1.05f, 1.05f), Paint.Lighter(colour, 0.6f), BubbleOrder + 2);
        // The star holds the place until ShowGameInfo swaps in the game's own image.
        var picture = Paint.Picture(b, "Picture", "pictures/objects/Star.png", new Vector2(0f, 1.78f), 0.85f, BubbleOrder + 3);
        var name = Paint.Text(b, "Name", game.gameName, new Vector2(0f, 0.7f), NameSize, Paint.Hex("#5B3A6B"), BubbleOrder + 3, new Vector2(3.3f, 1.25f));
        name.Wrap = true;
        // MapPoint reads the bubble's active state to choose between opening and closing, so it
        // must start inactive for the first tap to open it.
        bubble.SetActive(false);

        // The tap area spans x from -0.4 to 0.6 and y from -0.1 to 1.1 around the foot, taking in
        // post and flag but not the card.
        point.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(1f, 1.2f); c.Offset = new Vector2(0.1f, 0.5f); c.IsTrigger = true; });
        return point.AddComponent<MapPoint>(m =>
        {
            m.gameInfo = game;
            m.infoHolder = bubble;
            m.locationRenderer = picture;
            m.gameName = name;
            m.animationDuration = 0.4f;
            m.easeType = Ease.OutBack;
        });
    }
}
