/*
 * Tells apart the effects a maze power-up can have; LabyrinthLayout gives each kind a cell and
 * LabyrinthScene a drawing.
 */
namespace Zibbies.Game.Minigames.LetterLabyrinth;

public enum LabyrinthPowerUpKind
{
    SpeedPowerUp = 0,
    FreezeEnemy = 1,
    MagnetPowerUp = 2,
    ShieldPlayer = 3,
}
