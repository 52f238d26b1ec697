namespace Zibbies.AudioTool.Music;

/// <summary>A chord held from one beat for a number of beats.</summary>
public readonly record struct ChordSpan(double StartBeat, double LengthBeats, Chord Chord);
