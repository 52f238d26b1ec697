using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.MixingJuice;

/// <summary>The scripted plays of the juice factory; see <see cref="MixingJuiceShowcasePlayer"/>.</summary>
public sealed class MixingJuiceShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "mistake", "hint", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<MixingJuiceShowcasePlayer>(s => s.script = script);
}
