using Zibbies.Engine.Rendering;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Readability;

/// <summary>What the screen shows to be read, and how big, as the draw list of the last frame has it.</summary>
internal static class ReadableText
{
    /// <summary>The smallest a word's letters may stand at 1280×720 to be read from a child's distance.</summary>
    public const float MinimumPixels = 16f;

    /// <summary>
    /// How high a word's letters stand against the drawn text size, from the top of a capital to the foot of a
    /// "g": the window sizes text by the font's whole line (Andika: 2500 up and 800 down), its capitals are
    /// 1485 units high and its descenders reach about 450 below the line.
    /// </summary>
    public const float LetterHeight = (1485f + 450f) / 3300f;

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
        var small = texts.Where(t => t.Pixels * LetterHeight < MinimumPixels - 0.05f).Select(t => $"\"{t.Text}\" with letters {t.Pixels * LetterHeight:0.#} px high").ToList();
        Assert.True(small.Count == 0, "too small to read:\n" + string.Join('\n', small));
    }
}
