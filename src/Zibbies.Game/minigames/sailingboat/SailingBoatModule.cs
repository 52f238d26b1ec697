using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.SailingBoat;

/// <summary>The sailing boat game as the rest of the program sees it.</summary>
public sealed class SailingBoatModule : IMiniGameModule
{
    public string SceneName => SailingBoatScene.Name;

    public Action<Scene> BuildScene { get; } = SailingBoatScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new SailingBoatContent()];

    public IGameShowcase Showcase { get; } = new SailingBoatShowcase();
}
