using Zibbies.App.CommandLine;
using Zibbies.Game.Data;

namespace Zibbies.App.Composition;

/// <summary>--check-content: lints the content folder against the scenes of this build.</summary>
internal static class ContentCheck
{
    public static int Run(CommandLineOptions options)
    {
        if (LaunchCheck.Problem(options) is { } problem)
        {
            Console.Error.WriteLine("Zibbies: " + problem);
            return GameApp.ExitBadArguments;
        }
        var root = ContentLocation.Find(options);
        if (root == null)
        {
            Console.Error.WriteLine("Zibbies: " + ContentLocation.NotFound());
            return GameApp.ExitFailure;
        }
        var scenes = SceneCatalog.ForGame(new LaunchContext(DataFolders.For(options.DataDir), options)).Names;
        var report = ContentLint.Check(root, scenes, allowUnbuiltGames: true);
        foreach (var note in report.Notes) Console.Out.WriteLine(note);
        foreach (var error in report.Errors) Console.Error.WriteLine(error);
        Console.Out.WriteLine($"{report.Errors.Count} error(s), {report.Notes.Count} note(s) in {root}");
        return report.IsClean ? GameApp.ExitOk : GameApp.ExitFailure;
    }
}
