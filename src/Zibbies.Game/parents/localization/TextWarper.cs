using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Parents.Localization;

/// <summary>
/// Bends one line of text along <see cref="vertexCurve"/>: every character is raised by the curve and tilted
/// to follow its slope. Runs when enabled, on the first frame and after every language switch (the new text
/// has other characters and bounds, so it is bent again from a fresh layout).
/// </summary>
public sealed class TextWarper : Component
{
    public TextRenderer? textComponent;

    public WarpCurve vertexCurve = WarpCurve.Smile();

    public float curveScale = 10f;

    private LocalizationSystem? subscribedTo;
    private WarpedTextRenderer? output;
    private string? warpedText;

    public IReadOnlyList<CharacterQuad> WarpedCharacters => output?.Characters ?? [];

    protected override void OnEnable()
    {
        subscribedTo = LocalizationSystem.Current;
        subscribedTo.SelectedLocaleChanged += OnSelectedLocaleChanged;
        WarpText();
    }

    protected override void Start() => WarpText();

    // A localised text may receive its new value after this component heard of the switch: catch up then.
    protected override void LateUpdate()
    {
        if (textComponent != null && !ReferenceEquals(textComponent.Text, warpedText)) WarpText();
    }

    protected override void OnDisable()
    {
        if (subscribedTo != null) subscribedTo.SelectedLocaleChanged -= OnSelectedLocaleChanged;
        subscribedTo = null;
        output?.Show([], null);
        if (textComponent != null) textComponent.Visible = true;
    }

    public void OnSelectedLocaleChanged(Locale locale) => WarpText();

    public void WarpText()
    {
        vertexCurve.PreWrap = CurveWrap.Once;
        vertexCurve.PostWrap = CurveWrap.Once;
        if (textComponent == null) return;
        warpedText = textComponent.Text;
        var quads = TextLineLayout.Build(textComponent, Runtime.Current.Text);
        if (quads.Count == 0) return;
        var b0 = float.MaxValue;
        var b1 = float.MinValue;
        foreach (var quad in quads)
        {
            b0 = MathF.Min(b0, quad.BottomLeft.X);
            b1 = MathF.Max(b1, quad.TopRight.X);
        }
        var warped = new CharacterQuad[quads.Count];
        for (var i = 0; i < quads.Count; i++)
        {
            warped[i] = quads[i].IsVisible ? Warp(quads[i], b0, b1, vertexCurve, curveScale) : quads[i];
        }
        output ??= GetComponent<WarpedTextRenderer>() ?? GameObject.AddComponent<WarpedTextRenderer>();
        output.Show(warped, textComponent);
        textComponent.Visible = false;
    }

    /// <summary>Raises and tilts one character for its place between the left and right edges b0 and b1.</summary>
    public static CharacterQuad Warp(CharacterQuad quad, float b0, float b1, WarpCurve curve, float scale)
    {
        var anchor = new Vector2((quad.BottomLeft.X + quad.TopRight.X) / 2f, quad.Baseline);
        var width = b1 - b0;
        var x0 = width == 0f ? 0f : (anchor.X - b0) / width;
        var x1 = x0 + 0.0001f;
        var y0 = curve.Evaluate(x0) * scale;
        var y1 = curve.Evaluate(x1) * scale;
        var tangent = new Vector2(x1 * width + b0, y1) - new Vector2(anchor.X, y0);
        tangent = tangent.Length() > 1e-5f ? Vector2.Normalize(tangent) : Vector2.Zero;
        var angle = MathF.Acos(Math.Clamp(tangent.X, -1f, 1f)) * 180f / MathF.PI;
        // The z of (1, 0, 0) × (tx, ty, 0) is ty: a rising slope turns the character counter-clockwise.
        if (tangent.Y <= 0f) angle = 360f - angle;
        var toAnchor = Matrix4x4.CreateTranslation(-anchor.X, -anchor.Y, 0f);
        var bend = Matrix4x4.CreateRotationZ(angle * MathF.PI / 180f) * Matrix4x4.CreateTranslation(0f, y0, 0f);
        var back = Matrix4x4.CreateTranslation(anchor.X, anchor.Y, 0f);
        return quad.Transformed(toAnchor * bend * back);
    }
}
