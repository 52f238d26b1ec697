namespace Zibbies.AudioTool.Synthesis;

/// <summary>The first three formants (Hz) and their bandwidths for one vowel, at adult size.</summary>
public readonly record struct Vowel(double F1, double F2, double F3, double B1 = 80, double B2 = 100, double B3 = 140)
{
    public static readonly Vowel I = new(280, 2250, 3000);
    public static readonly Vowel Ih = new(400, 1950, 2550);
    public static readonly Vowel E = new(530, 1840, 2480);
    public static readonly Vowel Ae = new(680, 1700, 2400);
    public static readonly Vowel A = new(750, 1150, 2450);
    public static readonly Vowel O = new(570, 850, 2400);
    public static readonly Vowel U = new(310, 870, 2250);
    public static readonly Vowel Uh = new(620, 1200, 2400);

    /// <summary>A hummed "m": low first formant, the rest damped.</summary>
    public static readonly Vowel M = new(260, 1100, 2300, 60, 300, 400);

    public Vowel Lerp(Vowel other, double amount) => new(
        F1 + (other.F1 - F1) * amount,
        F2 + (other.F2 - F2) * amount,
        F3 + (other.F3 - F3) * amount,
        B1 + (other.B1 - B1) * amount,
        B2 + (other.B2 - B2) * amount,
        B3 + (other.B3 - B3) * amount);
}
