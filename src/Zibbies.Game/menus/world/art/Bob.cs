using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Menus.World.Art;

/// <summary>A gentle float up and down with a little rock: flags, notes, the zeppelin's gondola, signs.</summary>
public sealed class Bob : Component
{
    public float height = 0.1f;
    internal float rockDegrees;
    internal float period = 3f;
    internal float phase;

    private Vector3 home;
    private bool placed;

    protected override void Start()
    {
        home = Transform.LocalPosition;
        placed = true;
    }

    protected override void Update()
    {
        if (!placed) return;
        var t = Runtime.Current.Clock.Time * MathF.Tau / period + phase;
        Transform.LocalPosition = home + new Vector3(0f, MathF.Sin(t) * height, 0f);
        if (rockDegrees != 0f) Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Sin(t * 0.5f + 0.7f) * rockDegrees);
    }
}
