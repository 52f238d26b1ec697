using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.WayBuilder;

/// <summary>The scripted plays of the road game; see <see cref="WayBuilderShowcasePlayer"/>.</summary>
public sealed class WayBuilderShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["drag", "refused", "hint", "run", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<WayBuilderShowcasePlayer>(s => s.script = script);
}
