using Zibbies.App.CommandLine;
using Zibbies.Engine.Assets;
using Zibbies.Game.Data;

namespace Zibbies.App.Composition;

/// <summary>--check-content: lints the content folder against the scenes of this build.</summary>
internal static class ContentCheck
{
    public static int Run(CommandLineOptions options)
    {
        var root = options.Content != null ? Path.GetFullPath(options.Content) : Desktop.ContentFolder.Find();
        if (root == null || !Directory.Exists(root))
        {
            Console.Error.WriteLine("Zibbies: no content folder was found (use --content DIR)");
            return GameApp.ExitBadArguments;
        }
        var scenes = SceneCatalog.ForGame(new LaunchContext(DataFolders.For(options.DataDir), options)).Names;
        var report = ContentLint.Check(root, scenes, allowUnbuiltGames: true);
        foreach (var note in report.Notes) Console.Out.WriteLine(note);
        foreach (var error in report.Errors) Console.Error.WriteLine(error);
        Console.Out.WriteLine($"{report.Errors.Count} error(s), {report.Notes.Count} note(s) in {root}");
        return report.IsClean ? GameApp.ExitOk : GameApp.ExitFailure;
    }
}
