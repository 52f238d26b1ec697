namespace Zibbies.Game.Framework.Touch;

/// <summary>Stand-in until the touch pieces are built: the global tap gate.</summary>
public static class Clickable
{
    public static bool AllInteractable { get; private set; } = true;

    public static void EnableAllInteractable() => AllInteractable = true;
}
