using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;

namespace Zibbies.Game.Menus.World.Pet;

/// <summary>
/// The pet on the menu that runs away when touched: off one side of the world, back in from the other, home
/// again. Positions are anchors, fractions of the track's width (0 the left edge, 1 the right one), so the run
/// looks the same on every screen.
/// </summary>
public sealed class MenuZibbyClickable : Component, IPointerEnterHandler
{
    public const string IdleAnimName = "idle";
    public const string RunAnimName = "run";

    /// <summary>Anchor units per second.</summary>
    internal float runSpeed = 1f;

    /// <summary>Horizontal anchor just beyond the screen edge; the pet runs to it or to 1 - xLimit.</summary>
    internal float xLimit = -0.1f;

    /// <summary>World width that anchors 0..1 span, centred on the parent's origin.</summary>
    internal float trackWidth = 26f;

    internal IMenuZibbySkeleton? skeletonGraphic;
    internal bool isMoving;
    internal float startAnchorX;
    internal float timeCreated;

    private float legTarget;
    private float reentryX;
    private bool returning;

    public float AnchorX
    {
        get => Transform.LocalPosition.X / trackWidth + 0.5f;
        set => Transform.LocalPosition = Transform.LocalPosition with { X = (value - 0.5f) * trackWidth };
    }

    /// <summary>The vertical anchor of the pet (it keeps its height while running).</summary>
    public float AnchorY => Transform.LocalPosition.Y;

    public Vector2 StartAnchorMinX => new(startAnchorX, AnchorY);

    public Vector2 StartAnchorMaxX => new(startAnchorX, AnchorY);

    protected override void Awake()
    {
        skeletonGraphic ??= FindSkeleton();
        startAnchorX = AnchorX;
        timeCreated = Runtime.Current.Clock.UnscaledTime;
    }

    private IMenuZibbySkeleton? FindSkeleton()
    {
        foreach (var component in GameObject.Components)
        {
            if (component is IMenuZibbySkeleton skeleton) return skeleton;
        }
        return null;
    }

    public void OnPointerEnter(PointerEventData data)
    {
        if (isMoving) return;
        // Right after the app opens, a finger already resting on the screen must not send the pet off.
        if (timeCreated < 1f && Runtime.Current.Clock.UnscaledTime - timeCreated < 1f) return;
        RunAway(Runtime.Current.Random.Value);
    }

    /// <summary>Starts a run; <paramref name="r"/> in [0, 1] picks the side (up to one half: towards 1 - xLimit).</summary>
    public void RunAway(float r)
    {
        if (isMoving) return;
        isMoving = true;
        returning = false;
        if (r <= 0.5f)
        {
            legTarget = 1f - xLimit;
            reentryX = xLimit;
        }
        else
        {
            legTarget = xLimit;
            reentryX = 1f - xLimit;
        }
        if (skeletonGraphic != null)
        {
            if (legTarget < AnchorX) skeletonGraphic.ScaleX = -1f;
            skeletonGraphic.PlayAnimation(RunAnimName, true);
        }
    }

    // Moved here rather than by tweens: the level manager clears every tween when a game starts, and a pet
    // stopped half-way would never come home.
    protected override void Update()
    {
        if (!isMoving) return;
        var x = MathUtil.MoveTowards(AnchorX, legTarget, runSpeed * Runtime.Current.Clock.DeltaTime);
        AnchorX = x;
        if (x != legTarget) return;
        if (!returning)
        {
            returning = true;
            AnchorX = reentryX;
            legTarget = startAnchorX;
            return;
        }
        ArriveHome();
    }

    private void ArriveHome()
    {
        AnchorX = startAnchorX;
        isMoving = false;
        returning = false;
        if (skeletonGraphic == null) return;
        skeletonGraphic.PlayAnimation(IdleAnimName, true);
        skeletonGraphic.ScaleX = 1f;
    }

    protected override void OnDisable()
    {
        // The menu hides while a game plays; the pet is waiting at home when it comes back.
        if (isMoving) ArriveHome();
    }
}
