namespace Zibbies.Game.Minigames.RhythmGame;

/// <summary>One line of a chart: when the chord comes (milliseconds) and in which lane.</summary>
public readonly record struct NoteTime(int timeStamp, int positionIndex)
{
    public float TimeInSeconds => timeStamp / 1000f;

    /// <summary>The chord the lane stands for; lanes past the last shape wrap round so no chart line is dropped.</summary>
    public ChordObjectType ChordType => (ChordObjectType)(((positionIndex % NoteChart.Lanes) + NoteChart.Lanes) % NoteChart.Lanes);
}
