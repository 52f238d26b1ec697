namespace Zibbies.Game.Minigames.RhythmGame;

/// <summary>The shape of a chord symbol and of the button that hits it; a chart's lane names it.</summary>
public enum ChordObjectType
{
    Triangle = 0,
    Circle = 1,
    Square = 2,
}
