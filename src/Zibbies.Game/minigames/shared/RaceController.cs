using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// A race between the child's pet and a rival pet of another kind, won by answering: two or three races a game,
/// each run to as many answers as there are races. Every race, won or lost, ends with the finish line sweeping
/// across, confetti and both pets walking back to the start, and earns one star (the last one's reward is the
/// game's celebration instead).
/// </summary>
public abstract class RaceController : ProgressionGameController
{
    /// <summary>How far a pet travels from its start to the finish, in world units.</summary>
    public const float RaceLength = 18f;
    public const float MoveSeconds = 1f;
    public const float WalkBackSeconds = 2f;
    public const float FinishLineFrom = 14.3f;
    public const float FinishLineTo = -14.3f;

    public int difficulty = 4;
    public float movementOffset;
    public RaceTask? raceTask;
    public RaceRival? enemy;
    public Transform? zibbyStartPositionTransform;
    public Transform? enemyStartPositionTransform;
    public Transform? finishLineTransform;
    public float finishLineTransformDuration = 1.6f;
    public ParticleSystem? birthdayConfetti;
    public AudioClip? raceFinishedSound;
    public Vector3 playerStartPosition;
    public Vector3 enemyStartPosition;

    public RaceTask? RaceTask => raceTask;

    /// <summary>The race being run, or null between the last race and the finish.</summary>
    public RaceLevel? CurrentRace => levelIndex < gameLevels.Length ? CurrentLevel as RaceLevel : null;

    public override void AdjustDifficulty()
    {
        difficulty = RaceDifficulty.Of(playerData);
        maxLevelNumber = difficulty;
    }

    public override void ConfigureController()
    {
        playerStartPosition = zibbyStartPositionTransform?.Position ?? Vector3.Zero;
        enemyStartPosition = enemyStartPositionTransform?.Position ?? Vector3.Zero;
        InstantiateCurrentZibby();
        if (zibbyController != null)
        {
            zibbyController.SetZibbyPosition(playerStartPosition);
            zibbyController.FlipZibby(true);
        }
        InstantiateEnemyZibby();
        raceTask?.HideNow();
        if (finishLineTransform != null) finishLineTransform.LocalPosition = finishLineTransform.LocalPosition with { X = FinishLineFrom };
        movementOffset = RaceLength / Math.Max(1, difficulty);
    }

    /// <summary>A pet the child has not collected yet, never of the child's own kind, waits at the rival's start.</summary>
    public void InstantiateEnemyZibby()
    {
        if (enemy == null) return;
        enemy.Transform.Position = enemyStartPosition with { Z = enemy.Transform.Position.Z };
        enemy.Face(true);
        enemy.Show(RivalFor(objectDatabase, playerData?.CurrentZibby));
    }

    public static Zibby? RivalFor(ObjectDatabase? catalogue, Zibby? own)
    {
        if (catalogue == null || catalogue.allZibbies.Count == 0) return null;
        var pick = catalogue.GetRandomUnlockableZibby();
        if (own == null || pick.ZibbyID != own.ZibbyID) return pick;
        // Every pet is collected and the draw gave the child's own: take any other kind.
        var others = catalogue.allZibbies.Where(z => z.ZibbyID != own.ZibbyID).ToList();
        return others.Count == 0 ? pick : others[Engine.GameRandom.Shared.Range(0, others.Count)];
    }

    /// <summary>One step forward for the child's pet or the rival; <paramref name="onCompleteAction"/> runs on arrival.</summary>
    public void MoveZibby(bool isPlayer, Action onCompleteAction)
    {
        if (isPlayer && zibbyController != null)
        {
            var to = zibbyController.Transform.Position + new Vector3(movementOffset, 0f, 0f);
            zibbyController.MoveZibby(to, MoveSeconds, Ease.InSine, isRunning: true, withAnimation: true);
        }
        else if (!isPlayer && enemy != null)
        {
            enemy.MoveTo(enemy.Transform.Position + new Vector3(movementOffset, 0f, 0f), MoveSeconds, Ease.InSine, running: true);
        }
        Schedule(nameof(MoveZibby), MoveSeconds, onCompleteAction);
    }

    /// <summary>
    /// The race's end: its one star, the finish line sweeping across, confetti, then the child's pet and after it
    /// the rival walking back; <paramref name="onCompleteAction"/> runs when the rival is back.
    /// </summary>
    public void ReturnZibbiesToStart(Action onCompleteAction)
    {
        GainStar();
        AudioManager?.PlaySfxShot(raceFinishedSound, 1f);
        if (finishLineTransform != null)
        {
            var line = finishLineTransform;
            Runtime.Current.Tweens.Kill(line);
            line.LocalPosition = line.LocalPosition with { X = FinishLineFrom };
            line.TweenLocalPosition(line.LocalPosition with { X = FinishLineTo }, finishLineTransformDuration).Ease(Ease.Linear).AttachTo(line);
        }
        birthdayConfetti?.Play();
        var sweep = finishLineTransformDuration;
        Schedule("PlayerWalksBack", sweep, () =>
        {
            zibbyController?.FlipZibby(false);
            zibbyController?.MoveZibby(playerStartPosition, WalkBackSeconds, Ease.OutSine, isRunning: false, withAnimation: true);
        });
        Schedule("RivalWalksBack", sweep + WalkBackSeconds, () =>
        {
            zibbyController?.FlipZibby(true);
            enemy?.Face(false);
            enemy?.MoveTo(enemyStartPosition, WalkBackSeconds, Ease.OutSine, running: false);
        });
        Schedule("BothBack", sweep + 2f * WalkBackSeconds, () =>
        {
            enemy?.Face(true);
            onCompleteAction();
        });
    }

    public override Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token) =>
        CurrentRace is { } race ? race.GetTutorialInstruction(token) : Task.FromResult(default(TutorialInstruction));
}
