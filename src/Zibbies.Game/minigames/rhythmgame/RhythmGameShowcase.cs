using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.RhythmGame;

/// <summary>The scripted plays of the rhythm game; see <see cref="RhythmGameShowcasePlayer"/>.</summary>
public sealed class RhythmGameShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "play"];

    public void Attach(GameObject host, string script) => host.AddComponent<RhythmGameShowcasePlayer>(s => s.script = script);
}
