using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Drawing;

/// <summary>The scripted plays of the colouring book; see <see cref="DrawShowcasePlayer"/>.</summary>
public sealed class DrawShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "match", "mistake", "hint", "turn", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<DrawShowcasePlayer>(s => s.script = script);
}
