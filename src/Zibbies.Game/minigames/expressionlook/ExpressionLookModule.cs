using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.ExpressionLook;

/// <summary>The expressions memory game as the rest of the program sees it.</summary>
public sealed class ExpressionLookModule : IMiniGameModule
{
    public string SceneName => ExpressionLookScene.Name;

    public Action<Scene> BuildScene { get; } = ExpressionLookScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new ExpressionLookContent()];

    public IGameShowcase Showcase { get; } = new ExpressionLookShowcase();
}
