using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.SailingBoat;

/// <summary>
/// The open sea seen from above: deep water darker toward the bottom, light ripples, a reef of rocks round the
/// bay the boat sails in and sandy islands with palms on it, so the child sees where the water ends. The water
/// runs on well past the reef, so a camera over a boat at the reef never shows an edge.
/// </summary>
public static class SailingSeaArt
{
    public const int SeaOrder = -200;

    /// <summary>How far past the bay the water is drawn: more than half the widest view the game allows.</summary>
    public const float Margin = 18f;

    public static void Build(Transform parent, Vector2 bay)
    {
        var sea = new GameObject("Sea", parent).Transform;
        var left = -bay.X - Margin;
        var right = bay.X + Margin;
        var top = bay.Y + Margin;
        Paint.Mesh(sea, "Water", Vector2.Zero, SeaOrder, m => MeshPainter.Stripes(m, left, right,
            (top, Paint.Hex("#5FC2EC")), (bay.Y, Paint.Hex("#7FD6F2")), (0f, Paint.Hex("#3FB0E3")), (-bay.Y, Paint.Hex("#1C74B8")), (-top, Paint.Hex("#155E99"))));
        var random = new Random(7);
        for (var i = 0; i < 90; i++)
        {
            var at = new Vector2((float)(random.NextDouble() * 2 - 1) * (bay.X + 8f), (float)(random.NextDouble() * 2 - 1) * (bay.Y + 5f));
            var ripple = Paint.Mesh(sea, "Ripple", at, SeaOrder + 1, m => MeshPainter.Arc(m, Vector2.Zero, 0.35f, 0.45f, 20f, 160f, Color.White.WithAlpha(0.35f)));
            ripple.Transform.LocalScale = new Vector3(1.6f, 0.7f, 1f);
        }
        Reef(sea, bay + new Vector2(0.9f, 0.9f));
        Island(sea, new Vector2(-bay.X - 1.5f, bay.Y + 0.8f), 2.6f);
        Island(sea, new Vector2(bay.X + 1.8f, bay.Y + 0.4f), 2.2f);
        Island(sea, new Vector2(bay.X + 1.4f, -bay.Y - 1.2f), 2.4f);
        Island(sea, new Vector2(-bay.X - 1.8f, -bay.Y - 0.6f), 2f);
        Island(sea, new Vector2(-bay.X - 1.6f, 0.4f), 1.8f);
    }

    /// <summary>A ring of rocks with foam round the bay, one every few steps along its rectangle.</summary>
    private static void Reef(Transform sea, Vector2 half)
    {
        var random = new Random(11);
        void Rock(Vector2 at)
        {
            var size = 1.1f + (float)random.NextDouble() * 0.7f;
            Paint.Ellipse(sea, "Rock Foam", at + new Vector2(0f, 0.25f), new Vector2(size * 1.2f, size * 0.45f), Color.White.WithAlpha(0.5f), SeaOrder + 2);
            Paint.Ellipse(sea, "Rock", at, new Vector2(size, size * 0.6f), Paint.Hex("#7D8A96"), SeaOrder + 3).Inked(0.05f);
            Paint.Ellipse(sea, "Rock Light", at + new Vector2(-0.15f, 0.08f), new Vector2(size * 0.45f, size * 0.22f), Paint.Hex("#A7B3BE"), SeaOrder + 4);
        }
        for (var x = -half.X; x <= half.X + 0.01f; x += 2.6f)
        {
            Rock(new Vector2(x, half.Y));
            Rock(new Vector2(x, -half.Y));
        }
        for (var y = -half.Y + 2.6f; y < half.Y - 1f; y += 2.6f)
        {
            Rock(new Vector2(-half.X, y));
            Rock(new Vector2(half.X, y));
        }
    }

    private static void Island(Transform sea, Vector2 at, float size)
    {
        Paint.Ellipse(sea, "Island Foam", at, new Vector2(size * 2.3f, size * 1.8f), Color.White.WithAlpha(0.55f), SeaOrder + 5);
        Paint.Ellipse(sea, "Island Sand", at, new Vector2(size * 2f, size * 1.5f), Paint.Hex("#F4DB9B"), SeaOrder + 6).Inked(0.05f);
        Paint.Ellipse(sea, "Island Grass", at + new Vector2(0f, -0.1f), new Vector2(size * 1.1f, size * 0.8f), Paint.Hex("#6CC04A"), SeaOrder + 7);
        for (var i = 0; i < 5; i++)
        {
            Paint.Ellipse(sea, "Palm Leaf", at + new Vector2(0.2f, -0.2f), new Vector2(1.6f, 0.38f), Paint.Hex("#2F8F3E"), SeaOrder + 8).Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 36f);
        }
        Paint.Ellipse(sea, "Palm Top", at + new Vector2(0.2f, -0.2f), new Vector2(0.35f, 0.35f), Paint.Hex("#8A5A2B"), SeaOrder + 9);
    }
}
