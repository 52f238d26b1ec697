using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.VegetablesMemory;

/// <summary>
/// One field: the farmer thinks of some vegetables, each at its own place in his cloud; the same vegetables lie
/// below, greyed, and each must be dropped where it was shown. Only the vegetables and places dealt take part:
/// the rest leave the field, so neither the hint nor the child can pick a vegetable without a place.
/// </summary>
public sealed class VegetablesMemoryLevel : GameLevel
{
    public const float ConfettiSeconds = 1.5f;
    public const int HintPollMilliseconds = 250;

    public VegetableMemoryController? vegetableMemoryController;
    public Transform? vegetablesHolder;
    public FarmerController? farmerController;
    public ParticleSystem? birthdayConfetti;
    public int difficulty;
    public Transform? cloudTaskHolder;
    public GameObject? cloudVisual;
    public Transform? farmerClickTransform;
    public ObjectDatabase? objectDatabase;
    public List<VegetableDraggable> vegetables = [];
    public List<TaskTile> tasks = [];
    public bool hasFarmerBeenClicked;
    public int correctTilesSelected;
    public List<PlantDatabaseItem> plantList = [];
    public List<PlantDatabaseItem> shuffledPlantList = [];

    public bool IsComplete => plantList.Count > 0 && correctTilesSelected >= plantList.Count;

    public bool CloudShown => cloudVisual is { ActiveSelf: true };

    /// <summary>The x of the middle of the screen while this field is in view.</summary>
    public float ScreenCentreX => CameraFocusPosition.X;

    public override void ConfigureLevel()
    {
        if (birthdayConfetti != null)
        {
            birthdayConfetti.Transform.LocalScale = Vector3.Zero;
            birthdayConfetti.GameObject.SetActive(false);
        }
        vegetableMemoryController = progressionGameController as VegetableMemoryController;
        objectDatabase = vegetableMemoryController?.objectDatabase ?? ObjectDatabase.Instance;
        vegetableMemoryController?.PlayPresentationClip();
        cloudVisual?.SetActive(false);
        vegetablesHolder?.GameObject.SetActive(true);
        vegetables = vegetablesHolder == null ? [] : [.. vegetablesHolder.GameObject.GetComponentsInChildren<VegetableDraggable>()];
        correctTilesSelected = 0;
        difficulty = VegetablesDifficulty.Vegetables(VegetablesDifficulty.Score(vegetableMemoryController?.playerData));

        plantList = objectDatabase.PlantsDatabase.GetRandomItems(Math.Min(difficulty, vegetables.Count));
        for (var i = 0; i < vegetables.Count; i++)
        {
            var dealt = i < plantList.Count;
            if (dealt) vegetables[i].InitializeVegetable(plantList[i], this);
            else vegetables[i].GameObject.SetActive(false);
            // An empty hole in the soil would look like a vegetable gone missing.
            vegetables[i].spawnLocation?.GameObject.SetActive(dealt);
        }
        vegetables.RemoveRange(plantList.Count, vegetables.Count - plantList.Count);

        plantList.Shuffle();
        shuffledPlantList = plantList;
        tasks = cloudTaskHolder == null ? [] : [.. cloudTaskHolder.GameObject.GetComponentsInChildren<TaskTile>(includeInactive: true)];
        tasks.Shuffle();
        for (var i = 0; i < tasks.Count; i++)
        {
            tasks[i].vegetablesMemoryLevel = this;
            if (i < shuffledPlantList.Count) tasks[i].InitializeTaskTile(shuffledPlantList[i]);
            else tasks[i].GameObject.SetActive(false);
        }
        if (tasks.Count < plantList.Count) Log.Error($"VegetablesMemoryLevel::ConfigureLevel => {plantList.Count} vegetables but only {tasks.Count} places in the cloud.");
        if (farmerController != null)
        {
            farmerController.vegetablesMemoryLevel = this;
            farmerController.vegetableMemoryController = vegetableMemoryController;
            farmerController.objectDatabase = objectDatabase;
        }
    }

    /// <summary>Picking up a vegetable closes the cloud: from now on the child goes by memory.</summary>
    public void StartVegetablesDrag()
    {
        if (CloudShown) farmerController?.FarmerClicked();
    }

    public void CloudActivated()
    {
        hasFarmerBeenClicked = true;
        cloudVisual?.SetActive(true);
        foreach (var tile in tasks) tile.SetTileFieldVisible();
    }

    public void CloudDeactivated()
    {
        cloudVisual?.SetActive(false);
        foreach (var tile in tasks)
        {
            if (!tile.hasToStayVisible) tile.SetTileFieldInvisible();
        }
    }

    public void CorrectVegetableSelected(VegetableDraggable vegetable)
    {
        farmerController?.SetFarmersFace(FarmerFace.Happy);
        vegetableMemoryController?.PlayPositiveClip();
        vegetableMemoryController?.PlayVegetableName(vegetable.Picture);
        correctTilesSelected++;
        if (correctTilesSelected < plantList.Count) return;
        farmerController?.SetFarmersFace(FarmerFace.Joy);
        vegetableMemoryController?.PlayPraise();
        vegetableMemoryController?.GainStar();
        if (birthdayConfetti != null)
        {
            birthdayConfetti.GameObject.SetActive(true);
            birthdayConfetti.Play();
            Log.Info("Confetti activated");
            birthdayConfetti.Transform.TweenScale(1f, ConfettiSeconds);
        }
        Schedule(nameof(LevelPassed), ConfettiSeconds, LevelPassed);
    }

    public void WrongVegetableSelected()
    {
        farmerController?.SetFarmersFace(FarmerFace.Worried);
        vegetableMemoryController?.PlayNegativeClip();
    }

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (true)
        {
            if (token.IsCancellationRequested || IsDestroyed || IsComplete) return default;
            var hint = HintNow();
            if (hint.IsValid) return hint;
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

    /// <summary>
    /// With the cloud closed, a tap on the farmer; with it open, a drag of the first vegetable still lying in the
    /// field to the place showing it. While every vegetable left is on its way home there is nothing to show yet.
    /// </summary>
    public TutorialInstruction HintNow()
    {
        if (!CloudShown) return new TutorialInstruction(farmerClickTransform?.Position ?? Transform.Position, 1f);
        foreach (var vegetable in vegetables)
        {
            if (!vegetable.GameObject.ActiveInHierarchy || !vegetable.isInteractable) continue;
            foreach (var tile in tasks)
            {
                if (tile.GameObject.ActiveInHierarchy && tile.CurrentSprite == vegetable.Picture && !tile.hasToStayVisible)
                {
                    return new TutorialInstruction(vegetable.Transform.Position, tile.Transform.Position, 1f);
                }
            }
        }
        return default;
    }
}
