/*
 * Draws a pet from ellipses, groups and one line, then animates it by moving those groups each
 * frame. Awake builds the shapes once and keeps the transforms that move; Update advances a
 * private clock and poses them from it. PlayAnimation only stores a name, which the next Update
 * reads to choose between the two motions. Blinking runs on the same clock, whichever motion is
 * showing.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Menus;

/// <summary>
/// A round, fluffy stand-in pet drawn from shapes, with an idle (breathing, blinking) and a run (bouncing,
/// stepping, leaning) motion. The rigged pet looks replace it once they are in the game; it shows the same
/// two motions through <see cref="IMenuZibbySkeleton"/>.
/// </summary>
public sealed class PlaceholderZibby : Component, IMenuZibbySkeleton
{
    /// <summary>
    /// Lowest sorting order used; the shapes take this value up to 8 above it, so 400 to 408 by
    /// default. It is read once, while drawing, so a later change has no effect.
    /// </summary>
    public int baseOrder = 400;

    private Transform? figure;
    private Transform? body;
    private Transform? leftFoot;
    private Transform? rightFoot;
    private Transform? leftEar;
    private Transform? rightEar;
    private Transform? eyes;
    private float clock;
    private float nextBlink = 2.5f;

    public string? CurrentAnimation { get; private set; } = MenuZibbyClickable.IdleAnimName;

    public float ScaleX
    {
        get => figure?.LocalScale.X ?? 1f;
        set
        {
            // Before the figure is drawn a write is dropped, and reading gives 1.
            if (figure != null) figure.LocalScale = figure.LocalScale with { X = value };
        }
    }

    /// <summary>
    /// The loop flag is ignored: both motions repeat until another name arrives. A name other than
    /// the run one is stored as given but shows the idle motion.
    /// </summary>
    public void PlayAnimation(string name, bool loop) => CurrentAnimation = name;

    protected override void Awake() => Draw();

    private void Draw()
    {
        var o = baseOrder;
        var fur = Color.FromHex("#6FD0C4");
        var furDark = Color.FromHex("#3FA396");
        Paint.Mesh(Transform, "Shadow", new Vector2(0f, 0.02f), o, m => MeshPainter.Glow(m, Vector2.Zero, new Vector2(0.85f, 0.2f), Color.FromHex("#1E4D2B").WithAlpha(0.35f), Color.FromHex("#1E4D2B").WithAlpha(0f)));
        // The shadow hangs on the pet's own transform, outside this group, so mirroring the figure
        // leaves it alone. The feet join the figure rather than the body, which lets the body hop
        // without lifting them.
        figure = Paint.Group(Transform, "Figure", Vector2.Zero).Transform;
        leftFoot = Paint.Ellipse(figure, "Left Foot", new Vector2(-0.32f, 0.1f), new Vector2(0.46f, 0.26f), furDark, o + 1).Inked(0.05f).Transform;
        rightFoot = Paint.Ellipse(figure, "Right Foot", new Vector2(0.32f, 0.1f), new Vector2(0.46f, 0.26f), furDark, o + 1).Inked(0.05f).Transform;
        body = Paint.Group(figure, "Body", new Vector2(0f, 0.18f)).Transform;
        Paint.Ellipse(body, "Tail", new Vector2(-0.72f, 0.55f), new Vector2(0.36f, 0.36f), fur, o + 2).Inked(0.05f);
        leftEar = Paint.Group(body, "Left Ear", new Vector2(-0.36f, 1.3f)).Transform;
        rightEar = Paint.Group(body, "Right Ear", new Vector2(0.36f, 1.3f)).Transform;
        // Each ear is drawn 0.2 above its group's origin, so turning the group swings the ear from
        // near its root instead of spinning it about its middle.
        foreach (var ear in new[] { leftEar, rightEar })
        {
            Paint.Ellipse(ear, "Ear", new Vector2(0f, 0.2f), new Vector2(0.34f, 0.62f), fur, o + 2).Inked(0.05f);
            Paint.Ellipse(ear, "Inner Ear", new Vector2(0f, 0.22f), new Vector2(0.16f, 0.38f), Color.FromHex("#FF9EBB"), o + 3);
        }
        Paint.Ellipse(body, "Fur", new Vector2(0f, 0.68f), new Vector2(1.5f, 1.42f), fur, o + 4).Inked(0.07f);
        Paint.Ellipse(body, "Belly", new Vector2(0.05f, 0.5f), new Vector2(0.92f, 0.82f), Color.FromHex("#D8FFF4"), o + 5);
        Paint.Ellipse(body, "Shine", new Vector2(-0.36f, 1.1f), new Vector2(0.3f, 0.18f), Color.White.WithAlpha(0.45f), o + 5);
        Paint.Ellipse(body, "Left Cheek", new Vector2(-0.2f, 0.62f), new Vector2(0.24f, 0.15f), Color.FromHex("#FF8FB1").WithAlpha(0.8f), o + 6);
        Paint.Ellipse(body, "Right Cheek", new Vector2(0.58f, 0.62f), new Vector2(0.24f, 0.15f), Color.FromHex("#FF8FB1").WithAlpha(0.8f), o + 6);
        // The face is centred on x 0.19, not 0, which turns it towards the right, the unmirrored
        // direction. Blinking scales this group, so its origin has to stay at eye height.
        eyes = Paint.Group(body, "Eyes", new Vector2(0.19f, 0.86f)).Transform;
        foreach (var x in new[] { -0.22f, 0.22f })
        {
            Paint.Ellipse(eyes, "Eye", new Vector2(x, 0f), new Vector2(0.26f, 0.34f), Color.FromHex("#2B2140"), o + 7);
            Paint.Ellipse(eyes, "Eye Shine", new Vector2(x + 0.05f, 0.07f), new Vector2(0.1f, 0.1f), Color.White, o + 8);
        }
        var smile = new Vector3[9];
        for (var i = 0; i < smile.Length; i++)
        {
            // Runs from 1.15π to 1.85π, the lower part of a circle, so the mouth curves up at its
            // ends. The middle point, i = 4, gives 1.5π and lies lowest, at (0.19, 0.58).
            var a = MathF.PI * (1.15f + 0.7f * i / (smile.Length - 1));
            smile[i] = new Vector3(0.19f + MathF.Cos(a) * 0.14f, 0.7f + MathF.Sin(a) * 0.12f, 0f);
        }
        Paint.Line(body, "Smile", smile, 0.05f, Color.FromHex("#2B2140"), o + 7);
    }

    protected override void Update()
    {
        if (body == null || leftFoot == null || rightFoot == null || leftEar == null || rightEar == null || eyes == null) return;
        var dt = Runtime.Current.Clock.DeltaTime;
        clock += dt;
        if (CurrentAnimation == MenuZibbyClickable.RunAnimName) Run();
        else Idle();
        Blink();
    }

    /// <summary>
    /// Sets the feet, body position and tilt again each frame, because a run may have left them
    /// anywhere. One breath takes about 2.9 seconds; at its peak the body is 1.015 wide and 0.975
    /// high.
    /// </summary>
    private void Idle()
    {
        var breath = MathF.Sin(clock * 2.2f);
        body!.LocalPosition = new Vector3(0f, 0.18f, 0f);
        body.LocalScale = new Vector3(1f + breath * 0.015f, 1f - breath * 0.025f, 1f);
        body.LocalEulerAngles = Vector3.Zero;
        leftFoot!.LocalPosition = new Vector3(-0.32f, 0.1f, 0f);
        rightFoot!.LocalPosition = new Vector3(0.32f, 0.1f, 0f);
        leftEar!.LocalEulerAngles = new Vector3(0f, 0f, 8f + breath * 4f);
        rightEar!.LocalEulerAngles = new Vector3(0f, 0f, -8f - breath * 4f);
    }

    private void Run()
    {
        var step = clock * 14f;
        // The absolute sine gives two hops per stride, one for each foot, about 0.22 seconds
        // apart.
        var hop = MathF.Abs(MathF.Sin(step));
        body!.LocalPosition = new Vector3(0f, 0.18f + hop * 0.32f, 0f);
        // Squashed when landing, stretched in the air.
        body.LocalScale = new Vector3(1f + (1f - hop) * 0.06f, 1f - (1f - hop) * 0.08f, 1f);
        body.LocalEulerAngles = new Vector3(0f, 0f, -9f);
        // A foot lifts only while its x is growing, since the cosine is the slope of the sine; it
        // swings forward in the air and slides back on the ground. The right foot uses opposite
        // signs, so the two take turns.
        leftFoot!.LocalPosition = new Vector3(-0.32f + MathF.Sin(step) * 0.25f, 0.1f + MathF.Max(0f, MathF.Cos(step)) * 0.22f, 0f);
        rightFoot!.LocalPosition = new Vector3(0.32f - MathF.Sin(step) * 0.25f, 0.1f + MathF.Max(0f, -MathF.Cos(step)) * 0.22f, 0f);
        leftEar!.LocalEulerAngles = new Vector3(0f, 0f, 30f + hop * 15f);
        rightEar!.LocalEulerAngles = new Vector3(0f, 0f, 20f + hop * 15f);
    }

    private void Blink()
    {
        var sinceBlink = clock - nextBlink;
        // With nextBlink at 2.5 the eyes are squeezed to 0.12 of their height from 2.5 until 2.64
        // seconds. The first frame past that opens them and plans the next blink 2.2 to 4.7
        // seconds ahead.
        var open = sinceBlink is >= 0f and < 0.14f ? 0.12f : 1f;
        if (sinceBlink >= 0.14f) nextBlink = clock + 2.2f + Runtime.Current.Random.Range(0f, 2.5f);
        eyes!.LocalScale = new Vector3(1f, open, 1f);
    }
}
