namespace Zibbies.Engine.Physics;

/// <summary>The 2D physics world of a runtime.</summary>
public sealed class PhysicsWorld2D(Runtime runtime)
{
    public Runtime Runtime { get; } = runtime;

    internal void Step(float deltaSeconds) { }
}
