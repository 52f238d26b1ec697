using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.FoodTruck;

/// <summary>The food-truck game as the rest of the program sees it.</summary>
public sealed class FoodTruckModule : IMiniGameModule
{
    public string SceneName => FoodTruckScene.Name;

    public Action<Scene> BuildScene { get; } = FoodTruckScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new FoodTruckContent()];

    public IGameShowcase Showcase { get; } = new FoodTruckShowcase();
}
