using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Flute;

/// <summary>The scripted plays of the flute; see <see cref="FluteShowcasePlayer"/>.</summary>
public sealed class FluteShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "play"];

    public void Attach(GameObject host, string script) => host.AddComponent<FluteShowcasePlayer>(s => s.script = script);
}
