using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Seesaw;

/// <summary>The scripted plays of the seesaw game; see <see cref="SeesawShowcasePlayer"/>.</summary>
public sealed class SeesawShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "carry", "mistake", "hint", "level", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<SeesawShowcasePlayer>(s => s.script = script);
}
