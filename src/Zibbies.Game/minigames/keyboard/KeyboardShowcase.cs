using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Keyboard;

/// <summary>The scripted plays of the keyboard; see <see cref="KeyboardShowcasePlayer"/>.</summary>
public sealed class KeyboardShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "play", "chord"];

    public void Attach(GameObject host, string script) => host.AddComponent<KeyboardShowcasePlayer>(s => s.script = script);
}
