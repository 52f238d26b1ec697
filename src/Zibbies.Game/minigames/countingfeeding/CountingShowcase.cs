using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.CountingFeeding;

/// <summary>The scripted plays of the bird feeding game; see <see cref="CountingShowcasePlayer"/>.</summary>
public sealed class CountingShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "feed", "mistake", "hint", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<CountingShowcasePlayer>(s => s.script = script);
}
