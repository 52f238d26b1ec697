namespace Zibbies.Game.Minigames.LetterLabyrinth;

/// <summary>A letter lying in the maze; a caught pet loses it back to the cell it started on.</summary>
public sealed class LabyrinthToken(string letter, LabyrinthCell startCell)
{
    public string Letter { get; } = letter;

    public LabyrinthCell StartCell { get; } = startCell;

    public bool IsCollected { get; set; }

    /// <summary>Which slot of the on-screen word this token lit, so losing it darkens that very slot.</summary>
    public int LitSlot { get; set; } = -1;
}
