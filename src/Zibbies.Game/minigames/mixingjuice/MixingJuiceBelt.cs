using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Minigames.MixingJuice;

/// <summary>
/// The belt's moving surface. It carries the fruits laid on it (and any loose fruit that lands on it) at the belt's
/// speed, and past its end drops them along a thrown body's arc into the juicer bowl, all as kinematic bodies.
/// </summary>
/// <remarks>
/// A body resting on the belt, or falling past its end, would be in contact with it every step, and the solver's
/// sweep test of each such contact allocates; carried fruits touch nothing, so a steady belt costs no garbage.
/// </remarks>
public sealed class MixingJuiceBelt : Component
{
    /// <summary>How far above the surface a fruit still counts as lying on it.</summary>
    public const float ContactTolerance = 0.12f;

    /// <summary>A falling fruit slower than this (world units per second, downwards) has landed.</summary>
    public const float LandingSpeed = 0.5f;

    /// <summary>How far past the end, in fruit radii, a fruit is carried before it drops: far enough to clear the belt's corner.</summary>
    public const float DropOverhang = 0.7f;

    public float speed = 1f;
    public float left;
    public float right;
    public float top;
    public Transform? fruitsParent;

    /// <summary>The cleats drawn on the belt; they run at half the surface's speed, a cleat spacing at a time.</summary>
    public Transform? cleats;
    public float cleatSpacing = 1.2f;
    private float travelled;

    protected override void Update()
    {
        if (cleats == null) return;
        travelled = (travelled + speed * 0.5f * Runtime.Current.Clock.DeltaTime) % cleatSpacing;
        cleats.LocalPosition = cleats.LocalPosition with { X = travelled - cleatSpacing };
    }

    protected override void FixedUpdate()
    {
        if (fruitsParent == null) return;
        var children = fruitsParent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.GameObject.ActiveSelf) continue;
            var fruit = child.GameObject.GetComponent<MixingJuiceFruit>();
            if (fruit != null) Carry(fruit, child.Position);
        }
    }

    /// <summary>A new fruit is laid on the surface straight away; it grows in as it rides.</summary>
    public void Take(MixingJuiceFruit fruit)
    {
        var at = fruit.Transform.Position;
        fruit.Transform.Position = new Vector3(at.X, top + fruit.Radius, at.Z);
        fruit.RideBelt(new Vector2(speed, 0f));
    }

    private void Carry(MixingJuiceFruit fruit, Vector3 at)
    {
        if (fruit.RidesBelt)
        {
            var velocity = new Vector2(speed, 0f);
            if (at.X > right + fruit.Radius * DropOverhang)
            {
                var runtime = GameObject.Runtime;
                velocity = fruit.Body!.LinearVelocity + runtime.Physics.Gravity * runtime.Clock.FixedDeltaTime;
            }
            fruit.RideBelt(velocity);
            return;
        }
        if (!fruit.IsLoose || at.X < left || at.X > right || at.Y - fruit.Radius > top + ContactTolerance) return;
        if (fruit.Body!.LinearVelocity.Y >= -LandingSpeed) Take(fruit);
    }
}
