using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.MathMemory;

/// <summary>The number and sum pairs game as the rest of the program sees it.</summary>
public sealed class MathMemoryModule : IMiniGameModule
{
    public string SceneName => MathMemoryScene.Name;

    public Action<Scene> BuildScene { get; } = MathMemoryScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } =
        [new PairCardContent(MathMemoryScene.Name, MathMemoryScene.CardBackPath), new MathMemoryVoice()];

    public IGameShowcase Showcase { get; } = new PairCardShowcase();
}
