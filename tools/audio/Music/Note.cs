namespace Zibbies.AudioTool.Music;

/// <summary>One played note; times are in beats from the start of the score.</summary>
public readonly record struct Note(int Channel, int Key, int Velocity, double StartBeat, double LengthBeats)
{
    public double EndBeat => StartBeat + LengthBeats;
}
