using System.Numerics;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Particles;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>A pairs game: its tables one after another, the pet beside them, the sounds and sparkles of a turn.</summary>
public abstract class PairCardController : ProgressionGameController
{
    public const int SparklesPerCard = 22;

    public int difficultyLevel;
    public AudioClip? cardFlippedSound;
    public AudioClip? cardPairFailedSound;
    public AudioClip? levelFinishedSound;

    /// <summary>The little chime under the spoken name of a found pair.</summary>
    public AudioClip? pairFoundSound;

    /// <summary>Sparkles over the two cards of a found pair.</summary>
    public ParticleSystem? pairParticles;

    public int DifficultyLevel => difficultyLevel;

    public bool LastLevel => levelIndex + 1 == gameLevels.Length;

    public override void ConfigureController() => InstantiateCurrentZibby();

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (gameLevels.Length == 0 || levelIndex >= gameLevels.Length) return default;
        return await CurrentLevel.GetTutorialInstruction(token);
    }

    public void PlayCardFlippedSound() => AudioManager?.PlaySfxShot(cardFlippedSound, 1f);

    public void PlayPairFailedSound() => AudioManager?.PlaySfxShot(cardPairFailedSound, 1f);

    public void PlayLevelFinishedSound() => AudioManager?.PlaySfxShot(levelFinishedSound, 1f);

    public void PlayPairFoundSound() => AudioManager?.PlaySfxShot(pairFoundSound, 0.8f);

    public void PlayPairParticles(Vector3 first, Vector3 second)
    {
        if (pairParticles == null) return;
        foreach (var at in (ReadOnlySpan<Vector3>)[first, second])
        {
            pairParticles.Transform.Position = at with { Z = pairParticles.Transform.Position.Z };
            pairParticles.Emit(SparklesPerCard);
        }
    }
}
