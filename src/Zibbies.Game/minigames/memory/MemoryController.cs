using System.Numerics;
using Zibbies.Engine.Particles;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.Memory;

/// <summary>
/// The picture pairs game: three tables, each bigger for older children and better memories, the pet beside
/// the table, a star per table and the celebration at the end.
/// </summary>
public sealed class MemoryController : PairCardController
{
    public ParticleSystem? transitionParticles;
    public float nextLevelActivationDelay = 1f;

    public override void AdjustDifficulty()
    {
        var skills = ChildSkills.Of(playerData);
        difficultyLevel = MemoryDifficulty.FromAgeAndBadge(skills.Age, skills.MemoryBadgeLevel ?? 0);
    }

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
}
