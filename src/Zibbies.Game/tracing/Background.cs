using Zibbies.Engine;

namespace Zibbies.Game.Tracing;

/// <summary>What stands behind a demo figure, so the demo can show or hide it.</summary>
public sealed class Background : Component
{
    public GameObject? BackgroundObject;
}
