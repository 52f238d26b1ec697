/*
 * Hands the street race to the program: its scene name and builder, a content check given its
 * pictures and the words "plus" and "is", and the showcase shared by the races.
 */
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.StreetRace;

/// <summary>The street race as the rest of the program sees it.</summary>
public sealed class StreetRaceModule : IMiniGameModule
{
    public string SceneName => StreetRaceScene.Name;

    public Action<Scene> BuildScene { get; } = StreetRaceScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } =
        [new RaceContent(StreetRaceScene.Name, StreetRaceScene.PicturePaths, ["plus", "is"])];

    public IGameShowcase Showcase { get; } = new RaceShowcase();
}
