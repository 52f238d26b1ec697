using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.CompareSizes;

/// <summary>The scripted plays of the size-sorting game; see <see cref="CompareSizesShowcasePlayer"/>.</summary>
public sealed class CompareSizesShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "drop", "mistake", "hint", "redeal", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<CompareSizesShowcasePlayer>(s => s.script = script);
}
