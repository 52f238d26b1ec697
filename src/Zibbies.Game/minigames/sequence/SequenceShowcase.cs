using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Sequence;

/// <summary>The scripted plays of the birds' game; see <see cref="SequenceShowcasePlayer"/>.</summary>
public sealed class SequenceShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "mistake", "hint", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<SequenceShowcasePlayer>(s => s.script = script);
}
