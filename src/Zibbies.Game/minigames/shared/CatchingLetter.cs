using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// One pooled object of a catching game: a letter disc or a bomb. It falls on the physics step (under gravity, or
/// at a constant speed) until the vehicle sucks it in or it drops out below the field; a letter spat out again
/// lies loose and can be dragged by a finger.
/// </summary>
public sealed class CatchingLetter : Framework.Touch.Draggable
{
    public const float LostBelow = -12f;

    public TextRenderer? letterTextMesh;
    public GameObject? bombPicture;
    public GameObject? letterDisc;
    public string letterChar = "";
    public bool isBomb;
    public CatchingLetterMode mode;
    public ILetterCatcher? catcher;
    public Vector2 velocity;

    /// <summary>Downward pull in units per second squared; 0 falls at <see cref="fallSpeed"/> instead.</summary>
    public float gravity = 3.2f;

    public float fallSpeed = 2.5f;
    public float maxFallSpeed = 4.2f;

    /// <summary>Called when the letter falls out of the field or is sucked in as a surplus copy: back to the pool.</summary>
    public Action<CatchingLetter>? returnToPool;

    /// <summary>Lets a loose letter's owner move it each step (landing, coming back); set by the game.</summary>
    public Action<CatchingLetter, float>? looseStep;

    public Action<CatchingLetter>? released;

    public bool IsDraggable => mode == CatchingLetterMode.Loose;

    public void Drop(string letter, Vector2 at, ILetterCatcher vehicle, bool bomb)
    {
        letterChar = letter;
        isBomb = bomb;
        catcher = vehicle;
        mode = CatchingLetterMode.Falling;
        velocity = Vector2.Zero;
        isDragging = false;
        Runtime.Current.Tweens.Kill(Transform);
        Transform.Position = new Vector3(at, 1f);
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        if (letterTextMesh != null) letterTextMesh.Text = letter;
        bombPicture?.SetActive(bomb);
        letterDisc?.SetActive(!bomb);
        if (CurrentCollider is { } collider) collider.Enabled = true;
        GameObject.SetActive(true);
    }

    /// <summary>Spat out of the vehicle: a loose letter that lies where it lands until a finger drags it.</summary>
    public void Launch(Vector2 at, Vector2 push)
    {
        mode = CatchingLetterMode.Loose;
        isBomb = false;
        Transform.Position = new Vector3(at, 1f);
        Transform.LocalScale = Vector3.One;
        velocity = push;
        bombPicture?.SetActive(false);
        letterDisc?.SetActive(true);
        if (CurrentCollider is { } collider) collider.Enabled = true;
        GameObject.SetActive(true);
    }

    public void BackToPool()
    {
        mode = CatchingLetterMode.Pooled;
        isDragging = false;
        isBomb = false;
        catcher = null;
        velocity = Vector2.Zero;
        StopAllRoutines();
        Runtime.Current.Tweens.Kill(Transform);
        if (CurrentCollider is { } collider) collider.Enabled = false;
        GameObject.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        var step = Runtime.Current.Clock.FixedDeltaTime;
        switch (mode)
        {
            case CatchingLetterMode.Falling:
                Fall(step);
                break;
            case CatchingLetterMode.Loose when !isDragging:
                looseStep?.Invoke(this, step);
                break;
        }
    }

    private void Fall(float step)
    {
        velocity.Y = gravity > 0f ? MathF.Max(velocity.Y - gravity * step, -maxFallSpeed) : -fallSpeed;
        var position = Transform.Position;
        position.Y += velocity.Y * step;
        Transform.Position = position;
        if (catcher is { IsCatching: true } vehicle && Vector2.Distance(position.XY(), vehicle.CatchPoint) <= vehicle.CatchRadius)
        {
            vehicle.Catch(this);
            return;
        }
        if (position.Y < LostBelow) returnToPool?.Invoke(this);
    }

    public override void OnPointerDown(PointerEventData data)
    {
        if (IsDraggable) StartDrag();
    }

    public override void StartDrag()
    {
        if (!IsDraggable || isDragging) return;
        velocity = Vector2.Zero;
        base.StartDrag();
        Transform.LocalScale = new Vector3(1.15f, 1.15f, 1f);
    }

    /// <summary>A finger that went away without a release still drops the letter.</summary>
    protected override void Update()
    {
        if (isDragging && Runtime.Current.Input.Touches.Count == 0) EndDrag();
    }

    public override void EndDrag()
    {
        if (!isDragging) return;
        Transform.LocalScale = Vector3.One;
        isDragging = false;
        base.EndDrag();
        if (mode == CatchingLetterMode.Loose) released?.Invoke(this);
    }

    public override void CheckRelease() { }

    public override bool IsOverlapping(GameObject? other) => other != null && Vector2.Distance(Transform.Position.XY(), other.Transform.Position.XY()) < 1f;

    public CircleCollider2D? Circle => CurrentCollider as CircleCollider2D;
}
