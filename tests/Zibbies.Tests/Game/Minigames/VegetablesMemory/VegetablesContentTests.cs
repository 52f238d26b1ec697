/*
 * Writes a small catalogue into a temporary folder, runs the content lint over it with the
 * vegetable game's own checks and looks for one exact message per case. The same catalogue serves
 * all the cases, since it has several gaps at once.
 */
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.VegetablesMemory;

namespace Zibbies.Tests.Game.Minigames.VegetablesMemory;

/// <summary>The content check speaks up when the catalogue cannot fill the biggest field or lacks a face the farmer shows.</summary>
public sealed class VegetablesContentTests : IDisposable
{
    /// <summary>Every face the farmer shows but the worried one.</summary>
    private static readonly string[] Faces = ["Default", "Happy", "Thinking", "Joy"];

    /// <summary>
    /// The unique folder is the parent of "content", which is why Dispose deletes one level above
    /// this path.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "zibbies-vegetables-lint-" + Guid.NewGuid().ToString("N"), "content");

    public void Dispose()
    {
        var top = Path.GetDirectoryName(root)!;
        if (Directory.Exists(top)) Directory.Delete(top, recursive: true);
    }

    [Theory]
    [InlineData("content/catalogue/items.json: error: the scene 'VegetablesMemory' deals 9 different plants for its biggest field, but there are only 8")]
    [InlineData("content/catalogue/items.json: error: the scene 'VegetablesMemory' shows the farmer's face 'Worried', but the catalogue has no such picture")]
    [InlineData("content/catalogue/games.json: error: the sound 'bubble' of the scene 'VegetablesMemory' is missing (content/audio/sfx/bubble.ogg)")]
    public void The_farm_reports_what_the_content_lacks(string expected)
    {
        // Makes P0 to P7, eight plants where the biggest field needs nine. In these strings single
        // braces are plain JSON and double ones hold values.
        var plants = Enumerable.Range(0, 8).Select(i => $$"""{ "id": "P{{i}}", "kind": "Plant", "subtype": "Vegetable", "picture": "p.png" }""");
        var faces = Faces.Select(f => $$"""{ "id": "Farmer{{f}}", "kind": "FarmerFace", "subtype": "{{f}}", "picture": "f.png" }""");
        Directory.CreateDirectory(Path.Combine(root, "catalogue"));
        File.WriteAllText(Path.Combine(root, "catalogue", "items.json"), "[" + string.Join(",", plants.Concat(faces)) + "]");

        // No audio folder was written, so the check for the bubble sound has nothing to find.
        var errors = ContentLint.Check(root, [], allowUnbuiltGames: true, new VegetablesMemoryModule().ContentChecks).Errors;

        Assert.Contains(expected, errors);
    }
}
