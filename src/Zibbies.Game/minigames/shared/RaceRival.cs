using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rigging;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Pets;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// The rival pet of a race, drawn with the same rig runtime as the child's own pet: it idles at its start, runs
/// when it earns a step and walks back after the race. It does not answer taps; only the child's pet does.
/// </summary>
public sealed class RaceRival : Component
{
    public const string FigureName = "Rival Figure";

    public SkeletonRenderer? figure;
    public Zibby? zibby;

    private Tween? move;

    public static RaceRival Create(Transform parent, Vector3 position, float scale, int sortingOrder)
    {
        var root = new GameObject("Rival", parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var figureObject = new GameObject(FigureName, root.Transform);
        var renderer = figureObject.AddComponent<SkeletonRenderer>(r =>
        {
            r.StartingAnimation = "idle";
            r.SortingOrder = sortingOrder;
        });
        figureObject.AddComponent<SkeletonBlinker>(b => b.Skeleton = renderer);
        return root.AddComponent<RaceRival>(r => r.figure = renderer);
    }

    /// <summary>Shows <paramref name="pet"/> at the stage it has reached, idling.</summary>
    public void Show(Zibby? pet)
    {
        zibby = pet;
        if (figure == null) return;
        figure.StartingAnimation = "idle";
        figure.Loop = true;
        figure.Definition = pet?.GetZibbySkeletonData(pet.CurrentLevel);
    }

    public void MoveTo(Vector3 position, float seconds, Ease ease, bool running)
    {
        Loop(running ? "run" : "walk");
        move?.Kill();
        move = Transform.TweenPosition(position with { Z = Transform.Position.Z }, seconds).Ease(ease).OnComplete(() => Loop("idle"));
    }

    public void Face(bool right)
    {
        if (figure != null) figure.Transform.LocalEulerAngles = new Vector3(0f, right ? 0f : 180f, 0f);
    }

    public string? CurrentAnimationName => figure?.CurrentAnimationName;

    private void Loop(string animation)
    {
        if (figure == null || figure.CurrentAnimationName == animation || !figure.HasAnimation(animation)) return;
        figure.SetAnimation(animation, true);
    }

    protected override void OnDestroy() => move?.Kill();
}
