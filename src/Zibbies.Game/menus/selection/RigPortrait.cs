using System.Numerics;
using System.Runtime.InteropServices;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.Selection;

/// <summary>
/// A pet drawn inside a UI rectangle: the rig of one of its stages in its rest pose, scaled to fit and centred.
/// The world's skeleton renderer cannot draw inside a canvas, so the cards of the menus use this still portrait.
/// The rig's shapes are laid out once per rig and rectangle, so drawing it every frame allocates nothing.
/// </summary>
public sealed class RigPortrait : Graphic
{
    private readonly List<Vector2> vertices = [];
    private readonly List<(int Start, int Count, Color Color)> batches = [];
    private RigDefinition? definition;
    private RigDefinition? built;
    private RectF builtRect;

    public RigPortrait() => RaycastTarget = false;

    public RigDefinition? Definition
    {
        get => definition;
        set
        {
            definition = value;
            built = null;
        }
    }

    public override void Emit(UiDrawContext context)
    {
        var rect = RectTransform.Rect;
        var tint = EffectiveColor;
        if (definition == null || tint.A <= 0f || !context.IsVisible(rect)) return;
        if (built != definition || builtRect != rect) Build(definition, rect);
        var all = CollectionsMarshal.AsSpan(vertices);
        foreach (var (start, count, color) in batches) context.AddTriangles(all.Slice(start, count), color * tint);
    }

    private void Build(RigDefinition rig, RectF rect)
    {
        built = rig;
        builtRect = rect;
        vertices.Clear();
        batches.Clear();
        var bones = RestPose(rig);
        foreach (var part in InDrawOrder(rig))
        {
            if (!part.VisibleByDefault) continue;
            var local = Matrix3x2.CreateScale(part.Scale) * Matrix3x2.CreateRotation(part.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(part.Offset);
            AddVisual(part.Visual, local * bones[part.BoneIndex], part.Tint);
        }
        FitInto(rect);
    }

    private static Matrix3x2[] RestPose(RigDefinition rig)
    {
        var bones = rig.Bones;
        var world = new Matrix3x2[bones.Count];
        // Parents come before their children, so one pass is enough.
        for (var i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            var local = Matrix3x2.CreateScale(bone.RestScale) * Matrix3x2.CreateRotation(bone.RestRotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(bone.RestPosition);
            world[i] = bone.ParentIndex < 0 ? local : local * world[bone.ParentIndex];
        }
        return world;
    }

    /// <summary>Parts by draw order; equal orders keep the order they were added in, as the skeleton renderer draws them.</summary>
    private static IEnumerable<RigPart> InDrawOrder(RigDefinition rig) =>
        rig.Parts.Select((part, index) => (part, index)).OrderBy(p => p.part.DrawOrder).ThenBy(p => p.index).Select(p => p.part);

    private void AddVisual(RigVisual visual, Matrix3x2 matrix, Color tint)
    {
        switch (visual)
        {
            case RigShape shape:
                AddTriangles(shape.FillTriangles, matrix, shape.Style.Fill * tint);
                AddTriangles(shape.OutlineTriangles, matrix, shape.Style.Outline * tint);
                break;
            case RigDrawing drawing:
                foreach (var layer in drawing.Layers) AddVisual(layer, matrix, tint);
                break;
        }
    }

    private void AddTriangles(ReadOnlySpan<Vector2> triangles, Matrix3x2 matrix, Color color)
    {
        if (triangles.Length < 3 || color.A <= 0f) return;
        var start = vertices.Count;
        foreach (var point in triangles) vertices.Add(Vector2.Transform(point, matrix));
        batches.Add((start, vertices.Count - start, color));
    }

    private void FitInto(RectF rect)
    {
        if (vertices.Count == 0) return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in vertices)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        var size = Vector2.Max(max - min, new Vector2(0.0001f));
        var scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var offset = rect.Center - (min + max) / 2f * scale;
        for (var i = 0; i < vertices.Count; i++) vertices[i] = vertices[i] * scale + offset;
    }
}
