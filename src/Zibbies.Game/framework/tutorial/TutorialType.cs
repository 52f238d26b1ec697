/*
 * Tells three kinds of tutorial apart by number.
 */
namespace Zibbies.Game.Framework.Tutorial;

public enum TutorialType
{
    /// <summary>
    /// An unset field reads as this.
    /// </summary>
    Click = 0,
    Drag = 1,
    Circular = 2,
}
