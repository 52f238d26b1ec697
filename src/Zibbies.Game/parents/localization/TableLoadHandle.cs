namespace Zibbies.Game.Parents.Localization;

/// <summary>One running load of every table of a kind for a locale; awaitable, with a success status.</summary>
public sealed class TableLoadHandle
{
    private readonly Task<bool> loading;

    internal TableLoadHandle(string tableKind, Locale locale, Task<bool> loading)
    {
        TableKind = tableKind;
        Locale = locale;
        this.loading = loading;
    }

    /// <summary>"StringTable" or "AssetTable".</summary>
    public string TableKind { get; }

    public Locale Locale { get; }

    public Task Task => loading;

    public bool IsDone => loading.IsCompleted;

    public TableLoadStatus Status => !loading.IsCompleted
        ? TableLoadStatus.InProgress
        : loading.IsCompletedSuccessfully && Succeeded() ? TableLoadStatus.Succeeded : TableLoadStatus.Failed;

#pragma warning disable RS0030 // Only read once the task has completed, so nothing waits.
    private bool Succeeded() => loading.Result;
#pragma warning restore RS0030

    public bool IsReleased { get; private set; }

    /// <summary>Lets go of the handle. The loaded tables stay cached in the system; only the handle ends.</summary>
    public void Release() => IsReleased = true;
}
