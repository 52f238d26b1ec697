using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.LetterLabyrinth;

/// <summary>The scripted plays of the letter labyrinth; see <see cref="LabyrinthShowcasePlayer"/>.</summary>
public sealed class LabyrinthShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "mistake", "hint", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<LabyrinthShowcasePlayer>(s => s.script = script);
}
