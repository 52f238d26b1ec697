using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.VegetablesMemory;

/// <summary>The farmer's vegetables memory game as the rest of the program sees it.</summary>
public sealed class VegetablesMemoryModule : IMiniGameModule
{
    public string SceneName => VegetablesMemoryScene.Name;

    public Action<Scene> BuildScene { get; } = VegetablesMemoryScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new VegetablesContent()];

    public IGameShowcase Showcase { get; } = new VegetablesShowcase();
}
