using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.ShootingColours;

/// <summary>The scripted plays of the slingshot game; see <see cref="ShootingColorsShowcasePlayer"/>.</summary>
public sealed class ShootingColorsShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "mistake", "hint", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<ShootingColorsShowcasePlayer>(s => s.script = script);
}
