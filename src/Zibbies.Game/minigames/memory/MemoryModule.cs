/*
 * Gathers what the program needs to run and check the picture pairs game, taking name and builder
 * from MemoryScene and adding MemoryPictureCount to the content check and showcase shared with
 * other pair games.
 */
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.Memory;

/// <summary>The picture pairs game as the rest of the program sees it.</summary>
public sealed class MemoryModule : IMiniGameModule
{
    public string SceneName => MemoryScene.Name;

    public Action<Scene> BuildScene { get; } = MemoryScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } =
        [new PairCardContent(MemoryScene.Name, MemoryScene.CardBackPath), new MemoryPictureCount()];

    public IGameShowcase Showcase { get; } = new PairCardShowcase();
}
