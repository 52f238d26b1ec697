using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rigging;
using Zibbies.Game.Audio;

namespace Zibbies.Game.Framework.Companion;

/// <summary>
/// Builds the pet object of a game scene: the controller (with the pet's sound player) and, as its child, the
/// animated figure that blinks now and then. The figure is turned, hopped and swapped; the controller is moved.
/// </summary>
public static class ZibbyCompanion
{
    public const string FigureName = "Zibby Figure";

    public static ZibbyController Create(Transform? parent, Vector3 position, float scale = 1f, Action<ZibbyController>? configure = null)
    {
        var root = new GameObject("Zibby", parent);
        root.Transform.Position = position;
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        root.AddComponent<AudioSource>(a => a.Output = GameBuses.Pet());
        var figure = new GameObject(FigureName, root.Transform);
        var renderer = figure.AddComponent<SkeletonRenderer>(r => r.StartingAnimation = ZibbyController.IdleAnimName);
        figure.AddComponent<SkeletonBlinker>(b => b.Skeleton = renderer);
        return root.AddComponent<ZibbyController>(c =>
        {
            c.skeletonRenderer = renderer;
            configure?.Invoke(c);
        });
    }
}
