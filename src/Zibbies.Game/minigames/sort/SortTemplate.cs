using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Sort;

/// <summary>One kind of thing the garden can heap up: its catalogue name and its picture.</summary>
public sealed record SortTemplate(string Name, Sprite? Picture);
