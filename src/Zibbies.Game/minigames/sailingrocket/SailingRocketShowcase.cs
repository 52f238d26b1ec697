using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.SailingRocket;

/// <summary>The scripted plays of the sailing rocket; see <see cref="SailingRocketShowcasePlayer"/>.</summary>
public sealed class SailingRocketShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "collect", "bump", "hint", "reveal", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<SailingRocketShowcasePlayer>(s => s.script = script);
}
