using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>
/// Lets a food picture bob gently where it lies, each piece in its own rhythm, so the food looks like it wants to
/// be eaten. It moves only the picture, never the piece the finger drags.
/// </summary>
public sealed class FoodBob : Component
{
    public float height = 0.09f;
    public float seconds = 1.6f;
    internal float phase;

    private float time;

    protected override void Update()
    {
        time += GameObject.Runtime.Clock.DeltaTime;
        var y = height * MathF.Sin((time / seconds + phase) * MathF.Tau);
        Transform.LocalPosition = new Vector3(0f, y, 0f);
    }
}
