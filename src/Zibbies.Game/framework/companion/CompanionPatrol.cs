using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Framework.Companion;

/// <summary>
/// Developer helper: sends a pet back and forth between two points, facing the way it goes, resting in between,
/// so walking, running, turning and idling can all be watched.
/// </summary>
public sealed class CompanionPatrol : Component
{
    public ZibbyController? controller;
    public Vector3 from;
    public Vector3 to;
    public float travelSeconds = 2.5f;
    public float restSeconds = 1.2f;
    public bool running;

    private bool towardsEnd = true;

    protected override void Start() => Schedule(nameof(Leg), restSeconds, Leg);

    private void Leg()
    {
        if (controller == null) return;
        var target = towardsEnd ? to : from;
        controller.FlipZibby(target.X >= controller.Transform.Position.X);
        controller.MoveZibby(target, travelSeconds, Ease.InOutSine, running, withAnimation: true);
        towardsEnd = !towardsEnd;
        Schedule(nameof(Leg), travelSeconds + restSeconds, Leg);
    }
}
