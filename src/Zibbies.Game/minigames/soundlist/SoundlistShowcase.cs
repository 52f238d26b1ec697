using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.SoundList;

/// <summary>The scripted plays of the listen-and-play game; see <see cref="SoundlistShowcasePlayer"/>.</summary>
public sealed class SoundlistShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "melody", "mistake", "hint", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<SoundlistShowcasePlayer>(s => s.script = script);
}
