namespace Zibbies.Engine.UI;

/// <summary>
/// Clips the object's children to its rectangle (scroll view viewports, picture frames): nothing below it is drawn
/// or touched outside. Rotated masks clip to the screen box around them.
/// </summary>
public sealed class RectMask : Component
{
}
