using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Seaworld;

/// <summary>The scripted plays of the underwater game; see <see cref="SeaworldShowcasePlayer"/>.</summary>
public sealed class SeaworldShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "mistake", "hint", "right", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<SeaworldShowcasePlayer>(s => s.script = script);
}
