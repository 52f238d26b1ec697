/*
 * Redraws a tube's fluid from the height of its surface marker, so other code only has to move the
 * marker.
 */
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.FluidBalance;

/// <summary>The fluid in a tube, filled from the tube's floor up to its surface, which the game moves.</summary>
public sealed class FluidColumn : Component
{
    public Transform? surface;
    public ShapeRenderer? body;
    public Transform? meniscus;
    public float floor;
    public float width = 1.6f;

    /// <summary>
    /// Runs in the late pass so that it sees where the surface was moved during the same frame's
    /// Update.
    /// </summary>
    protected override void LateUpdate()
    {
        if (surface == null || body == null) return;
        var top = surface.LocalPosition.Y;
        // A surface below the floor counts as empty.
        var height = MathF.Max(0f, top - floor);
        body.Size = new System.Numerics.Vector2(width, height);
        // The body is centred on its position: floor 1.05 and top 4.45 give height 3.4 and centre
        // 2.75.
        body.Transform.LocalPosition = body.Transform.LocalPosition with { Y = floor + height / 2f };
        body.Enabled = height > 0.02f;
        if (meniscus != null)
        {
            meniscus.LocalPosition = meniscus.LocalPosition with { Y = top };
            meniscus.GameObject.SetActive(height > 0.02f);
        }
    }
}
