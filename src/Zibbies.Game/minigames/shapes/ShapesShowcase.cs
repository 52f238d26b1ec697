using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Shapes;

/// <summary>The scripted plays of the shapes game; see <see cref="ShapesShowcasePlayer"/>.</summary>
public sealed class ShapesShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "wrong", "hint", "match", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<ShapesShowcasePlayer>(s => s.script = script);
}
