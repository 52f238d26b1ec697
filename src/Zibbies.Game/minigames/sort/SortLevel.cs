using System.Collections;
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Sort;

/// <summary>
/// One heap of the garden: two kinds tumble into the middle, two baskets slide in, and the level is done when every
/// object lies in a basket and each basket holds one kind, whichever side each kind went to.
/// </summary>
public sealed class SortLevel : GameLevel
{
    public const float StartDelaySeconds = 2f;
    public const float SlideSeconds = 1f;
    public const float HintDelaySeconds = 3f;
    public const float BasketInLeftX = -7f;
    public const float BasketInRightX = 6f;
    public const float BasketOutLeftX = -18f;
    public const float BasketOutRightX = 17f;
    public const float ObjectRadius = 0.9f;
    public const float ObjectDepth = -0.5f;
    public const int ObjectOrder = 30;

    public SortController? sortController;
    public Transform? leftObjectsParent;
    public Transform? rightObjectsParent;
    public SortStack? leftStack;
    public SortStack? middleStack;
    public SortStack? rightStack;
    public GameObject? raycastBlocker;
    public BoxCollider2D? spawnArea;
    public GameObject? stacksHolder;
    public bool canShowTutorial;
    public int totalObjectCount;

    /// <summary>The walls that hold the falling heap together; they go with the spawn area's box.</summary>
    public Collider2D[] spawnWalls = [];

    public bool IsSorted { get; private set; }

    public bool IsReady { get; private set; }

    public IEnumerable<SortDraggable> Objects =>
        (leftObjectsParent?.GameObject.GetComponentsInChildren<SortDraggable>() ?? [])
            .Concat(rightObjectsParent?.GameObject.GetComponentsInChildren<SortDraggable>() ?? [])
            .Concat(leftStack?.GameObject.GetComponentsInChildren<SortDraggable>() ?? [])
            .Concat(rightStack?.GameObject.GetComponentsInChildren<SortDraggable>() ?? []);

    public override void ConfigureLevel()
    {
        sortController = progressionGameController as SortController;
        IsSorted = false;
        IsReady = false;
        canShowTutorial = false;
        SortDraggable.EnableAllDraggables();
        Schedule(nameof(InitiateSort), StartDelaySeconds, InitiateSort);
    }

    public void InitiateSort()
    {
        var config = sortController?.newLevelConfig;
        if (config == null) return;
        totalObjectCount = config.firstAmount + config.secondAmount;
        StartRoutine(SetUp(config));
    }

    private IEnumerator SetUp(SortLevelConfig config)
    {
        raycastBlocker?.SetActive(true);
        sortController?.StopFoliage();
        stacksHolder?.SetActive(true);
        foreach (var stack in Stacks) stack?.InitiateNewStack(this);
        SetSpawnWalls(true);
        Spawn(config.firstAmount, config.firstObj, leftObjectsParent, SortType.Left);
        yield return null;
        Spawn(config.secondAmount, config.secondObj, rightObjectsParent, SortType.Right);
        yield return new WaitSeconds(1f);
        Slide(leftStack, BasketInLeftX, null);
        Slide(rightStack, BasketInRightX, null);
        yield return new WaitSeconds(SlideSeconds);
        SetSpawnWalls(false);
        raycastBlocker?.SetActive(false);
        IsReady = true;
        Schedule(nameof(EnableTutorial), HintDelaySeconds, EnableTutorial);
    }

    private SortStack?[] Stacks => [leftStack, middleStack, rightStack];

    private void SetSpawnWalls(bool on)
    {
        foreach (var wall in spawnWalls) wall.Enabled = on;
    }

    private void Spawn(int amount, SortTemplate template, Transform? parent, SortType type)
    {
        if (parent == null || spawnArea == null) return;
        var random = Zibbies.Engine.GameRandom.Shared;
        var centre = spawnArea.Transform.Position.XY() + spawnArea.Offset;
        var half = spawnArea.Size / 2f - new Vector2(ObjectRadius, ObjectRadius);
        for (var i = 0; i < amount; i++)
        {
            var at = new Vector2(random.Range(centre.X - half.X, centre.X + half.X), random.Range(centre.Y - half.Y, centre.Y + half.Y));
            var item = SortObjectFactory.Create(template, parent, new Vector3(at, parent.Position.Z + ObjectDepth), random.Range(0f, 360f));
            item.sortLevel = this;
            item.sortType = type;
        }
    }

    private static void Slide(SortStack? stack, float x, Action? done)
    {
        if (stack == null) return;
        var tween = stack.Transform.TweenLocalPosition(stack.Transform.LocalPosition with { X = x }, SlideSeconds).Ease(Ease.InOutSine).AttachTo(stack);
        if (done != null) tween.OnComplete(done);
    }

    public void EnableTutorial() => canShowTutorial = !IsSorted;

    public void CheckGameState()
    {
        if (IsSorted || !IsReady || leftStack == null || rightStack == null || middleStack == null) return;
        if (!leftStack.IsFilledWithOneSortType() || !rightStack.IsFilledWithOneSortType()) sortController?.PlayEncouragement();
        var sorted = leftStack.IsFilledWithOneSortType() && middleStack.IsEmpty() && rightStack.IsFilledWithOneSortType()
            && leftStack.itemsInside.Count + rightStack.itemsInside.Count == totalObjectCount;
        if (!sorted) return;
        IsSorted = true;
        sortController?.PlayPraise();
        canShowTutorial = false;
        Settle(leftStack);
        Settle(rightStack);
        SortDraggable.DisableAllDraggables();
        raycastBlocker?.SetActive(true);
        Slide(leftStack, BasketOutLeftX, null);
        Slide(rightStack, BasketOutRightX, LevelPassed);
    }

    /// <summary>What lies in a basket rides out with it.</summary>
    private static void Settle(SortStack stack)
    {
        foreach (var item in stack.itemsInside)
        {
            item.EndDrag();
            item.Transform.SetParent(stack.Transform, true);
            if (item.Body != null) item.Body.BodyType = BodyType2D.Kinematic;
        }
        stack.itemsInside.Clear();
    }

    public override void LevelPassed()
    {
        progressionGameController?.GainStar();
        base.LevelPassed();
        GameObject.SetActive(false);
    }

    public override Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token) => Task.FromResult(HintNow());

    /// <summary>
    /// A heap object into the basket its kind belongs in; once the heap is empty, an object lying in the wrong basket
    /// over to the other one, so a mixed basket is sorted out too.
    /// </summary>
    public TutorialInstruction HintNow()
    {
        if (middleStack == null || leftStack == null || rightStack == null) return default;
        var candidates = middleStack.itemsInside.FindAll(Movable);
        if (candidates.Count == 0)
        {
            candidates = leftStack.itemsInside.FindAll(i => Movable(i) && BasketFor(i.sortType) != leftStack);
            candidates.AddRange(rightStack.itemsInside.FindAll(i => Movable(i) && BasketFor(i.sortType) != rightStack));
        }
        if (candidates.Count == 0) return default;
        var item = candidates[Zibbies.Engine.GameRandom.Shared.Range(0, candidates.Count)];
        return new TutorialInstruction(item.Transform.Position, BasketFor(item.sortType).Transform.Position + SortScene.BasketHintOffset, 1f);
    }

    private static bool Movable(SortDraggable item) => !item.isDragging && item.GameObject.ActiveInHierarchy;

    /// <summary>
    /// The basket a kind belongs in: each kind to its own side, the way round that leaves fewer objects in a wrong
    /// basket (the kind that spawned on the left goes left when both ways are alike). Going by which basket merely
    /// holds the kind would point into a basket where it lies mixed with the other kind, and that never sorts.
    /// </summary>
    public SortStack BasketFor(SortType kind)
    {
        var straight = Misplaced(swapped: false) <= Misplaced(swapped: true);
        return (kind == SortType.Left) == straight ? leftStack! : rightStack!;
    }

    private int Misplaced(bool swapped) =>
        leftStack!.itemsInside.Count(i => (i.sortType == SortType.Left) == swapped)
        + rightStack!.itemsInside.Count(i => (i.sortType == SortType.Right) == swapped);
}
