using Zibbies.Engine;
using Zibbies.Engine.Rigging;

namespace Zibbies.Game.Pets.Looks;

/// <summary>Makes the scene object that shows a pet stage: a skeleton renderer playing "idle" and a blinker.</summary>
public static class ZibbyFigure
{
    public static SkeletonRenderer Create(ZibbyStageLook stage, Transform? parent = null, string? name = null)
    {
        var figure = new GameObject(name ?? stage.Skeleton.Name, parent);
        var renderer = figure.AddComponent<SkeletonRenderer>(r =>
        {
            r.StartingAnimation = ZibbyMotions.Idle;
            r.Definition = stage.Skeleton;
        });
        figure.AddComponent<SkeletonBlinker>(b => b.Skeleton = renderer);
        return renderer;
    }

    /// <summary>Shows another stage (or species) on an existing figure, starting from idle again.</summary>
    public static void Show(SkeletonRenderer renderer, ZibbyStageLook stage)
    {
        renderer.StartingAnimation = ZibbyMotions.Idle;
        renderer.Definition = stage.Skeleton;
    }
}
