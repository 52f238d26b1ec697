using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.FillingBottles;

/// <summary>The scripted plays of the bottle game; see <see cref="FillingBottlesShowcasePlayer"/>.</summary>
public sealed class FillingBottlesShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["lift", "pour", "refused", "hint", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<FillingBottlesShowcasePlayer>(s => s.script = script);
}
