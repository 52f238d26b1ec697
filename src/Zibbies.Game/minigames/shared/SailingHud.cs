using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// What a sailing game keeps on the screen while the camera follows the boat: the wheel, the drive controls,
/// the word and the pet. It sits in front of the camera after every move, scaled so its 21⅓ × 12 design area
/// (a wide screen at the game's usual zoom) fits the view, so nothing is cut off on a narrower screen.
/// </summary>
[ExecutionOrder(1000)]
public sealed class SailingHud : Component
{
    public static readonly Vector2 DesignSize = new(64f / 3f, 12f);

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        var camera = CameraManager.Instance?.Camera ?? Camera.Main;
        if (camera == null) return;
        var view = camera.ViewRect(Runtime.Current.Screen);
        var scale = MathF.Min(view.Width / DesignSize.X, view.Height / DesignSize.Y);
        if (scale <= 0f) return;
        var position = camera.Transform.Position;
        Transform.Position = new Vector3(position.X, position.Y, 0f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
