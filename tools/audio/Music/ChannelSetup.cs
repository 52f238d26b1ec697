namespace Zibbies.AudioTool.Music;

/// <summary>Which instrument a MIDI channel plays and how it sits in the mix.</summary>
public readonly record struct ChannelSetup(int Channel, int Bank, int Program, int Volume = 100, int Pan = 64, int Reverb = 40, int Chorus = 0);
