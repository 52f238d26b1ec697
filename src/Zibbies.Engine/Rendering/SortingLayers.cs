/*
 * Keeps the layer names in one shared list, where a name's position is its drawing order.
 */
namespace Zibbies.Engine.Rendering;

/// <summary>Named drawing layers, back to front. Unknown names sort with "Default".</summary>
public static class SortingLayers
{
    private static readonly List<string> Names = ["Background", "Default", "Foreground", "UI", "Overlay"];

    public static IReadOnlyList<string> All => Names;

    public static void Define(params string[] backToFront)
    {
        Names.Clear();
        Names.AddRange(backToFront);
        // IndexOf falls back to "Default", so it must exist; when omitted it becomes the rearmost
        // layer.
        if (!Names.Contains("Default")) Names.Insert(0, "Default");
    }

    public static int IndexOf(string? name)
    {
        var index = name == null ? -1 : Names.IndexOf(name);
        return index >= 0 ? index : Names.IndexOf("Default");
    }
}
