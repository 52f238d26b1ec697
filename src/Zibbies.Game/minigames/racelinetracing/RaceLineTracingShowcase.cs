using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.RaceLineTracing;

/// <summary>The scripted plays of the number race; see <see cref="RaceLineTracingShowcasePlayer"/>.</summary>
public sealed class RaceLineTracingShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "half", "hint", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<RaceLineTracingShowcasePlayer>(s => s.script = script);
}
