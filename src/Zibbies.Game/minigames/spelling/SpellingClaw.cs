using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.Spelling;

/// <summary>
/// The claw's two prongs and the cable it hangs from. The prongs swing shut round the toy and open to let it go;
/// the cable is stretched every frame from the carriage down to the claw, however far it has dipped.
/// </summary>
public sealed class SpellingClaw : Component
{
    public const float OpenAngle = 28f;
    public const float ClosedAngle = 6f;
    public const float SwingSeconds = 0.3f;

    public Transform? leftProng;
    public Transform? rightProng;
    public Transform? cable;

    /// <summary>Where the cable starts, on the carriage.</summary>
    public Transform? cableTop;

    public bool clawClosed;

    public bool ClawClosed => clawClosed;

    public void SetClosed(bool closed)
    {
        clawClosed = closed;
        var angle = closed ? ClosedAngle : OpenAngle;
        Swing(leftProng, -angle);
        Swing(rightProng, angle);
    }

    private static void Swing(Transform? prong, float angle)
    {
        if (prong == null) return;
        Runtime.Current.Tweens.Kill(prong);
        prong.TweenLocalRotation(new Vector3(0f, 0f, angle), SwingSeconds).Ease(Ease.OutBack);
    }

    protected override void LateUpdate()
    {
        if (cable == null || cableTop == null) return;
        var top = cableTop.Position;
        var bottom = Transform.Position;
        var length = MathF.Max(0.01f, top.Y - bottom.Y);
        cable.Position = new Vector3(bottom.X, (top.Y + bottom.Y) / 2f, cable.Position.Z);
        cable.LocalScale = new Vector3(1f, length, 1f);
    }
}
