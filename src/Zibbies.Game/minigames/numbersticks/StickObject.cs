using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.NumberSticks;

/// <summary>
/// A numbered stick lying below the lock. A tap picks it up (it grows a little) or puts it back; a stick that
/// found its slot stays there, a little paler, and can no longer be picked.
/// </summary>
public sealed class StickObject : Component, IPointerDownHandler
{
    public const float SelectedScale = 1.12f;
    public const float RestingScale = 1f;
    public const float PlacedAlpha = 0.9f;

    public int stickNumber;
    public float durationScale = 0.3f;

    /// <summary>The drawn stick, the object's first child: it grows when picked, while the stick itself moves.</summary>
    public Transform? picture;

    public ShapeRenderer[] paint = [];
    public TextRenderer? label;
    public Vector3 spawnLocation;
    public bool isInteractable = true;
    public bool isClicked;
    public NumberSticksLevel? game;

    public static bool AreAllInteractible
    {
        get => StickSwitches.Current.SticksOpen;
        set => StickSwitches.Current.SticksOpen = value;
    }

    public void Initialize(NumberSticksLevel level)
    {
        game = level;
        spawnLocation = Transform.Position;
        isClicked = false;
        ToggleInteractable(true);
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (!isInteractable || !AreAllInteractible || game == null) return;
        ToggleSelect(!isClicked);
        game.StickSelected(this);
    }

    public void ToggleSelect(bool selected)
    {
        isClicked = selected;
        if (picture == null) return;
        Runtime.Current.Tweens.Kill(picture);
        picture.TweenScale(selected ? SelectedScale : RestingScale, durationScale).Ease(Ease.OutSine).AttachTo(picture);
    }

    /// <summary>A placed stick is drawn a little see-through, so the child sees it is done.</summary>
    public void ToggleInteractable(bool interactable)
    {
        isInteractable = interactable;
        var alpha = interactable ? 1f : PlacedAlpha;
        foreach (var shape in paint) shape.FillColor = shape.FillColor.WithAlpha(alpha);
        if (label != null) label.Color = label.Color.WithAlpha(alpha);
    }

    public static void ToggleAllInteractible(bool value) => AreAllInteractible = value;
}
