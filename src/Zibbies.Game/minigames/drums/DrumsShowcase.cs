using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Drums;

/// <summary>The scripted plays of the drums; see <see cref="DrumsShowcasePlayer"/>.</summary>
public sealed class DrumsShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "play", "second", "star"];

    public void Attach(GameObject host, string script) => host.AddComponent<DrumsShowcasePlayer>(s => s.script = script);
}
