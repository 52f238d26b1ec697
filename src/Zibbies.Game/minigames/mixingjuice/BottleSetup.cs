using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.MixingJuice;

/// <summary>What one bottle is made for: the fruit on its label and the colour of its juice.</summary>
public readonly record struct BottleSetup(Sprite sprite, Color color);
