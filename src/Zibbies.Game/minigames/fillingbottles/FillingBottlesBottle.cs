using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.FillingBottles;

/// <summary>
/// One bottle of layered liquid. A tap hands it to the level, which decides whether it is lifted, put down or poured
/// into. Its layers (<see cref="orderOfColors"/>) change only through <see cref="PourInto"/>, which moves whole layers
/// from one bottle to another, so liquid is never lost on the way.
/// </summary>
public sealed class FillingBottlesBottle : Component
{
    public const float LiftHeight = 3.15f;
    public const float TiltDegrees = 45f;

    public FillingBottlesController? _gm;
    public FillingBottlesLevel? _levelManager;
    public Vector3 _startPos;
    public Vector3 airPos;
    public Transform[] _fluid = [];
    public ShapeRenderer[] _sprites = [];
    public ShapeRenderer[] _marks = [];
    public List<(Renderer Renderer, int Order)> drawnParts = [];

    /// <summary>The shadow stays on the counter: it shows only while the bottle stands there.</summary>
    public Renderer? shadow;
    public string orderOfColors = "0000";
    public bool completed;
    public FillingBottlesBottle? bottleToPourInto;
    public float _timeTweenPour = 0.3f;
    public float _timeTweenMove = 0.5f;
    public bool bottleActive;

    private BottleState _bstate;
    private Clickable? clickable;
    private Tween? motion;

    public BottleState Bstate
    {
        get => _bstate;
        set
        {
            _bstate = value;
            switch (value)
            {
                case BottleState.InAir:
                    Lift();
                    break;
                case BottleState.Pouring:
                    StartPouring();
                    break;
                default:
                    PutDown();
                    break;
            }
        }
    }

    /// <summary>Whether the bottle is travelling or pouring right now.</summary>
    public bool IsMoving => motion is { IsActive: true };

    /// <summary>Where the hand points at this bottle: the middle of its body, where it stands now.</summary>
    public Vector3 TapPoint => Transform.Position;

    public void Ini(FillingBottlesController controller, FillingBottlesLevel level, Vector3 spawnPos, string colors)
    {
        _gm = controller;
        _levelManager = level;
        _startPos = spawnPos;
        Transform.LocalPosition = spawnPos;
        airPos = spawnPos + new Vector3(0f, LiftHeight, 0f);
        orderOfColors = colors;
        _bstate = BottleState.Idle;
        for (var i = 0; i < _fluid.Length; i++) ShowLayer(i, orderOfColors[i] == BottleLayers.Empty ? 0f : 1f);
        CheckBottleCompleted();
        clickable = GetComponent<Clickable>();
        if (clickable != null)
        {
            clickable.OnClick.RemoveAllListeners();
            clickable.OnClick.AddListener(() => _levelManager?.BottleTapped(this));
        }
    }

    public bool BottleFull() => BottleLayers.IsFull(orderOfColors);

    public bool BottleEmpty() => BottleLayers.IsEmpty(orderOfColors);

    public void CheckBottleCompleted() => completed = BottleLayers.IsSingleColour(orderOfColors);

    /// <summary>Drawn over its neighbours while lifted or pouring, behind them while standing.</summary>
    public void DrawInFront(bool front)
    {
        var offset = front ? BottleArt.FrontOffset : 0;
        foreach (var (renderer, order) in drawnParts) renderer.SortingOrder = order + offset;
        if (shadow != null) shadow.Visible = !front;
    }

    private void Lift()
    {
        DrawInFront(true);
        if (_gm != null) _gm.selectedBottle = this;
        Move(airPos, 0f, null);
    }

    private void PutDown()
    {
        if (_gm != null && _gm.selectedBottle == this) _gm.selectedBottle = null;
        Move(_startPos, 0f, () => DrawInFront(false));
    }

    private void Move(Vector3 to, float angle, Action? arrived)
    {
        motion?.Kill();
        if (_gm != null) _gm.tweenFinished = false;
        motion = new TweenSequence()
            .Then(Transform.TweenLocalPosition(to, _timeTweenMove).Ease(Ease.OutCubic))
            .With(Transform.TweenLocalRotation(new Vector3(0f, 0f, angle), _timeTweenMove).Ease(Ease.OutCubic))
            .AttachTo(Transform)
            .OnComplete(() =>
            {
                arrived?.Invoke();
                if (_gm != null) _gm.tweenFinished = true;
            });
    }

    /// <summary>
    /// Tilts over the target with the neck above its mouth, then lets the layers flow across one by one. The amount
    /// is fixed before anything moves; the level has already refused a pour with nowhere to go.
    /// </summary>
    private void StartPouring()
    {
        var target = bottleToPourInto;
        if (target == null)
        {
            Bstate = BottleState.Idle;
            return;
        }
        var amount = BottleLayers.PourAmount(orderOfColors, target.orderOfColors);
        if (amount == 0)
        {
            Bstate = BottleState.Idle;
            return;
        }
        DrawInFront(true);
        var toRight = target._startPos.X > _startPos.X;
        var angle = toRight ? -TiltDegrees : TiltDegrees;
        var neck = Vector3.Transform(BottleArt.NeckTip, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f));
        var pose = target._startPos + BottleArt.NeckTip + new Vector3(0f, 0.7f, 0f) - neck;
        motion?.Kill();
        if (_gm != null) _gm.tweenFinished = false;
        var colour = BottleLayers.TopColour(orderOfColors);
        var sequence = new TweenSequence()
            .Then(Transform.TweenLocalPosition(pose, _timeTweenMove).Ease(Ease.OutCubic))
            .With(Transform.TweenLocalRotation(new Vector3(0f, 0f, angle), _timeTweenMove).Ease(Ease.OutCubic))
            .Call(() => _gm?.FlowDisplay(true, Transform.Position + neck, target.SurfacePoint(amount), colour));
        for (var k = 0; k < amount; k++) sequence.Then(PourOneLayer(target));
        motion = sequence
            .Call(() => _gm?.FlowDisplay(false, Vector3.Zero, Vector3.Zero, colour))
            .AttachTo(Transform)
            .OnComplete(() =>
            {
                CheckBottleCompleted();
                target.CheckBottleCompleted();
                _bstate = BottleState.Idle;
                if (_gm != null && _gm.selectedBottle == this) _gm.selectedBottle = null;
                Move(_startPos, 0f, () =>
                {
                    DrawInFront(false);
                    _levelManager?.CheckBottlesCompleted();
                });
            });
    }

    /// <summary>
    /// The top layer shrinks while the same amount grows in the target: both strings change in one step, when the
    /// step starts, since the layer it takes depends on the steps before it.
    /// </summary>
    private TweenSequence PourOneLayer(FillingBottlesBottle target)
    {
        var from = -1;
        var into = -1;
        return new TweenSequence()
            .Call(() =>
            {
                from = BottleLayers.TopFilled(orderOfColors);
                into = BottleLayers.Room(target.orderOfColors) - 1;
                if (from < 0 || into < 0) return;
                var colour = orderOfColors[from];
                (orderOfColors, target.orderOfColors) = Moved(orderOfColors, target.orderOfColors, from, into, colour);
                target.completed = false;
                target.PaintLayer(into, colour);
                _gm?.PlayPourSound();
            })
            .Then(Tween.Float(0f, 1f, _timeTweenPour, f =>
            {
                if (from < 0 || into < 0) return;
                ShowLayer(from, 1f - f);
                target.ShowLayer(into, f);
            }).AttachTo(target.Transform));
    }

    private static (string, string) Moved(string from, string into, int fromIndex, int intoIndex, char colour)
    {
        var source = from.ToCharArray();
        var target = into.ToCharArray();
        source[fromIndex] = BottleLayers.Empty;
        target[intoIndex] = colour;
        return (new string(source), new string(target));
    }

    /// <summary>Where a stream poured into this bottle lands: the surface once <paramref name="incoming"/> layers more are in.</summary>
    public Vector3 SurfacePoint(int incoming)
    {
        var filled = BottlePuzzles.Layers - BottleLayers.Room(orderOfColors) + incoming;
        return Transform.Position + new Vector3(0f, BottleArt.LiquidBottom + filled * BottleArt.LayerHeight, 0f);
    }

    private void PaintLayer(int index, char colour)
    {
        if (index < 0 || index >= _sprites.Length) return;
        if (colour != BottleLayers.Empty && _gm != null) _sprites[index].FillColor = _gm.ColourOf(colour);
        ColourMarks.Apply(_marks[index], colour);
    }

    private void ShowLayer(int index, float height)
    {
        if (index < 0 || index >= _fluid.Length) return;
        var colour = orderOfColors[index];
        if (height > 0f && colour != BottleLayers.Empty) PaintLayer(index, colour);
        _fluid[index].LocalScale = new Vector3(1f, MathF.Max(height, 0.0001f), 1f);
        _fluid[index].GameObject.SetActive(height > 0.001f);
    }

    /// <summary>A refused pour: the bottle wobbles on its place and nothing flows.</summary>
    public void Shake()
    {
        if (IsMoving) return;
        motion = Transform.ShakeRotation(8f, 0.4f, 14f, 0f).AttachTo(Transform)
            .OnComplete(() => Transform.LocalEulerAngles = Vector3.Zero);
    }

    /// <summary>The bottle takes taps, or not (after the level is solved).</summary>
    public void SetActive(bool active)
    {
        bottleActive = active;
        clickable ??= GetComponent<Clickable>();
        clickable?.SetInteractable(active);
    }

    /// <summary>A little hop of joy when the level is solved.</summary>
    public void Cheer(float delay) =>
        motion = new TweenSequence()
            .Wait(delay)
            .Then(Transform.TweenLocalPosition(_startPos + new Vector3(0f, 0.6f, 0f), 0.25f).Ease(Ease.OutQuad))
            .Then(Transform.TweenLocalPosition(_startPos, 0.35f).Ease(Ease.OutBounce))
            .AttachTo(Transform);
}
