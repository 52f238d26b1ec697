using System.Numerics;

namespace Zibbies.Engine.Tweening;

/// <summary>
/// Knocks a vector (position, Euler rotation or scale) towards <see cref="Punch"/> and lets it spring back
/// to where it was, swinging past the start by <see cref="Elasticity"/> of each swing, dying away by the end.
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;

    internal PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float seconds, float vibrato, float elasticity)
        : base(seconds)
    {
        this.getter = getter;
        this.setter = setter;
        Punch = punch;
        Vibrato = MathF.Max(0f, vibrato);
        Elasticity = Math.Clamp(elasticity, 0f, 1f);
        Easing = Ease.Linear;
    }

    /// <summary>The change at the first, biggest swing.</summary>
    public Vector3 Punch { get; }

    /// <summary>Swings per second (each swing is one way).</summary>
    public float Vibrato { get; }

    /// <summary>0: only swings towards the punch; 1: swings as far back past the start.</summary>
    public float Elasticity { get; }

    /// <summary>The value the punch springs from and returns to.</summary>
    public Vector3 Origin { get; private set; }

    private protected override void Begin() => Origin = getter();

    private protected override void Render(int loop, float fraction, bool fire)
    {
        var t = Math.Clamp(Progress(loop, fraction), 0f, 1f);
        var swings = Math.Max(1, (int)MathF.Round(Vibrato * Duration));
        var wave = MathF.Sin(MathF.PI * swings * t);
        if (wave < 0f) wave *= Elasticity;
        setter(Origin + Punch * (wave * (1f - t)));
    }
}
