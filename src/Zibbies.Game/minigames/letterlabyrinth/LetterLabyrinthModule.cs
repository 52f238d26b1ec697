using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.LetterLabyrinth;

/// <summary>The letter labyrinth as the rest of the program sees it.</summary>
public sealed class LetterLabyrinthModule : IMiniGameModule
{
    public string SceneName => LabyrinthScene.Name;

    public Action<Scene> BuildScene { get; } = LabyrinthScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new LabyrinthContent()];

    public IGameShowcase Showcase { get; } = new LabyrinthShowcase();
}
