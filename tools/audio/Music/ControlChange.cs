namespace Zibbies.AudioTool.Music;

/// <summary>A MIDI controller change (expression swells, pitch bend) at a point in the score.</summary>
public readonly record struct ControlChange(int Channel, double Beat, int Command, int Data1, int Data2)
{
    public const int ControllerCommand = 0xB0;
    public const int PitchBendCommand = 0xE0;
    public const int Expression = 11;
}
