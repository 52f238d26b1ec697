using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.DrivingTractor;

/// <summary>The scripted plays of the corn field; see <see cref="DrivingTractorShowcasePlayer"/>.</summary>
public sealed class DrivingTractorShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "collect", "hint", "reveal", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<DrivingTractorShowcasePlayer>(s => s.script = script);
}
