using Zibbies.Engine;

namespace Zibbies.Game.Menus.Selection;

/// <summary>
/// What every game button of one running game shares: whether a press is accepted at all, and who hears of an
/// accepted press. Kept per runtime so parallel runs (and tests) never open or close each other's gate.
/// </summary>
public sealed class LevelButtonGate
{
    /// <summary>False from an accepted press until the loading cover has closed, so two games never start at once.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Raised on every accepted press (the screen's idle voice prompts stop on it).</summary>
    public CallbackList LevelButtonClicked { get; } = new();

    public static LevelButtonGate Current
    {
        get
        {
            var registry = Runtime.Current.Singletons;
            var gate = registry.Get<LevelButtonGate>();
            if (gate == null)
            {
                gate = new LevelButtonGate();
                registry.Set(gate);
            }
            return gate;
        }
    }
}
