/*
 * Draws its own screen-space panel: the runtime's renderers hold this component as an overlay from
 * OnEnable until OnDisable. EmitOverlay then fills the draw list in order: a background quad, a
 * clip region, the scrolling ticker, the end of the clip, and the tilted label.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.App.Developer;

/// <summary>
/// A screen-space panel drawn straight into the draw list: a clipped, scrolling ticker (text running past the
/// panel's edges must not show outside it) and a tilted label, to exercise clipping and rotated text.
/// </summary>
internal sealed class DemoOverlay : Component, IOverlay
{
    private const string Ticker = "F11: cijeli zaslon · Klikni slike! · Ćao, Đuro! · Šuma, žaba, čaša · ";
    private const string TickerTwice = Ticker + Ticker;

    public int OverlayOrder => 0;

    public bool OverlayVisible => IsActiveAndEnabled;

    protected override void OnEnable() => GameObject.Runtime.Renderers.AddOverlay(this);

    protected override void OnDisable() => GameObject.Runtime.Renderers.RemoveOverlay(this);

    public void EmitOverlay(DrawList list, Screen screen)
    {
        // Lengths are written for a 720-high screen and multiplied by this factor, so at height
        // 1080 the 400 by 50 panel becomes 600 by 75.
        var scale = screen.Height / 720f;
        var panel = new RectF(screen.Width - 420f * scale, screen.Height - 70f * scale, 400f * scale, 50f * scale);
        ref var background = ref list.Add(DrawKind.Quad);
        background.P0 = panel.Min;
        background.P1 = new Vector2(panel.XMax, panel.Y);
        background.P2 = panel.Max;
        background.P3 = new Vector2(panel.X, panel.YMax);
        background.Uv1 = Vector2.One;
        background.Color = new Color(0.1f, 0.12f, 0.2f, 0.8f);
        background.Source = this;

        ref var clip = ref list.Add(DrawKind.PushClip);
        clip.Clip = panel;
        // The remainder brings the scroll back to zero every 8.75 seconds; at scale 1 and time 10,
        // 800 % 700 gives 100. The 1400-wide box moves left by less than 700, so it still spans
        // the 400-wide panel.
        var offset = GameObject.Runtime.Clock.Time * 80f * scale % (700f * scale);
        AddText(list, TickerTwice, 28f * scale, new Vector2(panel.X - offset, panel.Y), new Vector2(1400f * scale, panel.Height), TextAlign.Left, Color.White, 0f);
        list.Add(DrawKind.PopClip);

        // Added after the PopClip, since the panel's clip would otherwise cover this label too.
        AddText(list, "Demo", 40f * scale, new Vector2(24f * scale, 16f * scale), new Vector2(160f * scale, 50f * scale), TextAlign.Center, Color.Yellow, -8f);
    }

    private void AddText(DrawList list, string text, float size, Vector2 position, Vector2 box, TextAlign align, Color color, float rotation)
    {
        ref var command = ref list.Add(DrawKind.Text);
        command.Text = text;
        command.FontSize = size;
        command.BoxPosition = position;
        command.BoxSize = box;
        command.Align = align;
        command.Color = color;
        command.Rotation = rotation;
        command.Source = this;
    }
}
