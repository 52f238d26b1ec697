using Zibbies.Engine;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.ParentArea;

/// <summary>Bars standing on a common base, each as tall as its share of the largest value, with its value above it.</summary>
public sealed class BarChart : Component
{
    public RectTransform[] bars = [];
    public Label?[] values = [];
    public float tallest = 300f;

    /// <summary>The scale's top: at least <paramref name="atLeast"/>, so a day of a few minutes does not fill the chart.</summary>
    public void Show(IReadOnlyList<int> data, int atLeast)
    {
        var top = Math.Max(atLeast, data.Count == 0 ? 0 : data.Max());
        for (var i = 0; i < bars.Length; i++)
        {
            var value = i < data.Count ? data[i] : 0;
            var height = top <= 0 ? 0f : tallest * value / top;
            bars[i].SizeDelta = new System.Numerics.Vector2(bars[i].SizeDelta.X, MathF.Max(height, 4f));
            if (i < values.Length && values[i] is { } label) label.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
