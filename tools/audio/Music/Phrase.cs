using System.Globalization;

namespace Zibbies.AudioTool.Music;

/// <summary>
/// Writes melodies from a compact text: "E5:1 G5:0.5 C5+E5:2 r:1 | D5:1'".
/// Each token is a note (or several joined by '+', or 'r' for a rest), a colon and a length in beats
/// (a decimal or a fraction such as 1/3). A trailing ' plays the note short, ! accents it, ? softens it.
/// Bar lines are only for reading.
/// </summary>
public static class Phrase
{
    private const double NormalGate = 0.92;
    private const double ShortGate = 0.45;

    /// <returns>The beat after the last token.</returns>
    public static double Add(Score score, int channel, double startBeat, string text, int velocity)
    {
        double beat = startBeat;
        foreach (string token in text.Split([' ', '\n', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            beat += AddToken(score, channel, beat, token, velocity);
        }
        return beat;
    }

    private static double AddToken(Score score, int channel, double beat, string token, int velocity)
    {
        string body = token;
        double gate = NormalGate;
        int accent = 0;
        while (body.Length > 0 && body[^1] is '\'' or '!' or '?')
        {
            switch (body[^1])
            {
                case '\'': gate = ShortGate; break;
                case '!': accent += 14; break;
                case '?': accent -= 14; break;
            }
            body = body[..^1];
        }
        string[] parts = body.Split(':');
        if (parts.Length != 2)
        {
            throw new FormatException($"Phrase token needs note:length, got '{token}'");
        }
        double length = ParseLength(parts[1]);
        if (parts[0] != "r")
        {
            foreach (string name in parts[0].Split('+'))
            {
                score.AddNote(channel, Pitch.Parse(name), velocity + accent, beat, length * gate);
            }
        }
        return length;
    }

    private static double ParseLength(string text)
    {
        string[] fraction = text.Split('/');
        return fraction.Length == 2
            ? double.Parse(fraction[0], CultureInfo.InvariantCulture) / double.Parse(fraction[1], CultureInfo.InvariantCulture)
            : double.Parse(text, CultureInfo.InvariantCulture);
    }
}
