using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.AnimalCounting;

/// <summary>The scripted plays of the counting game; see <see cref="AnimalCountingShowcasePlayer"/>.</summary>
public sealed class AnimalCountingShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "half", "hint", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<AnimalCountingShowcasePlayer>(s => s.script = script);
}
