using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Playroom;

/// <summary>
/// Music notes that rise from the instrument, sway and fade while <see cref="Emitting"/> is on. A fixed set of
/// notes is reused in turn, so playing for a long time creates nothing new.
/// </summary>
public sealed class FlyingNotes : Component
{
    public const float LifeSeconds = 2.2f;

    public Transform[] notes = [];
    public ShapeRenderer[][] noteShapes = [];
    public float perSecond = 5f;
    public Vector2 spread = new(6f, 0.5f);
    public float rise = 4.5f;

    private float[] born = [];
    private Vector3[] start = [];
    private float untilNext;
    private int next;
    private uint seed = 2463534242;

    public bool Emitting { get; set; }

    protected override void Start()
    {
        born = new float[notes.Length];
        start = new Vector3[notes.Length];
        Array.Fill(born, float.NegativeInfinity);
        foreach (var note in notes) note.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (Emitting && notes.Length > 0)
        {
            untilNext -= clock.DeltaTime;
            if (untilNext <= 0f)
            {
                untilNext = 1f / perSecond;
                Emit(clock.Time);
            }
        }
        for (var i = 0; i < notes.Length; i++) Move(i, clock.Time);
    }

    private void Emit(float now)
    {
        var i = next;
        next = (next + 1) % notes.Length;
        born[i] = now;
        start[i] = new Vector3((Random01() - 0.5f) * spread.X, (Random01() - 0.5f) * spread.Y, 0f);
        notes[i].GameObject.SetActive(true);
    }

    private void Move(int i, float now)
    {
        var age = (now - born[i]) / LifeSeconds;
        var note = notes[i];
        if (age >= 1f || age < 0f)
        {
            if (note.GameObject.ActiveSelf) note.GameObject.SetActive(false);
            return;
        }
        note.LocalPosition = start[i] + new Vector3(MathF.Sin(age * 9f + i) * 0.4f, age * rise, 0f);
        var scale = 0.6f + 0.4f * MathF.Min(1f, age * 5f);
        note.LocalScale = new Vector3(scale, scale, 1f);
        var alpha = age < 0.7f ? 1f : (1f - age) / 0.3f;
        if (i >= noteShapes.Length) return;
        foreach (var shape in noteShapes[i]) shape.FillColor = shape.FillColor with { A = alpha };
    }

    // A small xorshift: the notes need to look scattered, not to be random in any deeper sense.
    private float Random01()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed & 0xFFFFFF) / (float)0x1000000;
    }
}
