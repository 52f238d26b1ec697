/*
 * Checks how StoredFileReader classifies a path and whether PosixFiles can sync a folder, using
 * real files in a temporary folder. The first test takes one path through missing, readable, held
 * and readable again.
 */
using Zibbies.Desktop.Storage;
using Zibbies.Engine.Storage;

namespace Zibbies.Tests.Desktop;

public sealed class StoredFileReaderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zibbies-reader-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_file_is_read_a_missing_one_is_missing_and_a_held_one_is_busy_not_damaged()
    {
        var path = Path.Combine(folder, "store.json");
        Assert.Equal(StoredFileStatus.Missing, StoredFileReader.Read(path).Status);

        File.WriteAllText(path, "{}");
        var read = StoredFileReader.Read(path);
        Assert.Equal(StoredFileStatus.Read, read.Status);
        Assert.Equal("{}"u8.ToArray(), read.Content);

        // An exclusive handle makes the reader's open fail although the content is intact; once it
        // is closed, the same file reads normally.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.Equal(StoredFileStatus.Busy, StoredFileReader.Read(path).Status);
        }
        Assert.Equal(StoredFileStatus.Read, StoredFileReader.Read(path).Status);
    }

    [Fact]
    public void The_folder_of_a_save_can_be_synced_through_the_c_library()
    {
        if (!PosixFiles.IsAvailable) return;
        Assert.Equal(0, PosixFiles.SyncFolder(folder));
        // A folder that does not exist gives a nonzero result, not an exception.
        Assert.NotEqual(0, PosixFiles.SyncFolder(Path.Combine(folder, "missing")));
    }
}
