using System.Collections;
using System.Globalization;
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.CountingFeeding;

/// <summary>
/// One meadow: a number, that many birds waiting, the bucket and the feeding spot. Each seed dropped on the spot
/// lands in front of a waiting bird chosen at random and is counted aloud; once every bird has its seed, the birds
/// hop to their seed one after the other, eat and fly off, and the level is passed.
/// </summary>
public sealed class CountingLevel : GameLevel
{
    public const int HintPollMilliseconds = 250;

    public CountingController? countingController;
    public TextRenderer? countingText;
    public GameObject? foodArea;
    public float foodAreaRadius = 1.4f;
    public ShapeRenderer[] foodAreaSprites = [];
    public FoodBucket? foodBucket;
    public FoodDraggable? foodDraggable;
    public float foodMaxScale = 1f;
    public Transform? birdFlyawayPointsParent;
    public GameObject[] eatingObjects = [];
    public float foodAnimationDuration = 0.6f;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public Transform[] birdFlyawayPoints = [];
    public List<GameObject> neededEatingObjects = [];
    public List<GameObject> placedEatingObjects = [];
    public int neededFoodCount;

    /// <summary>Seeds counted so far in this meadow; also what the voice last said.</summary>
    public int SeedsGiven => neededFoodCount - neededEatingObjects.Count;

    public bool IsPassed { get; private set; }

    public Vector3 tutorialStartDrag => foodBucket?.Transform.Position ?? Transform.Position;

    public Vector3 tutorialEndDrag => foodArea?.Transform.Position ?? Transform.Position;

    public override void ConfigureLevel()
    {
        countingController = progressionGameController as CountingController;
        IsPassed = false;
        birdFlyawayPoints = birdFlyawayPointsParent == null ? [] : [.. birdFlyawayPointsParent.Children];
        if (foodBucket != null)
        {
            foodBucket.countingLevel = this;
            foodBucket.interactable = true;
        }
        if (foodDraggable != null)
        {
            foodDraggable.countingLevel = this;
            foodDraggable.GameObject.SetActive(false);
        }
        foreach (var place in eatingObjects) place.SetActive(false);
        var range = CountingBirds.Range(Transform.SiblingIndex, countingController?.NumbersBadgeLevel);
        neededFoodCount = Math.Min(GameRandom.Shared.Range(range.Fewest, CountingBirds.UpperBound(countingController?.NumbersBadgeLevel)), eatingObjects.Length);
        neededEatingObjects = eatingObjects.GetRandomItems(neededFoodCount);
        foreach (var place in neededEatingObjects)
        {
            place.SetActive(true);
            var pile = SeedPile(place);
            pile.GameObject.SetActive(false);
            pile.LocalScale = Vector3.Zero;
            var bird = Bird(place);
            bird.LocalPosition = Vector3.Zero;
            bird.Find(CountingScene.BirdShadowName)?.GameObject.SetActive(true);
        }
        placedEatingObjects = [];
        foreach (var sprite in foodAreaSprites) sprite.FillColor = sprite.FillColor with { A = 1f };
        if (countingText != null) countingText.Text = neededFoodCount.ToString(CultureInfo.InvariantCulture);
        countingController?.PlayNumberToFeed(neededFoodCount);
    }

    private static Transform SeedPile(GameObject place) => place.Transform.GetChild(0);

    private static Transform Bird(GameObject place) => place.Transform.GetChild(1);

    public bool IsOverFeedingSpot(Vector3 seed, float seedRadius)
    {
        if (foodArea == null) return false;
        var spot = foodArea.Transform.Position;
        return Vector2.Distance(new Vector2(seed.X, seed.Y), new Vector2(spot.X, spot.Y)) < seedRadius + foodAreaRadius;
    }

    /// <summary>A press on the bucket: the pick-up sound, and the seed appears under the pointer and follows it.</summary>
    public void HandleFoodBucketClick(Vector2 pressScreen)
    {
        if (foodDraggable == null || foodDraggable.isDragging) return;
        countingController?.PlaySeedPickUpSound();
        foodDraggable.Appear(pressScreen);
    }

    /// <summary>A seed on the feeding spot lands before a waiting bird chosen at random and is counted aloud.</summary>
    public void HandleFoodRelease()
    {
        if (foodBucket != null) foodBucket.interactable = false;
        if (neededEatingObjects.Count == 0) return;
        var index = GameRandom.Shared.Range(0, neededEatingObjects.Count);
        var place = neededEatingObjects[index];
        neededEatingObjects.RemoveAt(index);
        placedEatingObjects.Add(place);
        var pile = SeedPile(place);
        pile.GameObject.SetActive(true);
        pile.LocalScale = Vector3.Zero;
        countingController?.PlaySeedCorrectDrop(SeedsGiven);
        pile.TweenScale(foodMaxScale, foodAnimationDuration).Ease(Ease.InOutSine).OnComplete(PileGrown);
    }

    private void PileGrown()
    {
        if (neededEatingObjects.Count > 0)
        {
            if (foodBucket != null) foodBucket.interactable = true;
            return;
        }
        StartRoutine(FinishMeadow());
    }

    private IEnumerator FinishMeadow()
    {
        if (foodBucket != null) foodBucket.interactable = false;
        countingController?.PlaySuccessfulLevelSound();
        countingController?.GainStar();
        foreach (var place in placedEatingObjects)
        {
            countingController?.PlayBirdsFlyingSound();
            FlyAway(place);
            yield return new WaitSeconds(foodAnimationDuration * GameRandom.Shared.Range(1f, 3f));
            StopTutorialEvent.Invoke();
        }
        IsPassed = true;
        foreach (var sprite in foodAreaSprites)
        {
            var shape = sprite;
            Tween.Float(1f, 0f, 1f, a => shape.FillColor = shape.FillColor with { A = a }).AttachTo(shape);
        }
        LevelPassed();
    }

    private void FlyAway(GameObject place)
    {
        var bird = Bird(place);
        var pile = SeedPile(place);
        var target = birdFlyawayPoints.Length == 0
            ? bird.Position + new Vector3(0f, 12f, 0f)
            : birdFlyawayPoints[GameRandom.Shared.Range(0, birdFlyawayPoints.Length)].Position;
        var seat = pile.Position with { Z = bird.Position.Z };
        var sequence = new TweenSequence();
        sequence.Then(bird.TweenPosition(seat, foodAnimationDuration).Ease(Ease.OutSine))
            .Call(() =>
            {
                pile.GameObject.SetActive(false);
                // Off the ground, the bird leaves its shadow behind.
                bird.Find(CountingScene.BirdShadowName)?.GameObject.SetActive(false);
                countingController?.PlayEatingSound();
            })
            .Then(bird.TweenPosition(target with { Z = bird.Position.Z }, foodAnimationDuration * 3f).Ease(Ease.InSine))
            .With(Flap(bird, foodAnimationDuration * 3f))
            .Call(() => place.SetActive(false));
        sequence.AttachTo(bird);
    }

    /// <summary>Wing beats for the flight: the bird squashes and stretches an even number of times, ending as it began.</summary>
    private static ValueTween<Vector3> Flap(Transform bird, float seconds)
    {
        const float beat = 0.12f;
        var beats = Math.Max(2, (int)(seconds / beat) / 2 * 2);
        return bird.TweenScale(new Vector3(1.08f, 0.8f, 1f), beat).Ease(Ease.InOutSine).Loops(beats, LoopMode.PingPong);
    }

    /// <summary>A drag from the bucket to the feeding spot, once the bucket can be pressed; none after the last seed.</summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (true)
        {
            if (token.IsCancellationRequested || IsDestroyed || IsPassed || neededEatingObjects.Count == 0) return default;
            if (foodBucket is { interactable: true } && foodDraggable is { isDragging: false }) return new TutorialInstruction(tutorialStartDrag, tutorialEndDrag, 1f);
            try
            {
                await GameTasks.Delay(HintPollMilliseconds, token);
            }
            catch (OperationCanceledException)
            {
                return default;
            }
        }
    }
}
