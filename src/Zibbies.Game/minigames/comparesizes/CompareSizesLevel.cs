using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.CompareSizes;

/// <summary>
/// One round: three copies of one animal, small, medium and big, fall from the sky onto three of the level's
/// spawn points. When all three are in their baskets the women walk off and come back in new places, and only
/// then does the next round begin, so nothing dropped meanwhile can be counted and wiped.
/// </summary>
public sealed class CompareSizesLevel : GameLevel
{
    private const int HintPollMilliseconds = 250;

    /// <summary>The level's three animals, built with the scene and switched off until the level deals them.</summary>
    public List<CompareSizeDraggable> animals = [];
    public List<Transform> spawnPoints = [];
    public CompareSizesController? compareSizesController;
    public Sprite? currentSprite;
    public int sizesCompleted;
    public List<CompareSizeDraggable> allDraggables = [];
    public bool canShowTutorial;

    public CompareSizesController? CompareSizesController => compareSizesController;

    public Sprite? CurrentSprite => currentSprite;

    /// <summary>The first animal still waiting for its basket.</summary>
    public CompareSizeDraggable? FirstDraggable
    {
        get
        {
            foreach (var draggable in allDraggables)
            {
                if (!draggable.IsDestroyed) return draggable;
            }
            return null;
        }
    }

    public bool IsComplete => sizesCompleted >= 3;

    public override void ConfigureLevel()
    {
        compareSizesController = progressionGameController as CompareSizesController;
        currentSprite = compareSizesController?.RandomSprite;
        sizesCompleted = 0;
        allDraggables.Clear();
        List<CompareSize> sizes = [CompareSize.Big, CompareSize.Medium, CompareSize.Small];
        var points = new List<Transform>(spawnPoints);
        for (var i = 0; i < animals.Count && points.Count > 0 && sizes.Count > 0; i++)
        {
            var point = points.GetRandomItemAndRemove();
            var animal = animals[i];
            animal.GameObject.SetActive(true);
            animal.Initialize(this, sizes.GetRandomItemAndRemove(), currentSprite, point.Position);
            allDraggables.Add(animal);
        }
        compareSizesController?.IntroAnimation();
        compareSizesController?.PlayGameStartSound();
        canShowTutorial = true;
    }

    public void PlayPickUpSound() => compareSizesController?.PlayPickUpSound();

    public void CorrectDrop(CompareSizeDraggable animal, CompareSizeBasket basket)
    {
        compareSizesController?.PlayCorrectDropSound();
        AudioManager.Instance?.PlayVoiceShotQueued(CompareSizesVoice.SizeWord(animal.size), 1f);
        basket.AnimateCorrectDrop(currentSprite);
        allDraggables.Remove(animal);
        GameObject.Destroy(animal.GameObject);
        HandleSuccessfulDrop();
    }

    public void WrongDrop(CompareSizeBasket basket)
    {
        compareSizesController?.PlayWrongDropSound();
        AudioManager.Instance?.PlayMistakeClip(1f);
        basket.AnimateWrongDrop();
    }

    /// <summary>The third animal home: a star, praise, and the women re-dealt before the level passes (the last level ends with full baskets).</summary>
    public void HandleSuccessfulDrop()
    {
        sizesCompleted++;
        if (sizesCompleted < 3) return;
        canShowTutorial = false;
        var controller = compareSizesController;
        controller?.GainStar();
        AudioManager.Instance?.PlayMotivationalClipShort(1f);
        controller?.PlayLevelDoneSound();
        if (controller == null)
        {
            LevelPassed();
            return;
        }
        if (controller.IsLastLevel)
        {
            // The last baskets stay full on screen: the women cheer with them while the game ends.
            controller.IntroAnimation();
            Schedule(nameof(LevelPassed), 1.5f, LevelPassed);
            return;
        }
        controller.OutroAnimation(LevelPassed);
    }

    /// <summary>A drag from the first waiting animal to the basket of its size, once it has landed.</summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (true)
        {
            if (token.IsCancellationRequested || IsDestroyed || IsComplete) return default;
            if (canShowTutorial && compareSizesController is { IsRedealing: false } controller)
            {
                foreach (var animal in allDraggables)
                {
                    if (animal.IsDestroyed || !animal.IsResting) continue;
                    var basket = controller.BasketOf(animal.size);
                    if (basket == null) break;
                    return new TutorialInstruction(animal.Transform.Position, new Vector3(basket.DropCentre, 0f), 1f);
                }
            }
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
