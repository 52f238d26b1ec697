using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Spelling;

/// <summary>The scripted plays of the claw machine; see <see cref="SpellingShowcasePlayer"/>.</summary>
public sealed class SpellingShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "letter", "mistake", "hint", "word", "reveal", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<SpellingShowcasePlayer>(s => s.script = script);
}
