namespace Zibbies.Game.Minigames.LetterLabyrinth;

/// <summary>A letter lying in the maze; a caught pet loses it back to the cell it lay on, or to a free one when the pet stands there.</summary>
public sealed class LabyrinthToken(string letter, LabyrinthCell cell)
{
    public string Letter { get; } = letter;

    public LabyrinthCell Cell { get; set; } = cell;

    public bool IsCollected { get; set; }

    /// <summary>Which slot of the on-screen word this token lit, so losing it darkens that very slot.</summary>
    public int LitSlot { get; set; } = -1;
}
