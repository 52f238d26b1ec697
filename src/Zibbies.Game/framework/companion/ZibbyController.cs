using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Pets;

namespace Zibbies.Game.Framework.Companion;

/// <summary>Stand-in until the in-game pet is built: it only walks where the game sends it.</summary>
public sealed class ZibbyController : Component
{
    public Zibby? zibby;

    public void AssignZibby(Zibby? pet) => zibby = pet;

    public void PlayIdleAnimation() { }

    public void RunTo(Vector3 position, float duration, Ease ease) => Transform.TweenPosition(position, duration).Ease(ease);
}
