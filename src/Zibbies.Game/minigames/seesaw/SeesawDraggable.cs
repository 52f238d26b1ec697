using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.Seesaw;

/// <summary>The item in the child's hand, carried from one pan and dropped on a pan or flying back to where it came from.</summary>
public sealed class SeesawDraggable : Draggable
{
    public SeesawStack? startStack;
    public SeesawStack[] seesawStacks = [];
    public float returnDuration = 0.5f;
    public Ease easeType = Ease.InOutCubic;
    public bool alreadyClicked;
    public SpriteRenderer? visual;
    public float itemSize = 1.6f;

    /// <summary>The item's circle for finding the pan it is let go over; it has no collider, so no finger can grab it.</summary>
    public float radius = 0.8f;

    public bool IsReturning { get; private set; }

    public void Show(bool shown)
    {
        if (visual != null) visual.Visible = shown;
    }

    public override void UpdateSprite(Sprite? newSprite)
    {
        if (visual == null) return;
        visual.Sprite = newSprite;
        SeesawStack.FitPicture(visual, itemSize);
    }

    public void SetStartStack(SeesawStack stack) => startStack = stack;

    /// <summary>The first pan whose circle meets the item's; none when it was let go elsewhere.</summary>
    public SeesawStack? PanUnder()
    {
        foreach (var pan in seesawStacks)
        {
            if (System.Numerics.Vector2.Distance(Transform.Position.XY(), pan.DropCentre.XY()) < radius + pan.DropRadius) return pan;
        }
        return null;
    }

    public void ReturnToStartPosition(Action arrived)
    {
        var home = startStack;
        if (home == null)
        {
            arrived();
            return;
        }
        IsReturning = true;
        SetStackCollidersActive(false);
        Transform.TweenPosition(home.DropCentre with { Z = Transform.Position.Z }, returnDuration).Ease(easeType).OnComplete(() =>
        {
            IsReturning = false;
            SetStackCollidersActive(true);
            arrived();
        });
    }

    public void SetStackCollidersActive(bool active)
    {
        foreach (var pan in seesawStacks) pan.SetColliderActive(active);
    }
}
