using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.FillingBottles;

/// <summary>
/// Draws one glass bottle: a soft shadow, the glass behind the liquid, four layers that grow from their floor (each
/// with its colour's mark), the glass shine in front and a neck with a lip. The bottle's origin is the middle of its
/// body, so it tilts about its belly.
/// </summary>
public static class BottleArt
{
    public const float LayerHeight = 0.8f;
    public const float LiquidWidth = 1.3f;
    public const float LiquidBottom = -1.65f;
    public static readonly Vector2 BodySize = new(1.7f, 3.7f);

    /// <summary>The tip of the neck, where the liquid pours out, in the bottle's own units.</summary>
    public static readonly Vector3 NeckTip = new(0f, 2.6f, 0f);

    /// <summary>Drawing orders of a standing bottle; a lifted one is drawn <see cref="FrontOffset"/> higher.</summary>
    public const int BaseOrder = 10;
    public const int FrontOffset = 40;

    private static readonly Color Glass = new(0.86f, 0.95f, 1f, 0.55f);
    private static readonly Color GlassEdge = Color.FromHex("#5F8FA8");
    private static readonly Color Shine = new(1f, 1f, 1f, 0.55f);

    public static FillingBottlesBottle Build(Transform parent, string name, Vector3 position)
    {
        var bottle = new GameObject(name, parent);
        bottle.Transform.LocalPosition = position;
        var t = bottle.Transform;
        var renderers = new List<(Renderer Renderer, int Order)>();
        void Keep(Renderer r) => renderers.Add((r, r.SortingOrder));

        var shadow = Paint.Mesh(t, "Shadow", new Vector2(0.1f, -BodySize.Y / 2f - 0.02f), BaseOrder - 2, m =>
            MeshPainter.Glow(m, Vector2.Zero, new Vector2(1.25f, 0.28f), new Color(0.25f, 0.15f, 0.05f, 0.35f), new Color(0.25f, 0.15f, 0.05f, 0f), 28));
        Keep(shadow);
        var neck = Paint.Box(t, "Neck", new Vector2(0f, BodySize.Y / 2f + 0.3f), new Vector2(0.78f, 0.8f), Glass, BaseOrder, 0.12f);
        Keep(neck);
        Keep(Paint.Box(t, "Glass", Vector2.Zero, BodySize, Glass, BaseOrder, 0.42f));

        var layers = new Transform[BottlePuzzles.Layers];
        var fills = new ShapeRenderer[BottlePuzzles.Layers];
        var marks = new ShapeRenderer[BottlePuzzles.Layers];
        for (var i = 0; i < BottlePuzzles.Layers; i++)
        {
            // Layer 0 is the top one; every layer grows upwards from its own floor.
            var floor = LiquidBottom + (BottlePuzzles.Layers - 1 - i) * LayerHeight;
            var pivot = Paint.Group(t, "Layer " + i, new Vector2(0f, floor)).Transform;
            var bottomLayer = i == BottlePuzzles.Layers - 1;
            fills[i] = Paint.Box(pivot, "Liquid", new Vector2(0f, LayerHeight / 2f), new Vector2(LiquidWidth, LayerHeight + 0.02f), Color.White, BaseOrder + 1, bottomLayer ? 0.3f : 0f);
            Keep(fills[i]);
            var gleam = Paint.Box(pivot, "Gleam", new Vector2(0f, LayerHeight - 0.08f), new Vector2(LiquidWidth, 0.12f), new Color(1f, 1f, 1f, 0.22f), BaseOrder + 2);
            Keep(gleam);
            marks[i] = Paint.Ellipse(pivot, "Mark", new Vector2(0.08f, LayerHeight / 2f), new Vector2(0.34f, 0.34f), Color.White, BaseOrder + 2);
            Keep(marks[i]);
            layers[i] = pivot;
        }

        var front = Paint.Box(t, "Glass Edge", Vector2.Zero, BodySize, new Color(1f, 1f, 1f, 0f), BaseOrder + 3, 0.42f).Inked(0.09f);
        Keep(front);
        foreach (var ink in front.GetComponentsInChildren<Renderer>()) if (ink != front) Keep(ink);
        Keep(Paint.Box(t, "Shine", new Vector2(-0.52f, 0.25f), new Vector2(0.16f, 2.6f), Shine, BaseOrder + 3, 0.08f));
        Keep(Paint.Box(t, "Shine Dot", new Vector2(-0.52f, 1.35f), new Vector2(0.16f, 0.16f), Shine, BaseOrder + 3, 0.08f));
        neck.OutlineWidth = 0.08f;
        neck.OutlineColor = GlassEdge;
        var lip = Paint.Box(t, "Lip", new Vector2(0f, NeckTip.Y - 0.08f), new Vector2(1.0f, 0.22f), Color.FromHex("#B9DDEE"), BaseOrder + 3, 0.1f);
        lip.OutlineWidth = 0.07f;
        lip.OutlineColor = GlassEdge;
        Keep(lip);

        // The whole bottle, neck included, takes a tap: small fingers miss narrow targets.
        bottle.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(BodySize.X + 0.3f, BodySize.Y + 1.2f);
            c.Offset = new Vector2(0f, 0.45f);
        });
        bottle.AddComponent<Clickable>();
        return bottle.AddComponent<FillingBottlesBottle>(b =>
        {
            b._fluid = layers;
            b._sprites = fills;
            b._marks = marks;
            b.drawnParts = renderers;
            b.shadow = shadow;
        });
    }
}
