/*
 * Checks how SceneCatalog chooses the first scene and hands its scenes to the runtime. Most cases
 * use throwaway builders that do nothing, since names and order alone decide the outcome.
 */
using Zibbies.App.Composition;

namespace Zibbies.Tests.Host;

public class SceneCatalogTests
{
    /// <summary>
    /// A requested name that is missing gives null instead of a fallback. Without a request, a
    /// catalogue holding neither Boot nor Demo yields its first entry, so Intro,Main starts in
    /// Intro.
    /// </summary>
    [Theory]
    [InlineData("Demo", null, "Demo")]
    [InlineData("Demo,Boot", null, "Boot")]
    [InlineData("Boot,Demo,Main", "Main", "Main")]
    [InlineData("Demo", "Nowhere", null)]
    [InlineData("Intro,Main", null, "Intro")]
    public void Starts_in_the_requested_scene_else_Boot_else_Demo(string scenes, string? requested, string? expected)
    {
        var catalog = new SceneCatalog();
        foreach (var name in scenes.Split(',')) catalog.Add(name, _ => { });

        Assert.Equal(expected, catalog.StartScene(requested));
    }

    [Fact]
    public void Registers_scenes_in_catalogue_order()
    {
        using var runtime = new Zibbies.Engine.Runtime();
        var catalog = new SceneCatalog().Add("Boot", _ => { }).Add("Demo", _ => { });

        catalog.RegisterAll(runtime.Scenes);

        Assert.Equal(0, runtime.Scenes.Definition("Boot")!.BuildIndex);
        Assert.Equal(1, runtime.Scenes.Definition("Demo")!.BuildIndex);
    }

    [Fact]
    public void The_game_catalogue_holds_the_demo()
    {
        var catalog = SceneCatalog.ForGame(new LaunchContext(DataFolders.For("/tmp/zibbies-test"), new Zibbies.App.CommandLine.CommandLineOptions()));

        Assert.Contains(SceneCatalog.DemoScene, catalog.Names);
    }
}
