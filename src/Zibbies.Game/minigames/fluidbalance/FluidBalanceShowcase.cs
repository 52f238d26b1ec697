using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.FluidBalance;

/// <summary>The scripted plays of the balancing game; see <see cref="FluidBalanceShowcasePlayer"/>.</summary>
public sealed class FluidBalanceShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "squeeze", "mistake", "hint", "balanced", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<FluidBalanceShowcasePlayer>(s => s.script = script);
}
