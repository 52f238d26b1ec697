/*
 * Runs one round from setup to celebration. ConfigureLevel draws the fruits, places the bottles
 * and starts the spawn routine, which lays fruits on the belt until the round is won. A released
 * fruit asks BottleUnder where it is, and a bottle that becomes full calls CheckVictory, which
 * strikes its fruit off. When none are left, won is set and timed steps follow: PreLevelPassed,
 * then Celebrate. The fruitSprites list ties this together, as it holds the kinds still wanted.
 */
using System.Collections;
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.MixingJuice;

/// <summary>
/// One round of the factory: the bottles slide up onto the shelf, the belt brings a fruit every two seconds, and the
/// round is won when every bottle is full.
/// </summary>
public sealed class MixingJuiceLevel : GameLevel
{
    public const float FirstSpawnSeconds = 2f;
    public const float SlideDistance = 10f;
    public const float HintSeconds = 1f;

    public MixingJuiceController? mixingJuiceController;
    public MixingJuiceBowl? bowl;
    public MixingJuiceBelt? belt;
    /// <summary>
    /// Runs parallel to fruitColors: the same index means the same fruit, so both lists must change
    /// together.
    /// </summary>
    public List<Sprite> fruitSprites = [];
    public List<Color> fruitColors = [];
    public List<MixingJuiceBottle> bottles = [];
    public float spawnTime = 2f;
    public Transform? spawnPoint;
    public Transform? bottleSpawnPointsParent;
    public Transform? fruitsParent;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public int difficulty;
    private bool won;

    public bool IsWon => won;

    /// <summary>
    /// Inactive fruits, such as those the bowl has swallowed, are left out.
    /// </summary>
    public IEnumerable<MixingJuiceFruit> Fruits =>
        fruitsParent?.GameObject.GetComponentsInChildren<MixingJuiceFruit>().Where(f => f.GameObject.ActiveSelf) ?? [];

    public override void ConfigureLevel()
    {
        mixingJuiceController = progressionGameController as MixingJuiceController;
        if (mixingJuiceController == null || bottleSpawnPointsParent == null) return;
        difficulty = mixingJuiceController.difficulty;
        bowl?.Initialize(mixingJuiceController);
        // PlaceBottles reads the lists that ChooseFruits fills, so this order matters.
        ChooseFruits(mixingJuiceController);
        PlaceBottles(mixingJuiceController);
        if (belt != null)
        {
            belt.speed = mixingJuiceController.effectorSpeed;
            belt.fruitsParent = fruitsParent;
        }
        StartRoutine(SpawnFruits());
    }

    /// <summary>Every picture of the list can take part, the last one too.</summary>
    private void ChooseFruits(MixingJuiceController controller)
    {
        // The shorter length keeps each picked index valid in both arrays. With 3 fruits for 4
        // bottles an error is logged and the round goes on with 3.
        var count = Math.Min(controller.fruitSprites.Length, controller.fruitColors.Length);
        if (count < difficulty) Log.Error($"MixingJuiceLevel::ConfigureLevel => {count} fruits for {difficulty} bottles; taking what there is.");
        var picks = PickFruits(count, difficulty);
        fruitSprites = [.. picks.Select(i => controller.fruitSprites[i])];
        fruitColors = [.. picks.Select(i => controller.fruitColors[i])];
    }

    /// <summary>Which of <paramref name="count"/> fruits a level squeezes: as many as it has bottles, all kinds drawn alike.</summary>
    public static List<int> PickFruits(int count, int bottles) => ExtensionMethods.RandomIntList(count, 0).GetRandomItems(Math.Min(bottles, count));

    private void PlaceBottles(MixingJuiceController controller)
    {
        // ToList makes a copy, so the shuffle mixes the places without reordering the parent's
        // children.
        var places = bottleSpawnPointsParent!.Children.ToList();
        places.Shuffle();
        bottleSpawnPointsParent.LocalPosition = new Vector3(0f, -SlideDistance, 0f);
        bottleSpawnPointsParent.TweenLocalPosition(Vector3.Zero, 1f).Ease(Ease.OutSine).AttachTo(this);
        bottles.Clear();
        for (var i = 0; i < fruitSprites.Count && i < places.Count; i++)
        {
            var bottle = MixingJuiceScene.CreateBottle(places[i]);
            bottle.Initialize(this, new BottleSetup(fruitSprites[i], fruitColors[i]), controller.bottleCapacity);
            bottles.Add(bottle);
        }
    }

    private IEnumerator SpawnFruits()
    {
        yield return new WaitSeconds(FirstSpawnSeconds);
        while (!won && fruitSprites.Count > 0)
        {
            SpawnFruit();
            yield return new WaitSeconds(spawnTime);
        }
    }

    public MixingJuiceFruit? SpawnFruit()
    {
        if (won || fruitSprites.Count == 0 || spawnPoint == null || fruitsParent == null) return null;
        mixingJuiceController?.PlayFruitCreatedSound();
        // Draws only from the kinds still wanted, so a fruit whose bottle is full stops coming.
        var picture = fruitSprites[Zibbies.Engine.GameRandom.Shared.Range(0, fruitSprites.Count)];
        var fruit = MixingJuiceScene.CreateFruit(fruitsParent, spawnPoint.Position, picture);
        fruit.Initialize(this, picture, bottles.Find(b => b.FruitSprite == picture));
        belt?.Take(fruit);
        return fruit;
    }

    /// <summary>The bottle whose round mouth the fruit overlaps, if any.</summary>
    public MixingJuiceBottle? BottleUnder(MixingJuiceFruit fruit)
    {
        var at = fruit.Transform.Position.XY();
        // Two circles overlap when their centres are closer than the sum of their radii: with
        // radii 1 and 0.5, a distance of 1.4 counts and 1.5 does not. If several bottles match,
        // the first in the list wins, not the nearest.
        return bottles.Find(b => Vector2.Distance(at, b.Transform.Position.XY()) < b.Radius + fruit.Radius);
    }

    public void CheckVictory(Sprite picture)
    {
        var index = fruitSprites.IndexOf(picture);
        if (index >= 0)
        {
            fruitSprites.RemoveAt(index);
            fruitColors.RemoveAt(index);
        }
        if (fruitSprites.Count > 0 || won) return;
        // Set at once, though the celebration waits 1.5 seconds: it stops spawning and hints in
        // between and keeps the ending from being scheduled twice.
        won = true;
        Schedule(nameof(PreLevelPassed), 1.5f, PreLevelPassed);
    }

    public void PreLevelPassed()
    {
        mixingJuiceController?.GainStar();
        bottleSpawnPointsParent?.TweenLocalPosition(new Vector3(0f, -SlideDistance, 0f), 1f).Ease(Ease.OutSine).AttachTo(this);
        // Fruits still on the belt can no longer be picked up, and one held by a finger is let go
        // without being judged as a drop.
        foreach (var fruit in Fruits) fruit.isInteractable = false;
        StartRoutine(Celebrate());
    }

    private IEnumerator Celebrate()
    {
        yield return new WaitSeconds(0.7f);
        mixingJuiceController?.PlayPraise();
        yield return new WaitSeconds(2f);
        // Comes about 4.2 seconds after the last bottle was filled: 1.5 + 0.7 + 2. The level
        // switches itself off only afterwards.
        LevelPassed();
        GameObject.SetActive(false);
    }

    public override Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token) => Task.FromResult(HintNow());

    /// <summary>From the first fruit still wanted to its bottle; the hand is taken away again a moment later.</summary>
    public TutorialInstruction HintNow()
    {
        if (won) return default;
        var fruit = Fruits.FirstOrDefault(f => f.isInteractable && !f.IsDragging && f.Bottle is { IsFull: false });
        if (fruit == null) return default;
        // Raises the same event as picking up a fruit does, so the hint ends by whichever comes
        // first.
        Schedule(nameof(StopHint), HintSeconds, StopHint);
        return new TutorialInstruction(fruit.Transform.Position, fruit.Bottle!.Transform.Position, 1f);
    }

    private void StopHint() => StopTutorialEvent.Invoke();
}
