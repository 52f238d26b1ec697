using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.NumberSticks;

/// <summary>An authored stick: the number it carries and the colour it is painted.</summary>
public sealed record StickTemplate(int Number, Color Paint);
