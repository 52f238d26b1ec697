using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.DrivingTractor;

/// <summary>Driving a tractor through the corn field as the rest of the program sees it.</summary>
public sealed class DrivingTractorModule : IMiniGameModule
{
    public string SceneName => DrivingTractorScene.Name;

    public Action<Scene> BuildScene { get; } = DrivingTractorScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new CatchingLettersContent(DrivingTractorScene.Name, "Plant", DrivingTractorScene.SoundPaths, [])];

    public IGameShowcase Showcase { get; } = new DrivingTractorShowcase();
}
