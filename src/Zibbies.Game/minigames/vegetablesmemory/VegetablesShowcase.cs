using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.VegetablesMemory;

/// <summary>The scripted plays of the farmer's vegetables game; see <see cref="VegetablesShowcasePlayer"/>.</summary>
public sealed class VegetablesShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "cloud", "place", "mistake", "hint", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<VegetablesShowcasePlayer>(s => s.script = script);
}
