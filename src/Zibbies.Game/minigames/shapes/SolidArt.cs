/*
 * Assembles the solids, icons and round buttons of the shapes game out of painted layers, each
 * with its own sorting order. Solid returns a TwoDThreeDTask that keeps its meshes and geometry so
 * it can be repainted during play, while Icon paints the same geometry once and keeps nothing.
 * Button supplies the pressable base on which ShapesScene then places an Icon or a MinusMark.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.Shapes;

/// <summary>Builds the solids and the round buttons of the shapes game.</summary>
public static class SolidArt
{
    /// <summary>
    /// A solid takes orders 9 to 12, from shadow to edges, which keeps it below the buttons that
    /// begin at 20.
    /// </summary>
    public const int SolidOrder = 10;
    public const int ButtonOrder = 20;
    public const float ButtonSize = 1.9f;

    public static TwoDThreeDTask Solid(Transform parent, string name, TwoDThreeDShape shape, Vector3 position, float scale, TwoDThreeDLevel level, int order = SolidOrder)
    {
        var solid = new GameObject(name, parent);
        solid.Transform.LocalPosition = position;
        solid.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var shadow = Paint.Mesh(solid.Transform, "Shadow", new Vector2(0.1f, -1.55f), order - 1, m =>
            MeshPainter.Glow(m, Vector2.Zero, new Vector2(1.9f, 0.45f), new Color(0.15f, 0.1f, 0.3f, 0.4f), new Color(0.15f, 0.1f, 0.3f, 0f), 28));
        _ = shadow;
        // The three meshes start empty. PaintGlass draws the first look below, and the liquid
        // stays empty until the task is filled.
        var glass = Paint.Mesh(solid.Transform, "Glass", Vector2.Zero, order, _ => { });
        var liquid = Paint.Mesh(solid.Transform, "Liquid", Vector2.Zero, order + 1, _ => { });
        var edges = Paint.Mesh(solid.Transform, "Edges", Vector2.Zero, order + 2, _ => { });
        var task = solid.AddComponent<TwoDThreeDTask>(t =>
        {
            t.currentShape = shape;
            t.wantedLocalScale = scale;
            t.currentLevel = level;
            t.geometry = new SolidGeometry(shape);
            t.glass = glass;
            t.liquid = liquid;
            t.edges = edges;
        });
        // Must follow AddComponent, whose callback supplies the geometry and meshes to paint on.
        task.PaintGlass(TwoDThreeDTask.GlassTint);
        return task;
    }

    /// <summary>A small full solid on a shape button.</summary>
    public static void Icon(Transform button, TwoDThreeDShape shape, float scale, Color colour)
    {
        var icon = Paint.Group(button, "Icon", new Vector2(0f, 0.04f), scale).Transform;
        var geometry = new SolidGeometry(shape);
        // Orders 24 to 26 lie just above the button's shine at 23.
        var glass = Paint.Mesh(icon, "Glass", Vector2.Zero, ButtonOrder + 4, _ => { });
        var liquid = Paint.Mesh(icon, "Liquid", Vector2.Zero, ButtonOrder + 5, _ => { });
        var edges = Paint.Mesh(icon, "Edges", Vector2.Zero, ButtonOrder + 6, _ => { });
        geometry.PaintGlass(glass, edges, TwoDThreeDTask.GlassTint, 0.12f);
        geometry.PaintLiquid(liquid, 1f, colour);
    }

    /// <summary>A round button that answers a press with a little squash; <paramref name="press"/> runs on every press.</summary>
    public static GameObject Button(Transform parent, string name, Vector3 position, Color face, Action press)
    {
        var button = new GameObject(name, parent);
        button.Transform.LocalPosition = position;
        var t = button.Transform;
        Paint.Ellipse(t, "Shadow", new Vector2(0.06f, -0.12f), new Vector2(ButtonSize, ButtonSize), new Color(0.1f, 0.05f, 0.25f, 0.35f), ButtonOrder);
        Paint.Ellipse(t, "Rim", Vector2.Zero, new Vector2(ButtonSize, ButtonSize), Color.White, ButtonOrder + 1).Inked(0.06f, 0.6f);
        // The face is 0.26 smaller than the rim, so 0.13 of white shows all round.
        Paint.Ellipse(t, "Face", Vector2.Zero, new Vector2(ButtonSize - 0.26f, ButtonSize - 0.26f), face, ButtonOrder + 2);
        Paint.Ellipse(t, "Shine", new Vector2(-0.3f, 0.36f), new Vector2(0.5f, 0.3f), new Color(1f, 1f, 1f, 0.45f), ButtonOrder + 3);
        // Half the size as radius makes the touch area match the rim exactly.
        button.AddComponent<CircleCollider2D>(c => c.Radius = ButtonSize / 2f);
        var clickable = button.AddComponent<TwoDThreeDClickable>();
        clickable.OnClick.AddListener(() =>
        {
            // Quick presses overlap the 0.25 s squash. Ending the running tween and restoring full
            // scale first makes each punch start from 1; otherwise it would start from a
            // half-squashed size and the button could stay misshapen.
            Runtime.Current.Tweens.Kill(t);
            t.LocalScale = Vector3.One;
            t.PunchScale(-0.15f, 0.25f, 6, 0.5f).AttachTo(t);
            press();
        });
        return button;
    }

    /// <summary>
    /// Shares order 24 with an icon's glass, which is no conflict because a button gets one or the
    /// other.
    /// </summary>
    public static void MinusMark(Transform button) =>
        Paint.Box(button, "Minus", Vector2.Zero, new Vector2(0.9f, 0.24f), Color.White, ButtonOrder + 4, 0.1f).Inked(0.04f, 0.6f);
}
