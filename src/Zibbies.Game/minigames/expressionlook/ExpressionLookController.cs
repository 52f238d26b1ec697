/*
 * Holds the sounds that the levels play and passes each tutorial request on to the level at
 * levelIndex, which works the hint out from its own pets and tray.
 */
using Zibbies.Engine.Audio;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.ExpressionLook;

/// <summary>The expressions memory game: three rows of pets, each longer than the one before.</summary>
public sealed class ExpressionLookController : ProgressionGameController
{
    public AudioClip? rightSound;
    public AudioClip? wrongSound;
    public AudioClip? levelFinishedSound;

    public ExpressionLookController()
    {
        zibbyMovesToLevels = true;
    }

    public override void ConfigureController() => InstantiateCurrentZibby();

    /// <summary>
    /// Once levelIndex has run past gameLevels there is no level to ask, so the answer is an empty
    /// instruction.
    /// </summary>
    public override Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token) =>
        levelIndex < gameLevels.Length ? CurrentLevel.GetTutorialInstruction(token) : Task.FromResult(default(TutorialInstruction));
}
