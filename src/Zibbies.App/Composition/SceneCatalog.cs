using Zibbies.Engine.Scenes;
using Zibbies.Game;

namespace Zibbies.App.Composition;

/// <summary>
/// The scenes this build contains, in build-index order. The game's boot, intro and main scenes are added in
/// <see cref="ForGame"/>; the developer demo stays available with --scene Demo.
/// </summary>
internal sealed class SceneCatalog
{
    public const string BootScene = "Boot";
    public const string DemoScene = "Demo";

    private readonly List<(string Name, Action<Scene> Build)> scenes = [];

    public IReadOnlyList<string> Names => scenes.ConvertAll(s => s.Name);

    public SceneCatalog Add(string name, Action<Scene> build)
    {
        if (scenes.Exists(s => s.Name == name)) throw new InvalidOperationException($"Scene '{name}' is in the catalogue twice.");
        scenes.Add((name, build));
        return this;
    }

    public bool Contains(string name) => scenes.Exists(s => s.Name == name);

    /// <summary>Every scene of this build: the game's own (boot, intro, main first), then the developer scenes.</summary>
    public static SceneCatalog ForGame(LaunchContext launch)
    {
        var catalog = new SceneCatalog();
        foreach (var (name, build) in Game.GameScenes.All) catalog.Add(name, build);
        return catalog
            .Add(DemoScene, Developer.DemoScene.Build)
            .Add(Developer.TryoutGame.SceneName, Developer.TryoutGame.Build)
            .Add(Game.Previews.SoundCheckScene.Name, Game.Previews.SoundCheckScene.Build)
            .Add(Developer.ContentSheets.PicturesScene, Developer.ContentSheets.BuildPictures)
            .Add(Developer.ContentSheets.TextsScene, Developer.ContentSheets.BuildTexts)
            .Add(Game.Previews.PetGalleryScene.SceneName, Game.Previews.PetGalleryScene.Build)
            .Add(Developer.HintPreview.SceneName, Developer.HintPreview.Build)
            .Add(Game.Previews.CompanionTryoutScene.SceneName, Game.Previews.CompanionTryoutScene.Build)
            .Add(Game.Previews.PopupShowcaseScene.Name, Game.Previews.PopupShowcaseScene.Build)
            .Add(Game.Previews.WorldScene.SceneName, Game.Previews.WorldScene.Build)
            .Add(Game.Previews.ParentsPreviewScene.SceneName, Game.Previews.ParentsPreviewScene.Build)
            .Add(Game.Previews.RewardPreviewScenes.Feeding, Game.Previews.RewardPreviewScenes.BuildFeeding)
            .Add(Game.Previews.RewardPreviewScenes.Evolution, Game.Previews.RewardPreviewScenes.BuildEvolution)
            .Add(Game.Previews.RewardPreviewScenes.Cards, Game.Previews.RewardPreviewScenes.BuildCards)
            .Add(Game.Previews.AlbumPreviewScene.SceneName, Game.Previews.AlbumPreviewScene.Build)
            .Add(Game.Previews.TraceDemoScene.SceneName, Game.Previews.TraceDemoScene.Build);
    }

    public void RegisterAll(SceneManager manager)
    {
        for (var i = 0; i < scenes.Count; i++) manager.Register(scenes[i].Name, i, scenes[i].Build);
    }

    /// <summary>The scene to open: the requested one, else "Boot" when the build has it, else "Demo"; null when the request is unknown.</summary>
    public string? StartScene(string? requested)
    {
        if (requested != null) return Contains(requested) ? requested : null;
        if (Contains(BootScene)) return BootScene;
        if (Contains(DemoScene)) return DemoScene;
        return scenes.Count > 0 ? scenes[0].Name : null;
    }
}
