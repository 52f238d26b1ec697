using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Sequence;

/// <summary>The birds' pattern game as the rest of the program sees it.</summary>
public sealed class SequenceModule : IMiniGameModule
{
    public string SceneName => SequenceScene.Name;

    public Action<Scene> BuildScene { get; } = SequenceScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new SequenceContent()];

    public IGameShowcase Showcase { get; } = new SequenceShowcase();
}
