using System.Numerics;
using System.Runtime.InteropServices;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Menus.Popups;

namespace Zibbies.Game.Menus.Exit;

/// <summary>
/// A one-shot burst of sparkles or confetti drawn inside a canvas (the world's particle systems do not draw in
/// UI). <see cref="Play"/> starts it over; every piece lives at most <see cref="lifetime"/> seconds.
/// </summary>
public sealed class UiBurst : Graphic
{
    private static readonly Color[] ConfettiColors =
    [
        new(0.96f, 0.44f, 0.42f), new(1f, 0.82f, 0.22f), new(0.35f, 0.78f, 0.42f),
        new(0.36f, 0.62f, 0.95f), new(0.58f, 0.42f, 0.86f), new(1f, 0.6f, 0.8f),
    ];

    private readonly List<Vector2> triangles = [];
    private Vector2[] start = [];
    private Vector2[] velocity = [];
    private float[] spin = [];
    private float[] size = [];
    private float age = -1f;

    public UiBurst() => RaycastTarget = false;

    public BurstStyle style;
    public int count = 16;
    internal float speed = 520f;
    internal float pieceSize = 34f;
    internal float lifetime = 1.1f;
    internal float gravity;

    /// <summary>Confetti is shot this way (degrees, 90 is straight up), give or take <see cref="spread"/>.</summary>
    internal float direction = 90f;
    public float spread = 30f;

    public bool IsPlaying => age >= 0f && age < lifetime;

    public void Play()
    {
        var random = GameObject.Runtime.Random;
        if (start.Length != count)
        {
            start = new Vector2[count];
            velocity = new Vector2[count];
            spin = new float[count];
            size = new float[count];
        }
        for (var i = 0; i < count; i++)
        {
            var angle = style == BurstStyle.Confetti
                ? random.Range(direction - spread, direction + spread) * MathUtil.Deg2Rad
                : (i + random.Range(-0.3f, 0.3f)) * MathF.Tau / count;
            var pace = speed * random.Range(0.55f, 1f);
            start[i] = Vector2.Zero;
            velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * pace;
            spin[i] = random.Range(-540f, 540f) * MathUtil.Deg2Rad;
            size[i] = pieceSize * random.Range(0.6f, 1.1f);
        }
        age = 0f;
    }

    protected override void Update()
    {
        if (age < 0f) return;
        age += GameObject.Runtime.Clock.UnscaledDeltaTime;
        if (age >= lifetime) age = -1f;
    }

    public override void Emit(UiDrawContext context)
    {
        if (!IsPlaying) return;
        var t = age / lifetime;
        var fade = t < 0.7f ? 1f : 1f - (t - 0.7f) / 0.3f;
        for (var i = 0; i < start.Length; i++)
        {
            // Sparkles slow down as they spread; confetti keeps its push and falls.
            var travel = style == BurstStyle.Sparkles ? velocity[i] * (age * (1f - t * 0.5f)) : velocity[i] * age;
            var centre = start[i] + travel + new Vector2(0f, -0.5f * gravity * age * age);
            triangles.Clear();
            if (style == BurstStyle.Sparkles)
            {
                var s = size[i] * (1f - t * 0.6f);
                Tessellator.Star(triangles, centre, s / 2f, s / 8f, 4);
                context.AddTriangles(CollectionsMarshal.AsSpan(triangles), (i % 3 == 0 ? PopupStyle.Gold : Color.White) with { A = Color.A * fade * FadeAlpha });
            }
            else
            {
                Piece(triangles, centre, size[i], spin[i] * age);
                context.AddTriangles(CollectionsMarshal.AsSpan(triangles), ConfettiColors[i % ConfettiColors.Length] with { A = Color.A * fade * FadeAlpha });
            }
        }
    }

    /// <summary>A paper bit seen turning: its width swings with the spin, like a card flipping in the air.</summary>
    private static void Piece(List<Vector2> output, Vector2 centre, float length, float angle)
    {
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (length / 2f);
        var across = new Vector2(-along.Y, along.X) * (0.45f * MathF.Abs(MathF.Cos(angle * 1.7f)) + 0.1f);
        Tessellator.Quad(output, centre - along - across, centre - along + across, centre + along + across, centre + along - across);
    }
}
