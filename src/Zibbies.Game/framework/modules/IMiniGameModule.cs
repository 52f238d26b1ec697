using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Framework.Modules;

/// <summary>
/// The entry of one mini-game: everything the rest of the program needs to know about it. The scene list,
/// --scene, the direct launch, the developer showcase and the content check find every implementation in the
/// game assembly by themselves, so a new game is one folder with one of these and nothing to register.
/// An implementation needs a public constructor without parameters.
/// </summary>
public interface IMiniGameModule
{
    /// <summary>The game's scene, as the catalogue's games name it ("gameScene"); also its --scene name.</summary>
    string SceneName { get; }

    /// <summary>Builds the game's scene: its root object with the controller and the levels.</summary>
    Action<Scene> BuildScene { get; }

    /// <summary>What the game needs from the content folder: the pictures and clips it loads, the counts its levels draw.</summary>
    IReadOnlyList<IContentCheck> ContentChecks { get; }

    /// <summary>The short scripted plays that let the game play itself for screenshots.</summary>
    IGameShowcase Showcase { get; }
}
