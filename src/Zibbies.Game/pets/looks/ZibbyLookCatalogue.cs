namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// Every species look, built once on first use (rigs are shared, read-only data). The order is the
/// roster order; the starting pets come first.
/// </summary>
public static class ZibbyLookCatalogue
{
    private static readonly Lazy<ZibbyLook[]> Looks = new(Create, LazyThreadSafetyMode.ExecutionAndPublication);

    public static IReadOnlyList<ZibbyLook> All => Looks.Value;

    /// <summary>Ids of the three pets a new player owns, in order; the first is the default pet.</summary>
    public static IReadOnlyList<string> StartingIds { get; } = ["bubbo", "pip", "sprig"];

    public static ZibbyLook Get(string id) =>
        TryGet(id) ?? throw new KeyNotFoundException($"No pet look '{id}'.");

    public static ZibbyLook? TryGet(string id)
    {
        foreach (var look in Looks.Value)
        {
            if (look.Id == id) return look;
        }
        return null;
    }

    private static ZibbyLook[] Create() =>
    [
        BubboLook.Create(),
        PipLook.Create(),
        SprigLook.Create(),
        LumiLook.Create(),
        PuffLook.Create(),
        PebboLook.Create(),
        ZipLook.Create(),
        DrakiLook.Create(),
    ];
}
