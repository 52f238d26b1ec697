using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Particles;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Memory;

/// <summary>
/// The picture pairs game: three tables, each bigger for older children and better memories, the pet beside
/// the table, a star per table and the celebration at the end.
/// </summary>
public sealed class MemoryController : ProgressionGameController
{
    public int difficultyLevel;
    public AudioClip? cardFlippedSound;
    public AudioClip? cardPairFailedSound;
    public AudioClip? levelFinishedSound;
    public ParticleSystem? transitionParticles;
    public float nextLevelActivationDelay = 1f;

    /// <summary>The little chime under the spoken name of a found pair.</summary>
    public AudioClip? pairFoundSound;

    /// <summary>Sparkles over the two cards of a found pair.</summary>
    public ParticleSystem? pairParticles;

    public const int SparklesPerCard = 22;

    public int DifficultyLevel => difficultyLevel;

    public bool LastLevel => levelIndex + 1 == gameLevels.Length;

    public override void AdjustDifficulty()
    {
        var skills = ChildSkills.Of(playerData);
        difficultyLevel = MemoryDifficulty.FromAgeAndBadge(skills.Age, skills.MemoryBadgeLevel ?? 0);
    }

    public override void ConfigureController()
    {
        InstantiateCurrentZibby();
        if (gameInformation != null) levelProgression?.InitializeLevelProgression(maxLevelNumber, gameInformation.backgroundColor, gameInformation.fillingColor);
    }

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (gameLevels.Length == 0 || levelIndex >= gameLevels.Length) return default;
        return await CurrentLevel.GetTutorialInstruction(token);
    }

    public void PlayCardFlippedSound() => AudioManager?.PlaySfxShot(cardFlippedSound, 1f);

    public void PlayPairFailedSound() => AudioManager?.PlaySfxShot(cardPairFailedSound, 1f);

    public void PlayLevelFinishedSound() => AudioManager?.PlaySfxShot(levelFinishedSound, 1f);

    public void PlayPairFoundSound() => AudioManager?.PlaySfxShot(pairFoundSound, 0.8f);

    /// <summary>Confetti over the table just finished, while the camera waits to move on.</summary>
    public void PlayTransitionParticles()
    {
        if (transitionParticles == null) return;
        if (levelIndex < gameLevels.Length)
        {
            var focus = CurrentLevel.CameraFocusPosition;
            transitionParticles.Transform.Position = new Vector3(focus.X + CardTableRoom.TableCentre.X, focus.Y + 6.6f, transitionParticles.Transform.Position.Z);
        }
        transitionParticles.Play();
    }

    public void PlayPairParticles(Vector3 first, Vector3 second)
    {
        if (pairParticles == null) return;
        foreach (var at in (ReadOnlySpan<Vector3>)[first, second])
        {
            pairParticles.Transform.Position = at with { Z = pairParticles.Transform.Position.Z };
            pairParticles.Emit(SparklesPerCard);
        }
    }

    /// <summary>The scenery answers a tap: the tree beside the table shivers for a moment.</summary>
    public void ShakeTree(Transform treeTransform) => SceneryShaker.Shiver(treeTransform);
}
