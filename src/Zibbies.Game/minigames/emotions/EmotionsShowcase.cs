using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Emotions;

/// <summary>The scripted plays of the feelings game; see <see cref="EmotionsShowcasePlayer"/>.</summary>
public sealed class EmotionsShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "right", "mistake", "hint", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<EmotionsShowcasePlayer>(s => s.script = script);
}
