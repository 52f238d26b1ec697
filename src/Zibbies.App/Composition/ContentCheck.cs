using Zibbies.App.CommandLine;
using Zibbies.Engine.Assets;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.App.Composition;

/// <summary>--check-content: lints the content folder against the scenes of this build, with every mini-game's own checks.</summary>
internal static class ContentCheck
{
    /// <summary>The tracing figures' check, then the checks of every mini-game module, in module order.</summary>
    public static IReadOnlyList<IContentCheck> PartChecks { get; } = [new Game.Tracing.TraceFigureCheck(), .. MiniGameModules.All.SelectMany(m => m.ContentChecks)];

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
        var report = ContentLint.Check(root, scenes, allowUnbuiltGames: true, PartChecks);
        foreach (var note in report.Notes) Console.Out.WriteLine(note);
        foreach (var error in report.Errors) Console.Error.WriteLine(error);
        Console.Out.WriteLine($"{report.Errors.Count} error(s), {report.Notes.Count} note(s) in {root}");
        return report.IsClean ? GameApp.ExitOk : GameApp.ExitFailure;
    }
}
