using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>
/// A button that leads on pops in and then breathes gently, so a child who cannot read still sees where to tap.
/// </summary>
public static class ButtonAttention
{
    public const float PopSeconds = 0.45f;
    public const float BreathSeconds = 0.7f;
    public const float BreathScale = 1.07f;

    public static void Pop(Transform button)
    {
        var runtime = Runtime.Current;
        runtime.Tweens.Kill(button);
        button.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        button.TweenScale(1f, PopSeconds).Ease(Ease.OutBack).OnComplete(() =>
            button.TweenScale(BreathScale, BreathSeconds).Ease(Ease.InOutSine).Loops(-1, LoopMode.PingPong));
    }
}
