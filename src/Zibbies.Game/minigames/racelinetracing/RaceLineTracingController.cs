using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Tracing;

namespace Zibbies.Game.Minigames.RaceLineTracing;

/// <summary>
/// The number race: the child's pet against an opponent pet on two lanes, a heat won by whoever completes the
/// number first. Winning every heat of a page takes a pet from the start to the finish line.
/// </summary>
public sealed class RaceLineTracingController : ProgressionGameController
{
    public const float EndXPosition = 6f;
    public const float StepSeconds = 1f;
    public const float WalkBackSeconds = 2f;
    public const float BannerStartX = 14.3f;

    public static readonly Vector3 PlayerStart = new(-6f, -0.5f, 1f);
    public static readonly Vector3 EnemyStart = new(-6f, -5f, 1f);

    public Vector3 playerStartPosition = PlayerStart;
    public Vector3 enemyStartPosition = EnemyStart;
    public Transform? finishLineTransform;
    public float finishLineTransformDuration = 1.6f;
    public ParticleSystem? birthdayConfetti;
    public int difficulty = 4;
    public ZibbyController? enemy;
    public ZibbyController? playerZibby;
    public float movementOffset;
    public float enemyTaskDuration = 7f;
    public TraceFigureLibrary? figures;
    public Sprite? playerPen;
    public Sprite? enemyPen;
    public float playerFigureHeight = 4.4f;
    public float enemyFigureHeight = 3.2f;

    private static readonly Color PlayerTop = Color.FromHex("#FF7A59");
    private static readonly Color PlayerBottom = Color.FromHex("#7B5CFF");

    public override void AdjustDifficulty()
    {
        var age = playerData?.PlayerAge ?? PlayerData.YoungestAge;
        var quickHands = playerData?.Badges.Find(b => b.BadgeType == BadgeType.QuickHands)?.Level ?? 0;
        difficulty = RaceLineTracingDifficulty.Heats(age, quickHands);
        enemyTaskDuration = RaceLineTracingDifficulty.EnemySeconds(quickHands);
    }

    public override void ConfigureController()
    {
        // Two pets stand in this scene: the child's is the one the scene named, never the opponent.
        if (playerZibby != null) zibbyController = playerZibby;
        InstantiateCurrentZibby();
        if (zibbyController != null)
        {
            zibbyController.Transform.Position = playerStartPosition;
            zibbyController.StartRunAnimation();
        }
        InstantiateEnemyZibby();
        movementOffset = (EndXPosition - playerStartPosition.X) / Math.Max(1, difficulty);
        if (finishLineTransform != null) finishLineTransform.LocalPosition = finishLineTransform.LocalPosition with { X = BannerStartX };
    }

    public void InstantiateEnemyZibby()
    {
        if (enemy == null) return;
        var database = objectDatabase ?? Data.Catalogue.ObjectDatabase.Instance;
        enemy.AssignZibby(database.GetRandomUnlockableZibby());
        enemy.Transform.Position = enemyStartPosition;
        enemy.StartRunAnimation();
    }

    /// <summary>The level's own hint; none before the first level or once the last has passed.</summary>
    public override Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token) =>
        levelIndex < 0 || levelIndex >= gameLevels.Length ? Task.FromResult(default(TutorialInstruction)) : CurrentLevel.GetTutorialInstruction(token);

    /// <summary>One copy of a heat's number under <paramref name="parent"/>: the child's in colour, the opponent's to be tinted yellow.</summary>
    public RaceLineTracingTask CreateCopy(string figureName, Transform parent, bool isPlayer)
    {
        figures ??= TraceFigureLibrary.Read(Runtime.Current.Content);
        figures.TryGet(figureName, out var figure);
        figure ??= new TraceFigureData(figureName, 0f, []);
        var height = isPlayer ? playerFigureHeight : enemyFigureHeight;
        var top = isPlayer ? PlayerTop : Color.White;
        var bottom = isPlayer ? PlayerBottom : Color.White;
        var parts = TraceFigureObject.Create(parent, figure, height, Vector3.Zero, top, bottom, isPlayer ? playerPen : enemyPen, RaceLineTracingScene.FigureOrder);
        var filler = parts.Root.AddComponent<TraceFiller>(f =>
        {
            f.TracePainter = parts.Painter;
            f.GeometryContainer = parts.Container;
        });
        var number = int.TryParse(figureName, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
        return parts.Root.AddComponent<RaceLineTracingTask>(t =>
        {
            t.number = number;
            t.traceInput = parts.Input;
            t.traceFiller = filler;
            t.enemyTraceObjectSpriteRenderer = parts.Painter.TraceObject?.GameObject.GetComponent<SpriteRenderer>();
        });
    }

    /// <summary>The heat's winner runs one step toward the finish; <paramref name="onCompleteAction"/> follows when it arrives.</summary>
    public void MoveZibby(bool isPlayer, Action onCompleteAction)
    {
        var pet = isPlayer ? zibbyController : enemy;
        if (pet != null)
        {
            var target = pet.Transform.Position + new Vector3(movementOffset, 0f, 0f);
            pet.MoveZibby(target, StepSeconds, Ease.InSine, isRunning: true, withAnimation: true);
        }
        Schedule(nameof(MoveZibby), StepSeconds, onCompleteAction);
    }

    /// <summary>The page is won: a star, confetti, the finish banner sweeps past and both pets walk back.</summary>
    public void FinishPage(RaceLineTracingLevel level)
    {
        GainStar();
        level.GameObject.SetActive(false);
        birthdayConfetti?.Play();
        ReturnZibbiesToStart(level.LevelPassed);
    }

    public void ReturnZibbiesToStart(Action onCompleteAction)
    {
        if (finishLineTransform != null)
        {
            finishLineTransform.LocalPosition = finishLineTransform.LocalPosition with { X = BannerStartX };
            finishLineTransform.TweenLocalPosition(finishLineTransform.LocalPosition with { X = -BannerStartX }, finishLineTransformDuration).Ease(Ease.Linear);
        }
        Schedule("ReturnPlayer", finishLineTransformDuration, () => WalkBack(zibbyController, playerStartPosition));
        Schedule("ReturnEnemy", finishLineTransformDuration + WalkBackSeconds, () => WalkBack(enemy, enemyStartPosition));
        Schedule("Returned", finishLineTransformDuration + 2f * WalkBackSeconds, onCompleteAction);
    }

    private static void WalkBack(ZibbyController? pet, Vector3 start) => pet?.MoveZibby(start, WalkBackSeconds, Ease.OutSine, isRunning: false, withAnimation: true);
}
