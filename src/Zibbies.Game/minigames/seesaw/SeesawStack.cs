using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Seesaw;

/// <summary>
/// One pan of the seesaw with its item slots: the first <see cref="Amount"/> slots are shown. Pressing it picks
/// an item up; it stays upright however the beam leans.
/// </summary>
public sealed class SeesawStack : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>A pan holds up to six: a child may move the wrong way from five and one to six and none.</summary>
    public const int Capacity = 6;

    public int amount;
    public StackSide stackSide;
    public SeesawLevel? seesawLevel;
    public List<SpriteRenderer> slots = [];
    public CircleCollider2D? dropArea;
    public float itemSize = 1.35f;

    public int Amount => amount;

    public bool IsEmpty => amount == 0;

    /// <summary>The centre of the pan's drop circle in the world, where a hint starts or ends.</summary>
    public Vector3 DropCentre => dropArea == null ? Transform.Position : dropArea.Transform.Position;

    public float DropRadius => dropArea == null ? 0f : dropArea.Radius * dropArea.Transform.LossyScale.X;

    public void InitiateSeesawStack(int newAmount, Sprite? sprite)
    {
        UpdateSprites(sprite);
        UpdateAmount(newAmount);
        SetColliderActive(true);
    }

    public void UpdateSprites(Sprite? sprite)
    {
        foreach (var slot in slots)
        {
            slot.Sprite = sprite;
            FitPicture(slot, itemSize);
        }
    }

    public void UpdateAmount(int newAmount)
    {
        amount = Math.Clamp(newAmount, 0, Math.Min(Capacity, slots.Count));
        for (var i = 0; i < slots.Count; i++) slots[i].GameObject.SetActive(i < amount);
    }

    public void Add()
    {
        UpdateAmount(amount + 1);
        seesawLevel?.AdjustAngle();
    }

    public void Remove()
    {
        UpdateAmount(amount - 1);
        seesawLevel?.AdjustAngle();
    }

    public void SetColliderActive(bool active)
    {
        if (dropArea != null) dropArea.Enabled = active;
    }

    public void DisableStack() => SetColliderActive(false);

    public void OnPointerDown(PointerEventData data) => seesawLevel?.ActivateDraggable(this);

    public void OnPointerUp(PointerEventData data) => seesawLevel?.ReleaseCarried(this);

    // The pan hangs level whatever the beam does.
    protected override void LateUpdate()
    {
        var beam = Transform.Parent;
        if (beam != null) Transform.LocalEulerAngles = new Vector3(0f, 0f, -beam.LocalEulerAngles.Z);
    }

    public static void FitPicture(SpriteRenderer renderer, float across)
    {
        var sprite = renderer.Sprite;
        if (sprite == null) return;
        var longer = MathF.Max(sprite.WorldSize.X, sprite.WorldSize.Y);
        var scale = longer > 0f ? across / longer : 1f;
        renderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
