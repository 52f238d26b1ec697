/*
 * Holds the sounds of the lock game and passes hint requests on to the current lock. The level
 * calls the Play methods as sticks are picked, put back, matched or refused, and when the lock
 * opens.
 */
using Zibbies.Engine.Audio;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.NumberSticks;

/// <summary>The number locks one after another, the pet beside each; no difficulty of its own.</summary>
public sealed class NumberSticksController : ProgressionGameController
{
    public AudioClip? pickSound;
    public AudioClip? putBackSound;
    public AudioClip? correctSound;
    public AudioClip? wrongSound;
    public AudioClip? lockOpenSound;

    public override void ConfigureController() => InstantiateCurrentZibby();

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        // With no levels, or past the last one, there is no lock to ask, so the empty instruction
        // is returned.
        if (gameLevels.Length == 0 || levelIndex >= gameLevels.Length) return default;
        return await CurrentLevel.GetTutorialInstruction(token);
    }

    /// <summary>
    /// Without an audio manager this does nothing.
    /// </summary>
    public void PlayPickSound() => AudioManager?.PlaySfxShot(pickSound, 1f);

    public void PlayPutBackSound() => AudioManager?.PlaySfxShot(putBackSound, 1f);

    public void PlayCorrectSound() => AudioManager?.PlaySfxShot(correctSound, 1f);

    public void PlayWrongSound() => AudioManager?.PlaySfxShot(wrongSound, 1f);

    public void PlayLockOpenSound() => AudioManager?.PlaySfxShot(lockOpenSound, 1f);
}
