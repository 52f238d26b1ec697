using Zibbies.Engine.Rendering;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Readability;

/// <summary>What the screen shows to be read, and how big, as the draw list of the last frame has it.</summary>
internal static class ReadableText
{
    /// <summary>The smallest capitals may be drawn at 1280×720 to be read from a child's distance.</summary>
    public const float MinimumPixels = 16f;

    /// <summary>The game font's capital height against its size (Andika: 1485 of 2048 units).</summary>
    public const float CapitalHeight = 1485f / 2048f;

    public static List<(string Text, float Pixels)> Drawn(HeadlessHost host, Func<object?, bool>? from = null)
    {
        var texts = new List<(string, float)>();
        foreach (ref readonly var command in host.DrawList.Commands)
        {
            if (command.Kind != DrawKind.Text || string.IsNullOrWhiteSpace(command.Text) || command.Color.A < 0.5f) continue;
            if (from != null && !from(command.Source)) continue;
            texts.Add((command.Text, command.FontSize));
        }
        return texts;
    }

    public static void AssertReadable(IEnumerable<(string Text, float Pixels)> texts)
    {
        var small = texts.Where(t => t.Pixels * CapitalHeight < MinimumPixels - 0.05f).Select(t => $"\"{t.Text}\" with capitals {t.Pixels * CapitalHeight:0.#} px high").ToList();
        Assert.True(small.Count == 0, "too small to read:\n" + string.Join('\n', small));
    }
}
