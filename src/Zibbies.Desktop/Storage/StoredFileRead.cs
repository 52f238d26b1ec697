using Zibbies.Engine.Storage;

namespace Zibbies.Desktop.Storage;

/// <summary>What reading a store file found: nothing there, its bytes, a file that is busy, or a place that cannot hold one.</summary>
public enum StoredFileStatus
{
    Missing,
    Read,

    /// <summary>Another process holds the file; its content was not seen, so it must not be treated as damaged.</summary>
    Busy,

    /// <summary>Something is there that can never be read as this file (a folder, a pipe, no permission, far too large).</summary>
    Unusable,
}

/// <summary>The outcome of <see cref="StoredFileReader.Read"/>; <see cref="Problem"/> says why when nothing was read.</summary>
public readonly record struct StoredFileRead(StoredFileStatus Status, byte[] Content, string Problem)
{
    public static StoredFileRead Missing => new(StoredFileStatus.Missing, [], "");

    public static StoredFileRead Of(byte[] content) => new(StoredFileStatus.Read, content, "");

    public static StoredFileRead Busy(string problem) => new(StoredFileStatus.Busy, [], problem);

    public static StoredFileRead Unusable(string problem) => new(StoredFileStatus.Unusable, [], problem);
}
