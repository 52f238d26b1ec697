using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.RotatingPuzzle;

/// <summary>The scripted plays of the turning puzzle; see <see cref="RotatingPuzzleShowcasePlayer"/>.</summary>
public sealed class RotatingPuzzleShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "turn", "mistake", "hint", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<RotatingPuzzleShowcasePlayer>(s => s.script = script);
}
