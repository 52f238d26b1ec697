using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.LineTracing;

/// <summary>The scripted plays of the rocket trip; see <see cref="LineTracingShowcasePlayer"/>.</summary>
public sealed class LineTracingShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "half", "hint", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<LineTracingShowcasePlayer>(s => s.script = script);
}
