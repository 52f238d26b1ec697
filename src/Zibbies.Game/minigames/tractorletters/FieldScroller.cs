using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Minigames.TractorLetters;

/// <summary>
/// Moves the field's stripes and corn rows down past the tractor and wraps them round, so the tractor seems to
/// drive forward; the corn at the sides scrolls at half the grass's speed, as the field's far edges would.
/// </summary>
public sealed class FieldScroller : Component
{
    /// <summary>One pass of the grass: <see cref="span"/> units in this many seconds.</summary>
    public float loopSeconds = 5f;

    public float span = 16f;
    public float bottom = -8f;
    public bool scrolling;
    public Transform[] grass = [];
    public Transform[] corn = [];

    protected override void Update()
    {
        if (!scrolling) return;
        var step = span * 2f / loopSeconds * Runtime.Current.Clock.DeltaTime;
        Scroll(grass, step);
        Scroll(corn, step * 0.5f);
    }

    private void Scroll(Transform[] parts, float step)
    {
        foreach (var part in parts)
        {
            var position = part.LocalPosition;
            position.Y -= step;
            if (position.Y < bottom) position.Y += span;
            part.LocalPosition = position;
        }
    }

    public Vector3 FirstGrass => grass.Length > 0 ? grass[0].LocalPosition : Vector3.Zero;
}
