using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.TractorLetters;

/// <summary>Catching letters with a tractor as the rest of the program sees it.</summary>
public sealed class TractorLettersModule : IMiniGameModule
{
    public string SceneName => TractorLettersScene.Name;

    public Action<Scene> BuildScene { get; } = TractorLettersScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new CatchingLettersContent(TractorLettersScene.Name, "Plant", TractorLettersScene.SoundPaths, [])];

    public IGameShowcase Showcase { get; } = new CatchingShowcase();
}
