using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>The scripted plays of a one-phase catching game; see <see cref="CatchingShowcasePlayer"/>.</summary>
public sealed class CatchingShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "catch", "bomb", "hint", "reveal", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<CatchingShowcasePlayer>(s => s.script = script);
}
