/*
 * Offers the script names and starts one by adding a player component; each name must match a case
 * in the player's switch, or nothing plays.
 */
using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.BouncyLetters;

/// <summary>The scripted plays of bouncy letters; see <see cref="BouncyLettersShowcasePlayer"/>.</summary>
public sealed class BouncyLettersShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "pop", "mistake", "hint", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<BouncyLettersShowcasePlayer>(s => s.script = script);
}
