
namespace Zibbies.Engine.Rigging;

/// <summary>
/// Plays a short overlay animation (a blink) on the skeleton renderer of the same object at random
/// intervals, so a figure never stares. It pauses while the body plays one of <see cref="SkipDuring"/>
/// (sleeping eyes stay shut).
/// </summary>
public sealed class SkeletonBlinker : Component
{
    private float wait;

    public SkeletonRenderer? Skeleton { get; set; }

    public string AnimationName { get; set; } = "blink";

    public int Track { get; set; } = 1;

    public float MinInterval { get; set; } = 1.8f;

    public float MaxInterval { get; set; } = 4.5f;

    /// <summary>Chance that a blink is followed at once by a second one.</summary>
    public float DoubleBlinkChance { get; set; } = 0.2f;

    public string[] SkipDuring { get; set; } = ["sleep"];

    protected override void Start()
    {
        Skeleton ??= GetComponent<SkeletonRenderer>();
        wait = NextWait();
    }

    protected override void Update()
    {
        var skeleton = Skeleton;
        if (skeleton == null || skeleton.Frozen || !skeleton.HasAnimation(AnimationName)) return;
        wait -= skeleton.UseUnscaledTime ? GameObject.Runtime.Clock.UnscaledDeltaTime : GameObject.Runtime.Clock.DeltaTime;
        if (wait > 0f) return;
        wait = NextWait();
        if (Array.IndexOf(SkipDuring, skeleton.CurrentAnimationName) >= 0) return;
        skeleton.State.SetAnimation(Track, AnimationName, false);
        if (GameObject.Runtime.Random.Chance(DoubleBlinkChance)) skeleton.State.AddAnimation(Track, AnimationName, false, 0.08f);
    }

    private float NextWait() => GameObject.Runtime.Random.Range(MinInterval, MaxInterval);
}
