using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// A whirlpool: it turns for ever, pulls and spins a boat that sails into it, and a little later sinks away for
/// a while so the boat is never trapped in it.
/// </summary>
public sealed class VortexController : Component
{
    public const float TurnSeconds = 3f;

    public float radius = 1.6f;
    public float pull = 9f;
    public float spin = 160f;
    public float timeToDisable = 1.5f;
    public float timeToEnable = 5f;
    public Transform? swirl;
    public bool triggerOn = true;
    public float startScale = 1f;

    private float turn;
    private bool entered;

    protected override void Start() => startScale = Transform.LocalScale.X;

    protected override void Update()
    {
        if (swirl == null) return;
        turn = (turn + 360f * Runtime.Current.Clock.DeltaTime / TurnSeconds) % 360f;
        swirl.LocalEulerAngles = new Vector3(0f, 0f, turn);
    }

    public bool Contains(Vector2 point) => triggerOn && Vector2.Distance(point, Transform.Position.XY()) < radius * Transform.LocalScale.X;

    /// <summary>Called every physics step while the boat is inside.</summary>
    public void Touch()
    {
        if (entered) return;
        entered = true;
        CancelScheduled(nameof(DisableVortex));
        Schedule(nameof(DisableVortex), timeToDisable, DisableVortex);
    }

    public void DisableVortex()
    {
        CancelScheduled(nameof(EnableVortex));
        Schedule(nameof(EnableVortex), timeToEnable, EnableVortex);
        triggerOn = false;
        Transform.TweenScale(Vector3.Zero, 1f).Ease(Ease.InOutSine);
    }

    public void EnableVortex()
    {
        triggerOn = true;
        entered = false;
        Transform.TweenScale(new Vector3(startScale, startScale, 1f), 1f).Ease(Ease.InOutSine);
    }
}
