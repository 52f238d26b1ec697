using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.BoatLetters;

/// <summary>Catching letters with a boat as the rest of the program sees it.</summary>
public sealed class BoatLettersModule : IMiniGameModule
{
    public string SceneName => BoatLettersScene.Name;

    public Action<Scene> BuildScene { get; } = BoatLettersScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new CatchingLettersContent(BoatLettersScene.Name, "Animal", BoatLettersScene.SoundPaths, BoatLettersScene.PicturePaths)];

    public IGameShowcase Showcase { get; } = new CatchingShowcase();
}
