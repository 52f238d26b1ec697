using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Guitar;

/// <summary>The scripted plays of the guitar; see <see cref="GuitarShowcasePlayer"/>.</summary>
public sealed class GuitarShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "play"];

    public void Attach(GameObject host, string script) => host.AddComponent<GuitarShowcasePlayer>(s => s.script = script);
}
