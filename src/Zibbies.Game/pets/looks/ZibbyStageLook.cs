using Zibbies.Engine.Rigging;

namespace Zibbies.Game.Pets.Looks;

/// <summary>One evolution stage of a species: its animated figure, the key of its name, and its colours.</summary>
public sealed class ZibbyStageLook
{
    public ZibbyStageLook(string speciesId, int stage, RigDefinition skeleton, ZibbyPalette colors, float height)
    {
        Stage = stage;
        NameKey = $"{speciesId}.stage{stage + 1}";
        Skeleton = skeleton;
        Colors = colors;
        Height = height;
    }

    /// <summary>0, 1 or 2 (the values of the evolution levels One, Two, Three).</summary>
    public int Stage { get; }

    /// <summary>Key of the stage's name in the "pets" localisation tables.</summary>
    public string NameKey { get; }

    /// <summary>Bones, parts and animations; give it to a <see cref="SkeletonRenderer"/>.</summary>
    public RigDefinition Skeleton { get; }

    public IReadOnlyList<RigAnimation> Animations => Skeleton.Animations;

    public ZibbyPalette Colors { get; }

    /// <summary>About how tall the figure stands at scale 1 (feet at y = 0), for fitting it into frames.</summary>
    public float Height { get; }

    /// <summary>The uniform scale that makes the figure stand <paramref name="targetHeight"/> tall.</summary>
    public float ScaleFor(float targetHeight) => Height <= 0f ? 1f : targetHeight / Height;

    /// <summary>The animation and moment to hold for a still picture of this stage.</summary>
    public string StillAnimation => ZibbyMotions.Idle;

    public float StillTime => 0.6f;
}
