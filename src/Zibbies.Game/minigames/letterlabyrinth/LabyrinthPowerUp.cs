namespace Zibbies.Game.Minigames.LetterLabyrinth;

/// <summary>A power-up on a maze cell; once taken it is gone for a while and then grows back.</summary>
public sealed class LabyrinthPowerUp(LabyrinthPowerUpKind kind, LabyrinthCell cell)
{
    public const float ReturnSeconds = 5f;

    public LabyrinthPowerUpKind Kind { get; } = kind;

    public LabyrinthCell Cell { get; } = cell;

    public float HiddenSeconds { get; set; }

    public bool IsAvailable => HiddenSeconds <= 0f;
}
