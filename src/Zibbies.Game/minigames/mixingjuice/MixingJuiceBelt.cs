using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;

namespace Zibbies.Game.Minigames.MixingJuice;

/// <summary>
/// The belt's moving surface: at every physics step a loose fruit resting on it is carried along at the belt's speed,
/// while gravity and the other fruits still act on it as usual.
/// </summary>
public sealed class MixingJuiceBelt : Component
{
    /// <summary>How far above the surface a fruit still counts as lying on it.</summary>
    public const float ContactTolerance = 0.12f;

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
            var fruit = child.GameObject.GetComponent<MixingJuiceFruit>();
            if (fruit == null || !child.GameObject.ActiveSelf) continue;
            var body = fruit.Body;
            if (body is not { BodyType: BodyType2D.Dynamic }) continue;
            var at = child.Position;
            if (at.X < left || at.X > right || at.Y - fruit.Radius > top + ContactTolerance) continue;
            body.LinearVelocity = new Vector2(speed, body.LinearVelocity.Y);
        }
    }
}
