using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.SailingBoat;

/// <summary>
/// The open sea seen from above: deep water darker toward the bottom, light ripples, a sandy island with palms
/// in two corners and rocks along the edge, so the child sees where the water ends.
/// </summary>
public static class SailingSeaArt
{
    public const int SeaOrder = -200;
    private const float Left = -12f;
    private const float Right = 12f;

    public static void Build(Transform parent)
    {
        var sea = new GameObject("Sea", parent).Transform;
        Paint.Mesh(sea, "Water", Vector2.Zero, SeaOrder, m => MeshPainter.Stripes(m, Left, Right,
            (7f, Paint.Hex("#7FD6F2")), (1f, Paint.Hex("#3FB0E3")), (-7f, Paint.Hex("#1C74B8"))));
        var random = new Random(7);
        for (var i = 0; i < 26; i++)
        {
            var at = new Vector2((float)(random.NextDouble() * 20 - 10), (float)(random.NextDouble() * 11 - 5.5));
            var ripple = Paint.Mesh(sea, "Ripple", at, SeaOrder + 1, m => MeshPainter.Arc(m, Vector2.Zero, 0.35f, 0.45f, 20f, 160f, Color.White.WithAlpha(0.35f)));
            ripple.Transform.LocalScale = new Vector3(1.6f, 0.7f, 1f);
        }
        Island(sea, new Vector2(-11f, 0.6f), 2.4f);
        Island(sea, new Vector2(10.9f, 5.4f), 2.2f);
        for (var i = 0; i < 7; i++)
        {
            var x = -10f + i * 3.3f;
            Paint.Ellipse(sea, "Rock", new Vector2(x, -6.25f), new Vector2(1.5f, 0.8f), Paint.Hex("#7D8A96"), SeaOrder + 3).Inked(0.05f);
            Paint.Ellipse(sea, "Rock Foam", new Vector2(x, -5.85f), new Vector2(1.7f, 0.3f), Color.White.WithAlpha(0.5f), SeaOrder + 2);
        }
    }

    private static void Island(Transform sea, Vector2 at, float size)
    {
        Paint.Ellipse(sea, "Island Foam", at, new Vector2(size * 2.3f, size * 1.8f), Color.White.WithAlpha(0.55f), SeaOrder + 2);
        Paint.Ellipse(sea, "Island Sand", at, new Vector2(size * 2f, size * 1.5f), Paint.Hex("#F4DB9B"), SeaOrder + 3).Inked(0.05f);
        Paint.Ellipse(sea, "Island Grass", at + new Vector2(0f, -0.1f), new Vector2(size * 1.1f, size * 0.8f), Paint.Hex("#6CC04A"), SeaOrder + 4);
        for (var i = 0; i < 5; i++)
        {
            Paint.Ellipse(sea, "Palm Leaf", at + new Vector2(0.2f, -0.2f), new Vector2(1.6f, 0.38f), Paint.Hex("#2F8F3E"), SeaOrder + 5).Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 36f);
        }
        Paint.Ellipse(sea, "Palm Top", at + new Vector2(0.2f, -0.2f), new Vector2(0.35f, 0.35f), Paint.Hex("#8A5A2B"), SeaOrder + 6);
    }
}
