using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>
/// Keeps a world panel in front of the main camera wherever a game left it, scaled so its 26 × 12 design area
/// fits the view.
/// </summary>
[ExecutionOrder(1000)]
public sealed class CameraFittedPanel : Component
{
    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var view = camera.ViewRect(Runtime.Current.Screen);
        var scale = MathF.Min(view.Width / PanelCanvas.WorldWidth, view.Height / PanelCanvas.WorldHeight);
        if (scale <= 0f) return;
        var position = camera.Transform.Position;
        Transform.Position = new Vector3(position.X, position.Y, 0f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
