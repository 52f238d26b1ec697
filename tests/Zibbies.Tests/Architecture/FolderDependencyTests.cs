using System.Text.RegularExpressions;

namespace Zibbies.Tests.Architecture;

/// <summary>
/// The game's folders form layers: a folder may use the folders below it, never one above. Without this the
/// subsystems grow into one knot where nothing can be changed or tested alone. Every namespace of the game lives
/// under a top folder, and C# reaches another namespace only through a <c>using</c> or a qualified name, so
/// reading those from the sources finds every crossing.
/// </summary>
public partial class FolderDependencyTests
{
    /// <summary>Bottom first. Previews and showcases sit on top: shipping code never needs them.</summary>
    private static readonly string[] Layers = ["audio", "parents", "data", "framework", "pets", "menus", "minigames", "previews"];

    /// <summary>
    /// Upward uses that are still in the code, one file at a time. The list may only shrink: a new upward use
    /// fails, and so does an entry that is no longer needed.
    /// </summary>
    private static readonly (string File, string Uses)[] KnownUpwardUses =
    [
        ("data/catalogue/CatalogueLoader.cs", "pets"),
        ("data/catalogue/ObjectDatabase.Games.cs", "pets"),
        ("data/catalogue/ObjectDatabase.Roster.cs", "pets"),
        ("data/catalogue/ObjectDatabase.cs", "pets"),
        ("data/catalogue/ZibbyRosterLoader.cs", "pets"),
        ("data/profile/BadgeData.cs", "pets"),
        ("data/profile/PlayerData.Badges.cs", "pets"),
        ("data/profile/PlayerData.cs", "pets"),
        ("data/profile/ZibbyData.cs", "pets"),
        ("framework/companion/CompanionTryoutScene.cs", "pets"),
        ("framework/companion/ZibbyController.cs", "pets"),
        ("framework/loading/LevelManager.cs", "pets"),
        ("framework/scenes/MainScene.cs", "pets"),
        ("framework/game/GameController.cs", "menus"),
        ("framework/loading/LevelManager.cs", "menus"),
        ("framework/loading/LoadingManager.cs", "menus"),
        ("framework/loading/SplashController.cs", "menus"),
        ("framework/scenes/MainScene.cs", "menus"),
        ("pets/evolution/EvolutionManager.cs", "menus"),
    ];

    [Fact]
    public void Folders_use_only_the_folders_below_them()
    {
        var upward = UsesBetweenFolders()
            .Where(u => Array.IndexOf(Layers, u.Uses) > Array.IndexOf(Layers, u.Folder))
            .Select(u => (u.File, u.Uses))
            .ToHashSet();

        var added = upward.Except(KnownUpwardUses).Select(u => $"{u.File} uses {u.Uses}").Order().ToList();
        var gone = KnownUpwardUses.Except(upward).Select(u => $"{u.File} no longer uses {u.Uses}").Order().ToList();
        Assert.True(added.Count == 0, "Upward uses between folders:\n" + string.Join('\n', added));
        Assert.True(gone.Count == 0, "Take these out of the known list:\n" + string.Join('\n', gone));
    }

    [Fact]
    public void Every_top_folder_of_the_game_has_a_layer()
    {
        var folders = Directory.GetDirectories(GameSources()).Select(Path.GetFileName).Where(f => f is not ("bin" or "obj"));
        Assert.Empty(folders.Except(Layers));
        Assert.Empty(Directory.GetFiles(GameSources(), "*.cs"));
    }

    [Theory]
    [InlineData("using Zibbies.Game.Pets.Looks;", "pets")]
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

    private static IEnumerable<(string Folder, string File, string Uses)> UsesBetweenFolders()
    {
        var root = GameSources();
        foreach (var path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var file = Path.GetRelativePath(root, path).Replace('\\', '/');
            if (file.StartsWith("bin/", StringComparison.Ordinal) || file.StartsWith("obj/", StringComparison.Ordinal)) continue;
            var folder = file[..file.IndexOf('/')];
            foreach (var uses in FoldersUsedBy(File.ReadAllText(path)).Where(u => u != folder))
                yield return (folder, file, uses);
        }
    }

    /// <summary>The top folders whose namespaces the source text names, outside comments and strings.</summary>
    private static IReadOnlyList<string> FoldersUsedBy(string source)
    {
        var code = StringLiteral().Replace(LineComment().Replace(source, ""), "\"\"");
        return [.. NamespaceReference().Matches(code).Select(m => m.Groups["top"].Value.ToLowerInvariant()).Distinct()];
    }

    private static string GameSources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var game = Path.Combine(dir.FullName, "src", "Zibbies.Game");
            if (Directory.Exists(game)) return game;
        }
        throw new InvalidOperationException("The game's sources were not found above the test output.");
    }

    [GeneratedRegex(@"//.*")]
    private static partial Regex LineComment();

    [GeneratedRegex(@"""(?:\\.|[^""\\])*""")]
    private static partial Regex StringLiteral();

    // Inside the game's own namespaces a folder's namespace can be named without the "Zibbies.Game." prefix.
    [GeneratedRegex(@"\bZibbies\.Game\.(?<top>[A-Z]\w*)\b|(?<![.\w])(?:Game\.)?(?<top>Framework|Menus|Pets|Data|Audio|Parents|Previews|Minigames)\.[A-Z]")]
    private static partial Regex NamespaceReference();
}
