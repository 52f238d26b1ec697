using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.NumberSticks;

/// <summary>The scripted plays of the number locks; see <see cref="NumberSticksShowcasePlayer"/>.</summary>
public sealed class NumberSticksShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "pick", "mistake", "hint", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<NumberSticksShowcasePlayer>(s => s.script = script);
}
