using Zibbies.Engine.Diagnostics;

namespace Zibbies.Game.Parents.Worksheets;

/// <summary>Where the device has no viewer: opening is only logged, saving and sharing fail.</summary>
public sealed class NoDocumentViewer : IDocumentViewer
{
    public void Open(string path) => Log.Warning("No document viewer on this device for " + Path.GetFileName(path));

    public Task<string> SaveCopyAsync(string path, string fileName, CancellationToken token) =>
        Task.FromException<string>(new NotSupportedException("This device cannot keep copies of documents."));

    public Task ShareAsync(string path, CancellationToken token) =>
        Task.FromException(new NotSupportedException("This device cannot share documents."));
}
