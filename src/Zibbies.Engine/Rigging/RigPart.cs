using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Rigging;

/// <summary>
/// Something drawn on a bone: a visual placed by an offset, rotation and scale in the bone's space.
/// Parts draw by <see cref="DrawOrder"/>, then in the order they were added. A part may carry named
/// alternatives (closed eyes, an open mouth) that animations swap in; a <see cref="Group"/> lets one
/// key address several parts at once.
/// </summary>
public sealed class RigPart
{
    private readonly List<(string Name, RigVisual Visual)> alternatives = [];
    private readonly RigDefinition owner;

    internal RigPart(RigDefinition owner, int index, string name, int boneIndex, RigVisual visual, int drawOrder)
    {
        this.owner = owner;
        Index = index;
        Name = name;
        BoneIndex = boneIndex;
        Visual = visual;
        DrawOrder = drawOrder;
    }

    public int Index { get; }

    public string Name { get; }

    public int BoneIndex { get; }

    public int DrawOrder { get; }

    public RigVisual Visual { get; }

    public string? Group { get; private set; }

    public Vector2 Offset { get; private set; }

    public float Rotation { get; private set; }

    public Vector2 Scale { get; private set; } = Vector2.One;

    public Color Tint { get; private set; } = Color.White;

    public bool VisibleByDefault { get; private set; } = true;

    /// <summary>The visuals that can replace <see cref="Visual"/>; key index 1 is the first of them.</summary>
    public IReadOnlyList<(string Name, RigVisual Visual)> Alternatives => alternatives;

    internal Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(Rotation * MathUtil.Deg2Rad) * Matrix3x2.CreateTranslation(Offset);

    public RigPart At(float x, float y)
    {
        owner.EnsureEditable();
        Offset = new Vector2(x, y);
        return this;
    }

    public RigPart Turned(float degrees)
    {
        owner.EnsureEditable();
        Rotation = degrees;
        return this;
    }

    public RigPart Scaled(float x, float y)
    {
        owner.EnsureEditable();
        Scale = new Vector2(x, y);
        return this;
    }

    public RigPart Tinted(Color tint)
    {
        owner.EnsureEditable();
        Tint = tint;
        return this;
    }

    public RigPart InGroup(string group)
    {
        owner.EnsureEditable();
        Group = group;
        return this;
    }

    /// <summary>Starts hidden; an animation shows it (sleep bubbles, a closed-eye line).</summary>
    public RigPart Hidden()
    {
        owner.EnsureEditable();
        VisibleByDefault = false;
        return this;
    }

    public RigPart WithAlternative(string name, RigVisual visual)
    {
        owner.EnsureEditable();
        alternatives.Add((name, visual));
        return this;
    }

    /// <summary>1-based index of a named alternative, 0 for the main visual's name, or -1.</summary>
    internal int VisualIndex(string? name)
    {
        if (name == null || name == Name) return 0;
        for (var i = 0; i < alternatives.Count; i++)
        {
            if (alternatives[i].Name == name) return i + 1;
        }
        return -1;
    }

    internal RigVisual VisualAt(int index) => index == 0 ? Visual : alternatives[index - 1].Visual;

    public override string ToString() => Name;
}
