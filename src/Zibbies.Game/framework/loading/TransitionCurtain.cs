using System.Numerics;
using System.Runtime.InteropServices;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Framework.Loading;

/// <summary>
/// The full-screen loading transition: a round window that closes over everything (world and menus) and opens
/// again. <see cref="Cover"/> runs from 0 (clear) to 1 (fully covered) and is driven by the transition's animator.
/// </summary>
public sealed class TransitionCurtain : Component, IOverlay
{
    private readonly List<Vector2> local = [];
    private readonly List<Vector2> dots = [];

    public float Cover { get; set; }

    public Color Color { get; set; } = new(0.36f, 0.72f, 0.95f);

    public Color AccentColor { get; set; } = new(1f, 0.83f, 0.3f);

    public int OverlayOrder => 10_000;

    public bool OverlayVisible => Cover > 0.001f;

    protected override void OnEnable() => Runtime.Current.Renderers.AddOverlay(this);

    protected override void OnDisable() => Runtime.Current.Renderers.RemoveOverlay(this);

    public void EmitOverlay(DrawList list, Screen screen)
    {
        var centre = new Vector2(screen.Width / 2f, screen.Height / 2f);
        var outer = centre.Length() + 4f;
        var hole = outer * (1f - Math.Clamp(Cover, 0f, 1f));
        local.Clear();
        if (hole <= 0.5f) Tessellator.Rectangle(local, new RectF(0, 0, screen.Width, screen.Height));
        else Tessellator.Ring(local, centre, hole, outer * 1.5f, 64);
        list.AddTriangles(CollectionsMarshal.AsSpan(local), Color);

        // A ring of golden dots rides on the edge of the closing window, like a friendly porthole.
        if (hole > 2f && Cover > 0.05f)
        {
            dots.Clear();
            var radius = MathF.Max(6f, screen.Height * 0.012f);
            for (var i = 0; i < 24; i++)
            {
                var angle = i * MathF.Tau / 24f + Cover * 2f;
                Tessellator.Ellipse(dots, centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (hole + radius * 1.5f), new Vector2(radius, radius), 12);
            }
            list.AddTriangles(CollectionsMarshal.AsSpan(dots), AccentColor);
        }
    }
}
