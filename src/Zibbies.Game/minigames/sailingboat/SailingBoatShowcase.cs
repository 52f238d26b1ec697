using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.SailingBoat;

/// <summary>The scripted plays of the sailing boat; see <see cref="SailingBoatShowcasePlayer"/>.</summary>
public sealed class SailingBoatShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "collect", "bump", "hint", "reveal", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<SailingBoatShowcasePlayer>(s => s.script = script);
}
