using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>The scripted plays both races know; see <see cref="RaceShowcasePlayer"/>.</summary>
public sealed class RaceShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "mistake", "hint", "step", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<RaceShowcasePlayer>(s => s.script = script);
}
