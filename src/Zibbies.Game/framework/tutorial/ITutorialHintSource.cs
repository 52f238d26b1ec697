namespace Zibbies.Game.Framework.Tutorial;

/// <summary>
/// Something the child can be shown a wordless hint for while they hesitate: a levelled game, or a screen
/// of the reward flow. It knows what the child should do next.
/// </summary>
public interface ITutorialHintSource
{
    /// <summary>What to show now; completes once the source is ready for a hint, the all-zero value for none.</summary>
    Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token);

    /// <summary>Where the child is (a game's level): on a new step the first, shorter wait applies again.</summary>
    int HintStep { get; }

    /// <summary>False once the source is gone; the hints end then.</summary>
    bool IsHintable { get; }
}
