/*
 * Hands over the pool race's scene name, scene builder, content check and showcase as one module;
 * the check and the showcase come from the shared race classes, given only this game's name and
 * question key.
 */
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.PoolRace;

/// <summary>The pool race as the rest of the program sees it.</summary>
public sealed class PoolRaceModule : IMiniGameModule
{
    public string SceneName => PoolRaceScene.Name;

    public Action<Scene> BuildScene { get; } = PoolRaceScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new RaceContent(PoolRaceScene.Name, [], [PoolRaceTask.QuestionKey])];

    public IGameShowcase Showcase { get; } = new RaceShowcase();
}
