using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>The scripted plays every pairs game knows; see <see cref="PairCardShowcasePlayer"/>.</summary>
public sealed class PairCardShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["pair", "mismatch", "table", "turn", "hint", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<PairCardShowcasePlayer>(s => s.script = script);
}
