using System.Text.RegularExpressions;
using Zibbies.Game;

namespace Zibbies.Tests.Architecture;

/// <summary>
/// The game's folders form layers: a folder may use the folders below it, never one above. Without this the
/// subsystems grow into one knot where nothing can be changed or tested alone. Every namespace of the game lives
/// under a top folder, and C# reaches another namespace only through a <c>using</c> or a qualified name, so
/// reading those from the sources finds every crossing.
/// </summary>
public partial class FolderDependencyTests
{
    private static readonly string[] CompositionRoot = ["GameScenes.cs", "MainScene.cs"];

    /// <summary>
    /// Bottom first. Previews and showcases sit on top: shipping code never needs them. The pets' drawings need
    /// only the engine and the texts, and the catalogue builds its roster from them, so they sit below data while
    /// the rest of the pets sits above it.
    /// </summary>
    // The grown-ups' services (worksheets, mail, reminders, analytics, ...) stand on the whole game, so they sit above
    // the menus while the rest of parents (languages, device rules, playtime rules) lies at the bottom.
    private static readonly string[] Layers =
    [
        "audio", "parents", "pets/looks", "data", "framework", "pets", "menus", "tracing", "playroom",
        "parents/analytics", "parents/review", "parents/debug", "parents/feedback", "parents/reminders", "parents/shortcuts",
        "parents/worksheets", "parents/services", "minigames", "previews",
    ];

    // The device services hold the grown-ups' service interfaces, which still live beside the services that use
    // them, and the level manager asks the review service for the rating page. These two may only go away.
    private static readonly string[] KnownUpwardUses =
    [
        "framework/loading/LevelManager.Review.cs uses parents/review",
        "parents/device/PlatformServices.cs uses parents/analytics",
        "parents/device/PlatformServices.cs uses parents/feedback",
        "parents/device/PlatformServices.cs uses parents/reminders",
        "parents/device/PlatformServices.cs uses parents/review",
        "parents/device/PlatformServices.cs uses parents/shortcuts",
        "parents/device/PlatformServices.cs uses parents/worksheets",
    ];

    [Fact]
    public void Folders_use_only_the_folders_below_them()
    {
        var upward = UsesBetweenFolders()
            .Where(u => Array.IndexOf(Layers, u.Uses) > Array.IndexOf(Layers, u.Layer))
            .Select(u => $"{u.File} uses {u.Uses}")
            .Distinct()
            .Order()
            .ToList();

        Assert.True(upward.Except(KnownUpwardUses).ToList() is [], "Upward uses between folders:\n" + string.Join('\n', upward.Except(KnownUpwardUses)));
        Assert.True(KnownUpwardUses.Except(upward).ToList() is [], "Take these out of the known list:\n" + string.Join('\n', KnownUpwardUses.Except(upward)));
    }

    [Fact]
    public void A_layer_inside_a_folder_names_no_type_of_the_folder_around_it()
    {
        // Code in a nested namespace sees the types of the namespaces around it without a using, so such a use
        // names no namespace and would slip past the check above.
        var root = GameSources();
        var found = new List<string>();
        foreach (var layer in Layers.Where(l => l.Contains('/')))
        {
            var outerTypes = Directory.GetFiles(Path.Combine(root, TopFolder(layer)), "*.cs")
                .SelectMany(f => TypeDeclaration().Matches(File.ReadAllText(f)).Select(m => m.Groups["name"].Value))
                .ToHashSet();
            foreach (var path in Directory.EnumerateFiles(Path.Combine(root, layer), "*.cs", SearchOption.AllDirectories))
            {
                var code = StringLiteral().Replace(LineComment().Replace(File.ReadAllText(path), ""), "\"\"");
                found.AddRange(Word().Matches(code).Select(m => m.Value).Where(outerTypes.Contains).Distinct()
                    .Select(type => $"{Path.GetRelativePath(root, path).Replace('\\', '/')} uses {type}"));
            }
        }
        Assert.True(found.Count == 0, "Uses of the folder around a lower layer:\n" + string.Join('\n', found));
    }

    [Fact]
    public void Every_top_folder_of_the_game_has_a_layer()
    {
        var folders = Directory.GetDirectories(GameSources()).Select(Path.GetFileName).Where(f => f is not ("bin" or "obj"));
        Assert.Empty(folders.Except(Layers.Select(TopFolder)));
        Assert.All(Layers, layer => Assert.True(Directory.Exists(Path.Combine(GameSources(), layer)), $"The layer {layer} has no folder."));
        // Only the assembly of the whole game sits above the layers: it is the one place that names them all.
        Assert.Equal(CompositionRoot, Directory.GetFiles(GameSources(), "*.cs").Select(Path.GetFileName).Order().ToArray());
    }

    [Theory]
    [InlineData("using Zibbies.Game.Pets.Looks;", "pets/looks")]
    [InlineData("using Zibbies.Game.Pets.Evolution;", "pets")]
    [InlineData("using Zibbies.Game.Pets;", "pets")]
    [InlineData("var figure = Pets.Looks.ZibbyFigure.Create(stage, parent);", "pets/looks")]
    [InlineData("using static Zibbies.Game.Data.ExtensionMethods;", "data")]
    [InlineData("var x = Game.Menus.Popups.UpdatePrompt.Ask;", "menus")]
    [InlineData("prompt ??= Menus.Popups.UpdatePrompt.Ask;", "menus")]
    [InlineData("global::Zibbies.Game.Audio.AudioManager.Instance", "audio")]
    [InlineData("// see Menus.World for the menu", null)]
    [InlineData("Log(\"Pets.Looks are ready\");", null)]
    [InlineData("var n = player.Data.Count;", null)]
    public void Finds_the_folder_a_line_reaches_into(string line, string? folder)
    {
        Assert.Equal(folder is null ? [] : [folder], FoldersUsedBy(line));
    }

    private static IEnumerable<(string Layer, string File, string Uses)> UsesBetweenFolders()
    {
        var root = GameSources();
        foreach (var path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var file = Path.GetRelativePath(root, path).Replace('\\', '/');
            if (file.StartsWith("bin/", StringComparison.Ordinal) || file.StartsWith("obj/", StringComparison.Ordinal)) continue;
            if (!file.Contains('/')) continue;
            var layer = LayerOf(file);
            foreach (var uses in FoldersUsedBy(File.ReadAllText(path)).Where(u => u != layer))
                yield return (layer, file, uses);
        }
    }

    /// <summary>The layers whose namespaces the source text names, outside comments and strings.</summary>
    private static IReadOnlyList<string> FoldersUsedBy(string source)
    {
        var code = StringLiteral().Replace(LineComment().Replace(source, ""), "\"\"");
        return [.. NamespaceReference().Matches(code).Select(m => LayerOf(NamespacePath(m))).Distinct()];
    }

    private static string NamespacePath(Match reference)
    {
        var top = reference.Groups["top"].Value.ToLowerInvariant();
        var sub = reference.Groups["sub"];
        return sub.Success ? top + "/" + sub.Value.ToLowerInvariant() : top;
    }

    /// <summary>The deepest layer holding a path; a namespace follows its folder, so this serves both.</summary>
    private static string LayerOf(string path) =>
        Layers.Where(l => path == l || path.StartsWith(l + "/", StringComparison.Ordinal)).MaxBy(l => l.Length) ?? TopFolder(path);

    private static string TopFolder(string path) => path.Split('/')[0];

    private static string GameSources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var game = Path.Combine(dir.FullName, "src", "Zibbies.Game");
            if (Directory.Exists(game)) return game;
        }
        throw new InvalidOperationException("The game's sources were not found above the test output.");
    }

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+(?<name>[A-Z]\w*)")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"\b[A-Z]\w*\b")]
    private static partial Regex Word();

    [GeneratedRegex(@"//.*")]
    private static partial Regex LineComment();

    [GeneratedRegex(@"""(?:\\.|[^""\\])*""")]
    private static partial Regex StringLiteral();

    // Inside the game's own namespaces a folder's namespace can be named without the "Zibbies.Game." prefix.
    [GeneratedRegex(@"\bZibbies\.Game\.(?<top>[A-Z]\w*)(?:\.(?<sub>[A-Z]\w*))?\b|(?<![.\w])(?:Game\.)?(?<top>Framework|Menus|Pets|Data|Audio|Parents|Previews|Minigames)\.(?<sub>[A-Z]\w*)")]
    private static partial Regex NamespaceReference();
}
