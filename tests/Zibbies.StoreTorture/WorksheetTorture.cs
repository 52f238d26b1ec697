using Zibbies.Desktop.Worksheets;

namespace Zibbies.StoreTorture;

/// <summary>
/// Stores a worksheet again and again under fresh names until it is killed, so a test can check that no
/// interrupted write ever leaves a file that counts as a stored sheet without being one.
/// </summary>
internal static class WorksheetTorture
{
    public static int Run(string folder, string sheetFile)
    {
        var pdf = File.ReadAllBytes(sheetFile);
        var store = new FileWorksheetStore(folder);
        Console.WriteLine("ready");
        Console.Out.Flush();
        for (var round = 0; ; round++)
        {
            store.Store($"sheet{round % 50}_en.pdf", pdf);
            store.Delete($"sheet{(round + 25) % 50}_en.pdf");
        }
    }
}
