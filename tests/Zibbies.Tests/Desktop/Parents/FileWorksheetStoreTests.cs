/*
 * Exercises the worksheet store on real files: which names it accepts, how it treats damaged
 * content, and what a process killed while storing leaves behind. The tests share a generated PDF
 * as reference bytes and work inside one temporary folder per instance, which Dispose deletes.
 * IsStored and Read must agree, since a file counts as stored only when it is whole.
 */
using System.Diagnostics;
using Zibbies.Desktop.Worksheets;
using Zibbies.Game.Parents.Worksheets;

namespace Zibbies.Tests.Desktop.Parents;

public sealed class FileWorksheetStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zibbies-sheets-").FullName;
    private readonly byte[] pdf = WorksheetContent.Pdf("en", "tracing-digits");

    private FileWorksheetStore Store => new(Path.Combine(folder, "worksheets"));

    /// <summary>
    /// Both kinds of slash are refused on every platform, so "a\b.pdf" fails even where a backslash
    /// is legal in a file name.
    /// </summary>
    [Theory]
    [InlineData("tracing-digits_en.pdf", true)]
    [InlineData("counting_hr.pdf", true)]
    [InlineData("../profile.json", false)]
    [InlineData("..", false)]
    [InlineData("a/b.pdf", false)]
    [InlineData("a\\b.pdf", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData(".hidden.pdf", false)]
    [InlineData("", false)]
    [InlineData("sheet$(rm -rf ~).pdf", false)]
    public void Only_plain_file_names_inside_the_folder_are_accepted(string name, bool accepted)
    {
        Assert.Equal(accepted, WorksheetFileName.IsValid(name));
        if (accepted) Assert.Equal(Path.Combine(folder, "worksheets", name), Store.PathOf(name));
        else Assert.Throws<ArgumentException>(() => Store.PathOf(name));
    }

    [Fact]
    public void An_empty_foreign_or_cut_short_file_counts_as_not_stored_and_is_replaced()
    {
        var store = Store;
        var path = store.PathOf("s_en.pdf");
        // Nothing has been stored yet, so the test creates the folder itself before planting bad
        // files.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The last case lacks only its final eight bytes: its start is valid, so a look at the
        // header alone would let it pass.
        foreach (var content in new[] { Array.Empty<byte>(), "<html>not a sheet</html>"u8.ToArray(), pdf[..(pdf.Length / 2)], pdf[..^8] })
        {
            File.WriteAllBytes(path, content);
            Assert.False(store.IsStored("s_en.pdf"));
            Assert.Throws<InvalidDataException>(() => store.Read("s_en.pdf"));
        }
        store.Store("s_en.pdf", pdf);
        Assert.True(store.IsStored("s_en.pdf"));
        Assert.Equal(pdf, store.Read("s_en.pdf"));
        // Refused content must also leave nothing behind that counts as stored.
        Assert.Throws<InvalidDataException>(() => store.Store("t_en.pdf", "%PDF-1.4 cut"u8.ToArray()));
        Assert.False(store.IsStored("t_en.pdf"));
    }

    [Fact]
    public void Killing_a_storing_process_at_random_moments_never_leaves_a_broken_stored_sheet()
    {
        var torture = Path.Combine(AppContext.BaseDirectory, "Zibbies.StoreTorture.dll");
        var sheet = Path.Combine(folder, "sheet.pdf");
        File.WriteAllBytes(sheet, pdf);
        var sheets = Path.Combine(folder, "worksheets");
        // The fixed seed repeats the same delays on each run, though the exact point of the kill
        // still depends on scheduling.
        var random = new Random(11);
        for (var kill = 0; kill < 60; kill++)
        {
            using var child = Process.Start(new ProcessStartInfo("dotnet", ["exec", torture, "--worksheets", sheets, sheet]) { RedirectStandardOutput = true, UseShellExecute = false })!;
            // Waiting for this line keeps the runtime's start-up out of the delay of 1 to 29 ms
            // that follows.
            Assert.Equal("ready", child.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(1, 30));
            child.Kill();
            // The child must be gone before the check, or it could still be changing the folder.
            child.WaitForExit();
            var store = new FileWorksheetStore(sheets);
            // Only files with the final extension are judged; a leftover under another extension
            // does not fail the test.
            foreach (var file in Directory.GetFiles(sheets, "*.pdf"))
            {
                var name = Path.GetFileName(file);
                Assert.True(store.IsStored(name), $"{name} after kill {kill} is not a whole sheet");
                Assert.Equal(pdf, store.Read(name));
            }
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
