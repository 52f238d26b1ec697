using Zibbies.Engine;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>Something floating the boat bumps off (a beach ball, a rock in space); it wobbles when hit.</summary>
public sealed class SailingBall : Component
{
    public float radius = 0.6f;

    /// <summary>A short wobble, so a bump is seen as well as felt; a wobble already going is left to finish.</summary>
    public void Wobble()
    {
        if (!Runtime.Current.Tweens.IsTweening(Transform)) Transform.ShakeRotation(18f, 0.5f, 8f, 0f);
    }
}
