using Zibbies.Engine.UI;

namespace Zibbies.Game.Framework.UI;

/// <summary>A built button: its holder (for labels, icons and shines on top), its face and the button itself.</summary>
public readonly record struct UiButton(RectTransform Root, Image Face, Button Button);
