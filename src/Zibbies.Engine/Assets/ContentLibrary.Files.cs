using System.Text;

namespace Zibbies.Engine.Assets;

/// <summary>
/// Plain reads of the content folder for catalogues, tables and checks. Game code goes through these rather than
/// the file system, so where content lives (a folder, a package) is decided in one place. Paths are relative to
/// the content root; a rooted path is taken as it is.
/// </summary>
public sealed partial class ContentLibrary
{
    public bool FolderExists(string relative) => Directory.Exists(FullPath(relative));

    public string ReadText(string relative) => File.ReadAllText(FullPath(relative), Encoding.UTF8);

    public byte[] ReadBytes(string relative) => File.ReadAllBytes(FullPath(relative));

    public Stream OpenRead(string relative) => File.OpenRead(FullPath(relative));

    /// <summary>Full paths of the files in a folder matching a pattern such as "*.ogg"; none when the folder is missing.</summary>
    public IEnumerable<string> FilesIn(string relative, string pattern = "*", bool includeSubfolders = false)
    {
        var folder = FullPath(relative);
        if (!Directory.Exists(folder)) return [];
        return Directory.EnumerateFiles(folder, pattern, includeSubfolders ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly);
    }

    /// <summary>Full paths of the folders directly in a folder; none when it is missing.</summary>
    public IEnumerable<string> FoldersIn(string relative)
    {
        var folder = FullPath(relative);
        return Directory.Exists(folder) ? Directory.EnumerateDirectories(folder) : [];
    }
}
