/*
 * Checks the boundary around the mini-games from both sides. The first tests compare what
 * MiniGameModules discovers with the types in the assembly, the scene lists, the content files and
 * the showcases, running once per module through the Modules data. The later ones look for uses of
 * a single game from outside, by reflection through GameTypeReferences and by a text search of the
 * sources. The small classes at the end are samples: some show that the checks do report a fault,
 * the others make up a complete module.
 */
using System.Text.RegularExpressions;
using Zibbies.App.Composition;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Scenes;
using Zibbies.Game;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Minigames.Memory;
using Zibbies.Testing;

namespace Zibbies.Tests.Architecture;

/// <summary>
/// A mini-game is one module in its own folder: complete, found by every list that offers games, and used by
/// nothing outside the mini-games but through its module.
/// </summary>
public class GameModuleSeamTests
{
    public static TheoryData<string> Modules => [.. MiniGameModules.All.Select(m => m.SceneName)];

    [Fact]
    public void The_built_games_are_found_as_modules_in_scene_name_order()
    {
        // The sequence is compared item by item, so a new or renamed game must be entered here at
        // its sorted place.
        Assert.Equal(["AnimalCounting", "BoatLetters", "BouncyLetters", "CompareSizes", "CountingFeeding", "Drawing", "DrivingTractor", "Drums", "Emotions", "ExpressionLook", "FillingBottles", "FluidBalance", "Flute", "FoodTruck", "Guitar", "Keyboard", "LetterLabyrinth", "LineTracing", "MathMemory", "Memory", "MixingJuice", "NumberSticks", "PoolRace", "RaceLineTracing", "RhythmGame", "RocketLetters", "RotatingPuzzle", "SailingBoat", "SailingRocket", "Seaworld", "Seesaw", "Sequence", "Shapes", "ShootingColours", "Sort", "SoundList", "Spelling", "StreetRace", "TractorLetters", "VegetablesMemory", "WayBuilder"], MiniGameModules.All.Select(m => m.SceneName));
    }

    [Fact]
    public void No_module_type_of_the_game_is_left_out_of_discovery()
    {
        // Abstract classes and interfaces are left out because they cannot be a module themselves.
        // Both sides are sorted by full name below, so this test is about completeness and not
        // about order.
        var declared = typeof(MiniGameModules).Assembly.GetTypes()
            .Where(t => t is { IsAbstract: false, IsInterface: false } && typeof(IMiniGameModule).IsAssignableFrom(t));

        Assert.Equal(declared.OrderBy(t => t.FullName), MiniGameModules.All.Select(m => m.GetType()).OrderBy(t => t.FullName));
    }

    [Theory]
    [MemberData(nameof(Modules))]
    public void Every_module_has_every_piece(string scene)
    {
        Assert.Empty(MiniGameModules.MissingPieces(MiniGameModules.Find(scene)!));
    }

    [Theory]
    [InlineData("scene name")]
    [InlineData("scene builder")]
    [InlineData("content checks")]
    [InlineData("showcase")]
    public void A_module_without_a_piece_is_reported(string piece)
    {
        // The same text selects what PartialModule leaves out and is the name MissingPieces has to
        // report, so the InlineData texts must match both.
        var module = new PartialModule(piece);

        Assert.Equal([piece], MiniGameModules.MissingPieces(module));
    }

    [Fact]
    public void A_module_is_found_by_its_type_alone_wherever_it_is_declared()
    {
        // PartialModule implements the interface in this assembly too, but it is a private nested
        // class whose constructor needs an argument. The single expected result means Discover has
        // to pass it over.
        var found = MiniGameModules.Discover(typeof(SpareGameModule).Assembly);

        Assert.Equal([SpareGameModule.Scene], found.Select(m => m.SceneName));
        Assert.Empty(MiniGameModules.MissingPieces(found[0]));
    }

    [Theory]
    [MemberData(nameof(Modules))]
    public void Every_module_is_in_the_scene_lists_the_launch_and_the_content_check(string scene)
    {
        var module = MiniGameModules.Find(scene)!;
        var catalog = SceneCatalog.ForGame(new LaunchContext(DataFolders.For("/tmp/zibbies-test"), new Zibbies.App.CommandLine.CommandLineOptions()));
        var root = ContentLibrary.FindBesideProgram()!;

        // Delegates are equal when target and method are equal, so this proves that the list entry
        // builds with the module's own builder and does not merely share its name.
        Assert.Contains(GameScenes.All, s => s.Name == scene && s.Build == module.BuildScene);
        Assert.Contains(scene, catalog.Names);
        Assert.Equal(scene, catalog.StartScene(scene));
        Assert.Contains(ContentFiles.ReadGames(root).Games, g => g.SceneName == scene);
        Assert.All(module.ContentChecks, check => Assert.Contains(check, ContentCheck.PartChecks));
    }

    [Theory]
    [MemberData(nameof(Modules))]
    public void Every_showcase_script_puts_a_player_on_the_launch(string scene)
    {
        using var host = new HeadlessHost();
        var showcase = MiniGameModules.Find(scene)!.Showcase;
        foreach (var script in showcase.Scripts)
        {
            var launch = new GameObject("Launch " + script);
            showcase.Attach(launch, script);
            // Each script gets a fresh object, so a component attached by an earlier script cannot
            // hide one that attaches nothing.
            Assert.NotEmpty(launch.GetComponents<Component>());
        }
    }

    [Fact]
    public void The_shipped_content_passes_every_module_check()
    {
        var root = ContentLibrary.FindBesideProgram()!;

        Assert.Empty(ContentLint.Check(root, [], allowUnbuiltGames: true, ContentCheck.PartChecks).Errors);
    }

    [Fact]
    public void Nothing_outside_the_games_uses_a_type_of_one_game()
    {
        // One known type stands for each assembly to be searched: the game, the app's composition
        // and the desktop program. Code in another assembly is not covered until a type of it is
        // added here.
        var assemblies = new[] { typeof(MiniGameModules).Assembly, typeof(SceneCatalog).Assembly, typeof(Zibbies.Desktop.DeploymentSettings).Assembly };
        var outside = assemblies.SelectMany(a => a.GetTypes()).Where(t => !GameTypeReferences.IsInsideGames(t));

        Assert.Empty(GameTypeReferences.FoundIn(outside));
    }

    /// <summary>Constants (a game's scene name) are copied into the using code, so only the source shows them.</summary>
    [Fact]
    public void No_source_outside_the_games_names_the_namespace_of_one_game()
    {
        var source = Path.Combine(RepositoryRoot(), "src");
        // The trailing separator limits the exclusion to this folder, so a sibling whose name
        // merely begins with "minigames" is still searched.
        var games = Path.Combine(source, "Zibbies.Game", "minigames") + Path.DirectorySeparatorChar;
        // Matches "Minigames.Memory" but not "Minigames.Shared"; the word boundary after Shared
        // means a name such as "Minigames.SharedThing" still counts as a game. The raw text is
        // searched, so a mention in a comment counts too.
        var naming = new Regex(@"\bMinigames\.(?!Shared\b)[A-Z]\w*");
        var found = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.StartsWith(games, StringComparison.Ordinal) && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(f => naming.IsMatch(File.ReadAllText(f)))
            .Select(f => Path.GetRelativePath(source, f));

        Assert.Empty(found);
    }

    [Fact]
    public void The_reference_check_sees_uses_in_signatures_and_bodies()
    {
        // Guards the test for outside uses above: an empty result there means something only if
        // the search finds these two planted uses and leaves the kit user alone.
        var found = GameTypeReferences.FoundIn([typeof(UsesAGameInABody), typeof(UsesAGameInASignature), typeof(UsesTheKitOnly)]);

        Assert.Contains(found, f => f.StartsWith(typeof(UsesAGameInABody).FullName + ":", StringComparison.Ordinal));
        Assert.Contains(found, f => f.StartsWith(typeof(UsesAGameInASignature).FullName + ":", StringComparison.Ordinal));
        Assert.DoesNotContain(found, f => f.StartsWith(typeof(UsesTheKitOnly).FullName + ":", StringComparison.Ordinal));
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test output until a folder holds the solution file, and fails with a
        // clear message when it passes the root.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Zibbies.sln"))) folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("The test does not run inside the repository.");
    }

    private static class UsesAGameInABody
    {
        /// <summary>
        /// The constant leaves no trace of MemoryScene in the body, so the type argument of OfType
        /// is what the reference check has to find. The signature itself names only string.
        /// </summary>
        public static string Name() => MemoryScene.Name + new List<object>().OfType<MemoryModule>().Count();
    }

    private sealed class UsesAGameInASignature
    {
        public MemoryCard? Card { get; set; }
    }

    private static class UsesTheKitOnly
    {
        /// <summary>
        /// Uses a type of the shared kit in both signature and body, neither of which may be
        /// reported.
        /// </summary>
        public static int Pairs(Zibbies.Game.Minigames.Shared.PairCardLevel level) => level.totalPairCount;
    }

    /// <summary>A module with one piece left out, to see it reported.</summary>
    private sealed class PartialModule(string missing) : IMiniGameModule
    {
        /// <summary>
        /// Each property goes empty or null only when its own piece is the missing one, so exactly
        /// one fault is there to be reported.
        /// </summary>
        public string SceneName => missing == "scene name" ? "" : "Partial";

        public Action<Scene> BuildScene => missing == "scene builder" ? null! : _ => { };

        public IReadOnlyList<IContentCheck> ContentChecks => missing == "content checks" ? [] : [new NoCheck()];

        public IGameShowcase Showcase => missing == "showcase" ? null! : new NoShowcase();
    }
}

/// <summary>A complete module declared in the test assembly: discovery needs nothing but the type.</summary>
public sealed class SpareGameModule : IMiniGameModule
{
    /// <summary>
    /// A constant lets the discovery test name the expected scene without creating the module.
    /// </summary>
    public const string Scene = "SpareGame";

    public string SceneName => Scene;

    public Action<Scene> BuildScene { get; } = _ => { };

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new NoCheck()];

    public IGameShowcase Showcase { get; } = new NoShowcase();
}

internal sealed class NoCheck : IContentCheck
{
    public void Check(ContentLint lint) { }
}

internal sealed class NoShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["still"];

    /// <summary>
    /// Idle does nothing, but it gives the launch object a component.
    /// </summary>
    public void Attach(GameObject host, string script) => host.AddComponent<Idle>();
}

internal sealed class Idle : Component;
