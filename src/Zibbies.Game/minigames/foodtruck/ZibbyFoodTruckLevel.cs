using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.FoodTruck;

/// <summary>
/// One stop of the truck: the pet orders one to three pieces, shown in the order bubble. Each piece given on
/// the tray is ticked off, in any order; when the order is complete the level passes with a star.
/// </summary>
public sealed class ZibbyFoodTruckLevel : GameLevel
{
    private const int HintPollMilliseconds = 500;

    /// <summary>Group i (counting from 1) has room for an order of i pictures.</summary>
    public FoodTruckOrderGroup[] wantedFruitGroups = [];
    public ZibbyFoodTruckController? zibbyFoodTruckController;
    public List<Sprite> wantedSprites = [];
    public int difficulty = 1;
    public Transform? tray;
    public int delivered;
    public bool canShowTutorial;

    public bool IsComplete => wantedSprites.Count > 0 && delivered >= wantedSprites.Count;

    public FoodTruckOrderGroup? ShownGroup => difficulty >= 1 && difficulty <= wantedFruitGroups.Length ? wantedFruitGroups[difficulty - 1] : null;

    public override void ConfigureLevel()
    {
        zibbyFoodTruckController = progressionGameController as ZibbyFoodTruckController;
        difficulty = GameRandom.Shared.Range(1, 4);
        for (var i = 0; i < wantedFruitGroups.Length; i++) wantedFruitGroups[i].GameObject.SetActive(i == difficulty - 1);
        wantedSprites = zibbyFoodTruckController?.GetWantedSprites(difficulty) ?? [];
        delivered = 0;
        canShowTutorial = false;
        ShownGroup?.Show(wantedSprites);
        zibbyFoodTruckController?.StockPieces(wantedSprites);
    }

    /// <summary>The truck has arrived: the pet says what it would like, and hints may come.</summary>
    public void OpenCounter()
    {
        canShowTutorial = true;
        SayOrder();
    }

    public void SayOrder()
    {
        var audio = AudioManager.Instance;
        if (audio == null) return;
        audio.PlayVoiceShotQueued(FoodTruckVoice.Order(), 1f);
        foreach (var sprite in wantedSprites) audio.PlayPlantSound(sprite);
    }

    /// <summary>A wanted piece reached the tray: it is ticked off wherever it stands in the order.</summary>
    public void CountDelivery(Sprite? sprite)
    {
        if (IsComplete || ShownGroup?.Tick(sprite) != true) return;
        delivered++;
        if (!IsComplete) return;
        canShowTutorial = false;
        zibbyFoodTruckController?.OrderComplete();
        Schedule(nameof(LevelPassed), 2f, LevelPassed);
    }

    /// <summary>A drag from a wanted piece still on its shelf to the tray.</summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (true)
        {
            if (token.IsCancellationRequested || IsDestroyed || IsComplete) return default;
            if (canShowTutorial && tray != null && zibbyFoodTruckController?.WantedOnShelf() is { } piece)
            {
                return new TutorialInstruction(piece.Transform.Position, tray.Position, 1f);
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
