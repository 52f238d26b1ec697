using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Tracing;

namespace Zibbies.Game.Minigames.AnimalCounting;

/// <summary>
/// The counting game: three or four numbers, each a group of one animal kind beside a digit to trace. No number
/// and no animal comes twice in a game.
/// </summary>
public sealed class AnimalCountingController : ProgressionGameController
{
    public const int FewestLevels = 3;
    public const int MostLevels = 4;

    /// <summary>The digit's height in world units: big enough for a small finger to follow.</summary>
    public const float FigureHeight = 6.2f;

    public List<Sprite> allAnimalSprites = [];
    public Transform? animalPositionsParent;
    public List<AnimalCountingTaskData> tasks = [];
    public Transform? taskParentTransform;
    public int difficulty;
    public List<Transform> animalPositions = [];
    public TraceFigureLibrary? figures;
    public Sprite? penPicture;

    private static readonly (string Top, string Bottom)[] Inks =
    [
        ("#FF7A59", "#E0457B"), ("#4FB3FF", "#3A5FD0"), ("#7BD65C", "#2E9E5B"), ("#FFC531", "#F08A1C"),
        ("#B57BFF", "#7B5CFF"), ("#FF8FC7", "#E0457B"), ("#3CCFCF", "#1F8FB0"), ("#FFA24D", "#D9573B"),
        ("#8FD14F", "#3F9E3A"),
    ];

    /// <summary>
    /// m = age + ⌊1.5 × Numbers badge level⌋: three levels below 3, otherwise m levels up to four. A game never
    /// plans more levels than it has animals and tasks to give them.
    /// </summary>
    public override void AdjustDifficulty()
    {
        var age = playerData?.PlayerAge ?? PlayerData.YoungestAge;
        var badge = playerData?.Badges.Find(b => b.BadgeType == BadgeType.Numbers)?.Level ?? 0;
        difficulty = AnimalCountingDifficulty.Measure(age, badge);
        maxLevelNumber = AnimalCountingDifficulty.Levels(difficulty, allAnimalSprites.Count);
        var pools = Math.Min(allAnimalSprites.Count, tasks.Count);
        if (maxLevelNumber > pools)
        {
            Log.Error($"AnimalCountingController::AdjustDifficulty => {maxLevelNumber} levels planned but only {allAnimalSprites.Count} animals and {tasks.Count} tasks; playing {pools}.");
            maxLevelNumber = pools;
        }
    }

    public override void ConfigureController()
    {
        InstantiateCurrentZibby();
        animalPositions = animalPositionsParent == null ? [] : [.. animalPositionsParent.Children];
        foreach (var group in animalPositions) group.GameObject.SetActive(false);
    }

    /// <summary>The level's own hint; none before the first level or once the last has passed.</summary>
    public override Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token) =>
        levelIndex < 0 || levelIndex >= gameLevels.Length ? Task.FromResult(default(TutorialInstruction)) : CurrentLevel.GetTutorialInstruction(token);

    public AnimalCountingTaskData TakeTask() => tasks.GetRandomItemAndRemove();

    /// <summary>Puts the task's digit where the tasks go, ready for the pen; the previous digit is cleared away.</summary>
    public AnimalCountingTask PlaceTask(AnimalCountingTaskData task, AnimalCountingLevel level)
    {
        var parent = taskParentTransform ?? Transform;
        foreach (var old in parent.Children.ToList()) GameObject.Destroy(old.GameObject);
        figures ??= TraceFigureLibrary.Read(Runtime.Current.Content);
        figures.TryGet(task.Figure, out var figure);
        var (top, bottom) = Inks[(task.Number - 1) % Inks.Length];
        var parts = TraceFigureObject.Create(parent, figure ?? new TraceFigureData(task.Figure, 0f, []), FigureHeight, Vector3.Zero, Color.FromHex(top), Color.FromHex(bottom), penPicture, AnimalCountingScene.FigureOrder);
        var placed = parts.Root.AddComponent<AnimalCountingTask>(t =>
        {
            t.number = task.Number;
            t.traceInput = parts.Input;
        });
        placed.InitializeTask(level);
        return placed;
    }

    /// <summary>Shows the group of <paramref name="number"/> places, every one with the same animal, all facing the same way.</summary>
    public List<AnimalCountingAnimalDisplay> InitiateAnimals(int number)
    {
        foreach (var group in animalPositions) group.GameObject.SetActive(false);
        if (number < 1 || number > animalPositions.Count || allAnimalSprites.Count == 0)
        {
            Log.Error($"AnimalCountingController::InitiateAnimals => no animal group for {number}.");
            return [];
        }
        var sprite = allAnimalSprites.GetRandomItemAndRemove();
        var mirrored = ExtensionMethods.RandomBool();
        var shown = animalPositions[number - 1];
        shown.GameObject.SetActive(true);
        var displays = shown.GameObject.GetComponentsInChildren<AnimalCountingAnimalDisplay>(includeInactive: true).ToList();
        foreach (var display in displays) display.Initialize(sprite, mirrored);
        return displays;
    }
}
