namespace Zibbies.Game.Parents.Worksheets;

/// <summary>The device's own ways of showing a stored PDF, keeping a copy of it, and handing it on.</summary>
public interface IDocumentViewer
{
    /// <summary>Opens the file in the system's PDF viewer.</summary>
    void Open(string path);

    /// <summary>Copies the file into the user's documents under "Zibbies"; answers the copy's path.</summary>
    Task<string> SaveCopyAsync(string path, string fileName, CancellationToken token);

    /// <summary>Shows the file in the file manager, so the parent can send or print it from there.</summary>
    Task ShareAsync(string path, CancellationToken token);
}
