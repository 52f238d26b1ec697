using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.MixingJuice;

/// <summary>The juicer bowl at the end of the belt: it swallows wrong drops and fruits the belt carried off, and shakes.</summary>
public sealed class MixingJuiceBowl : Component, ITriggerEnter2D
{
    public const string FruitTag = "Fruit";

    public Transform? insertionPoint;
    public Transform? bowlSpriteTransform;
    public MixingJuiceController? mixingJuiceController;

    /// <summary>Where the picture stands at rest, taken before its first shake; a shake cut short starts from there.</summary>
    private Vector3? restPosition;

    /// <summary>How many fruits the bowl has swallowed; the tests and the showcase read it.</summary>
    public int Swallowed { get; private set; }

    public void Initialize(MixingJuiceController controller) => mixingJuiceController = controller;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag(FruitTag)) return;
        var fruit = other.GameObject.GetComponent<MixingJuiceFruit>();
        if (fruit == null || fruit.IsDragging) return;
        EnterBowl(fruit);
    }

    public void EnterBowl(MixingJuiceFruit fruit)
    {
        fruit.isInteractable = false;
        fruit.GameObject.SetActive(false);
        // Gone for good: a belt running for a long while would otherwise keep every fruit it ever brought.
        GameObject.Destroy(fruit.GameObject);
        Swallowed++;
        mixingJuiceController?.PlayMachineSound();
        ShakeBowl();
    }

    public void ShakeBowl()
    {
        if (bowlSpriteTransform == null) return;
        restPosition ??= bowlSpriteTransform.LocalPosition;
        Tweens.Kill(this);
        bowlSpriteTransform.LocalPosition = restPosition.Value;
        bowlSpriteTransform.LocalEulerAngles = Vector3.Zero;
        bowlSpriteTransform.LocalScale = Vector3.One;
        bowlSpriteTransform.ShakePosition(0.1f, 1.5f, 10f, 90f).AttachTo(this);
        bowlSpriteTransform.ShakeRotation(0.1f * 57.3f, 1.5f, 10f, 90f).AttachTo(this);
    }
}
