using Zibbies.Engine;
using Zibbies.Engine.Rigging;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Previews;

/// <summary>Steps a gallery figure through a list of motions, a few seconds each (jumps play twice).</summary>
public sealed class GalleryMotionCycler : Component
{
    private float elapsed;

    public SkeletonRenderer? Skeleton { get; set; }

    public string[] Motions { get; set; } = [];

    public int Index { get; set; }

    public float SecondsEach { get; set; } = 2.4f;

    protected override void Update()
    {
        if (Skeleton == null || Motions.Length == 0) return;
        elapsed += GameObject.Runtime.Clock.DeltaTime;
        var current = Skeleton.State.GetCurrent(0);
        // A jump does not loop: hop again as soon as it lands.
        if (current is { IsComplete: true, Loop: false } && current.AnimationName == ZibbyMotions.Jump) Skeleton.SetAnimation(ZibbyMotions.Jump, false);
        if (elapsed < SecondsEach) return;
        elapsed = 0f;
        Index = (Index + 1) % Motions.Length;
        var motion = Motions[Index];
        Skeleton.SetAnimation(motion, motion != ZibbyMotions.Jump);
    }
}
