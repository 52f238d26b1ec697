using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.RocketLetters;

/// <summary>The scripted plays of the rocket game; see <see cref="RocketLettersShowcasePlayer"/>.</summary>
public sealed class RocketLettersShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "catch", "bomb", "hint", "place", "mistake", "reveal", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<RocketLettersShowcasePlayer>(s => s.script = script);
}
