namespace Zibbies.Engine.UI;

/// <summary>
/// Fades and gates a whole UI subtree at once: <see cref="Alpha"/> multiplies every graphic below, and
/// <see cref="Interactable"/> / <see cref="BlocksRaycasts"/> switch off its widgets or let touches pass through.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = MathUtil.Clamp01(value);
    }

    public bool Interactable { get; set; } = true;

    /// <summary>When false, touches pass through every element of the group to whatever lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above this one from affecting its subtree.</summary>
    public bool IgnoreGroupsAbove { get; set; }

    /// <summary>Whether the groups from <paramref name="transform"/> up allow its widgets to react.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group == null || !group.IsActiveAndEnabled) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreGroupsAbove) break;
        }
        return true;
    }

    /// <summary>The alpha and raycast blocking the groups strictly above <paramref name="transform"/> give it.</summary>
    internal static (float Alpha, bool Blocks) Above(Transform transform)
    {
        var product = 1f;
        var blocks = true;
        var ignore = false;
        for (var t = transform.Parent; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group == null || !group.IsActiveAndEnabled) continue;
            if (!ignore) product *= group.Alpha;
            blocks &= group.BlocksRaycasts;
            ignore |= group.IgnoreGroupsAbove;
        }
        return (product, blocks);
    }
}
