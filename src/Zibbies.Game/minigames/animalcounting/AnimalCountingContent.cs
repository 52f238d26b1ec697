using System.Text.Json;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Tracing;

namespace Zibbies.Game.Minigames.AnimalCounting;

/// <summary>
/// What the counting game needs from the content: tasks for numbers one to nine only, each with a tracing figure
/// and its number spoken, enough tasks and animals for the longest game, and the pictures it draws.
/// </summary>
public sealed class AnimalCountingContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        const string Source = AnimalCountingTaskList.FilePath;
        IReadOnlyList<AnimalCountingTaskData> tasks;
        try
        {
            tasks = AnimalCountingTaskList.Parse(lint.Content.ReadText(Source));
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            lint.ReportError(Source, "the counting tasks cannot be read: " + e.Message);
            return;
        }
        var library = Figures(lint);
        foreach (var task in tasks)
        {
            if (!task.HasGroup) lint.ReportError(Source, $"task number {task.Number} is outside {AnimalCountingTaskData.SmallestNumber}–{AnimalCountingTaskData.LargestNumber}: no animal group holds it");
            if (library != null && !library.TryGet(task.Figure, out _)) lint.ReportError(Source, $"task number {task.Number} names figure '{task.Figure}', which does not exist");
        }
        if (tasks.Count(t => t.HasGroup) < AnimalCountingController.MostLevels)
        {
            lint.ReportError(Source, $"a game plays up to {AnimalCountingController.MostLevels} levels, each with its own task, but only {tasks.Count(t => t.HasGroup)} tasks can be played");
        }
        var animals = lint.Items.Count(i => i.Kind == "Animal");
        if (animals < AnimalCountingController.MostLevels)
        {
            lint.ReportError(AnimalCountingScene.Name, $"a game plays up to {AnimalCountingController.MostLevels} levels, each with its own animal, but the catalogue has {animals}");
        }
        lint.RequirePicture(AnimalCountingScene.Name, "the pen", AnimalCountingScene.PenPath);
        lint.RequireSpokenKeys(CatalogueLoader.NumbersTable, tasks.Where(t => t.HasGroup).Select(t => t.Number.ToString(System.Globalization.CultureInfo.InvariantCulture)).Distinct());
    }

    /// <summary>The figures, or none when they cannot be read (the figures' own check reports that).</summary>
    private static TraceFigureLibrary? Figures(ContentLint lint)
    {
        try
        {
            return TraceFigureLibrary.Read(lint.Content);
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or KeyNotFoundException)
        {
            return null;
        }
    }
}
