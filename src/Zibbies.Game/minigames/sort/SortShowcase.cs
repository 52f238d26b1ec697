using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Sort;

/// <summary>The scripted plays of the sorting garden; see <see cref="SortShowcasePlayer"/>.</summary>
public sealed class SortShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "sort", "mistake", "hint", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<SortShowcasePlayer>(s => s.script = script);
}
