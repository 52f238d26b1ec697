using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Sequence;

/// <summary>
/// One branch: a pattern of birds shown twice, then outlines that continue it; one bird of every colour waits below
/// to be carried up. The trees open when the level starts and close when the pattern is complete.
/// </summary>
public sealed class SequenceLevel : GameLevel
{
    public const float Spacing = 2.1f;
    public const float BirdRadius = 0.9f;
    public const float PassDelaySeconds = 1f;
    public const float TreeOpenX = 10f;
    public const float TreeGoneX = 30f;

    public Transform? AreaSequence;
    public Transform? AreaSpawn;
    public Transform? leftTree;
    public Transform? rightTree;
    public float animDuration = 2f;
    public Ease easeType = Ease.InCubic;
    public int itemsInSequence = 2;
    public BirdType[] birdTemplates = [BirdType.Blue, BirdType.Pink, BirdType.Yellow];
    public bool canShowTutorial;
    public SequenceController? sequenceController;
    public int correctBirdsCounter;
    public List<BirdDraggable> birdsDraggable = [];
    public List<EmptySpot> outlines = [];
    public List<BirdType> pattern = [];

    public bool IsComplete => outlines.Count > 0 && correctBirdsCounter >= outlines.Count;

    public override void ConfigureLevel()
    {
        sequenceController = progressionGameController as SequenceController;
        canShowTutorial = false;
        correctBirdsCounter = 0;
        Clear(AreaSequence);
        Clear(AreaSpawn);
        birdsDraggable = [];
        outlines = [];
        for (var k = 0; k < birdTemplates.Length; k++)
        {
            var bird = SequenceBirds.Create(AreaSpawn!, new Vector3(k * -Spacing, 0f, 0f), birdTemplates[k]);
            bird.Initialize(this);
            birdsDraggable.Add(bird);
        }
        pattern = DrawPattern(birdTemplates, itemsInSequence);
        var n = pattern.Count;
        for (var i = 0; i < n; i++)
        {
            SequenceBirds.CreatePerched(AreaSequence!, new Vector3(i * Spacing, 0f, 0f), pattern[i]);
            SequenceBirds.CreatePerched(AreaSequence!, new Vector3((i + n) * Spacing, 0f, 0f), pattern[i]);
            outlines.Add(EmptySpot.Create(AreaSequence!, new Vector3((i + 2 * n) * Spacing, 0f, 0f), pattern[i]));
        }
        // The row is centred on the screen whatever its length.
        AreaSequence!.LocalPosition = AreaSequence.LocalPosition with { X = -(3 * n - 1) * Spacing / 2f };
        FadeIn();
    }

    /// <summary>
    /// Distinct colours in the order drawn. Content with fewer colours than asked gets a shorter pattern and an
    /// error in the log instead of a draw that could never finish.
    /// </summary>
    public static List<BirdType> DrawPattern(IReadOnlyList<BirdType> templates, int count)
    {
        if (count > templates.Count) Log.Error($"SequenceLevel::DrawPattern => {count} colours asked for but only {templates.Count} birds exist; the pattern uses them all.");
        var pool = new List<BirdType>(templates);
        var drawn = new List<BirdType>();
        var random = Zibbies.Engine.GameRandom.Shared;
        while (drawn.Count < count && pool.Count > 0)
        {
            var index = random.Range(0, pool.Count);
            drawn.Add(pool[index]);
            pool.RemoveAt(index);
        }
        return drawn;
    }

    private static void Clear(Transform? area)
    {
        if (area == null) return;
        foreach (var child in area.Children.ToList()) GameObject.Destroy(child.GameObject);
    }

    private void FadeIn()
    {
        Slide(leftTree, -TreeOpenX, null);
        Slide(rightTree, TreeOpenX, () => canShowTutorial = !IsComplete);
    }

    private void Slide(Transform? tree, float x, Action? done)
    {
        if (tree == null)
        {
            done?.Invoke();
            return;
        }
        var tween = tree.TweenLocalPosition(tree.LocalPosition with { X = x }, animDuration).Ease(easeType).AttachTo(tree);
        if (done != null) tween.OnComplete(done);
    }

    public void HandleCorrectBird()
    {
        sequenceController?.PlayCorrectDropSound();
        correctBirdsCounter++;
        if (correctBirdsCounter < outlines.Count) return;
        foreach (var bird in birdsDraggable) bird.ToggleInteractable(false);
        sequenceController?.PlayCorrectSequenceSound();
        canShowTutorial = false;
        Schedule(nameof(LevelPassed), PassDelaySeconds, LevelPassed);
    }

    public void HandleWrongBird()
    {
        sequenceController?.PlayWrongDropSound();
        sequenceController?.PlayEncouragement();
    }

    public override void LevelPassed()
    {
        progressionGameController?.GainStar();
        Slide(leftTree, -TreeGoneX, null);
        Slide(rightTree, TreeGoneX, null);
        Schedule("NextLevel", animDuration, () =>
        {
            progressionGameController?.InitiateNextLevel();
            GameObject.SetActive(false);
        });
    }

    public override Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token) => Task.FromResult(HintNow());

    /// <summary>
    /// The first outline still empty and a bird of its colour that can be carried now (not settled, not on its way
    /// back); none while every such bird is busy.
    /// </summary>
    public TutorialInstruction HintNow()
    {
        var outline = outlines.Find(o => !o.IsFilled);
        if (outline == null) return default;
        var bird = birdsDraggable.Find(b => b.birdType == outline.BirdType && b.isInteractable && !b.IsSettled && !b.isDragging && !b.IsFlyingBack);
        return bird == null ? default : new TutorialInstruction(bird.Transform.Position, outline.Transform.Position, 1f);
    }
}
