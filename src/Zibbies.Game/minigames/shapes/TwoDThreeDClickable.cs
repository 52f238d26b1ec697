using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.Shapes;

/// <summary>A button of the shapes game: a plain tappable object, named so the scene's buttons can be told apart.</summary>
public sealed class TwoDThreeDClickable : Clickable
{
}
