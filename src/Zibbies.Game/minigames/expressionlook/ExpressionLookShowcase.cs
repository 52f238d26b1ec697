using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.ExpressionLook;

/// <summary>The scripted plays of the expressions game; see <see cref="ExpressionLookShowcasePlayer"/>.</summary>
public sealed class ExpressionLookShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "tray", "mistake", "hint", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<ExpressionLookShowcasePlayer>(s => s.script = script);
}
