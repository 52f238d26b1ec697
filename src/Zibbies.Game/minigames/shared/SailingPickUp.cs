using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>A floating star that gives the boat a push forward, then comes back a few seconds later.</summary>
public sealed class SailingPickUp : Component
{
    public const float ComeBackSeconds = 6f;

    public float radius = 0.7f;
    public bool available = true;

    public void PickedUp()
    {
        available = false;
        Transform.TweenScale(Vector3.Zero, 0.3f).Ease(Ease.InSine);
        Schedule(nameof(ComeBack), ComeBackSeconds, ComeBack);
    }

    private void ComeBack()
    {
        available = true;
        Transform.TweenScale(Vector3.One, 0.5f).Ease(Ease.OutBack);
    }
}
