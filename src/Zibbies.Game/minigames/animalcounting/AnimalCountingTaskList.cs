using System.Text.Json;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Game.Minigames.AnimalCounting;

/// <summary>The digit tasks of the game, authored in the content next to the tracing figures.</summary>
public static class AnimalCountingTaskList
{
    public const string FilePath = "tracing/animal-counting.json";

    public static IReadOnlyList<AnimalCountingTaskData> Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var tasks = new List<AnimalCountingTaskData>();
        foreach (var task in document.RootElement.GetProperty("tasks").EnumerateArray())
        {
            var number = task.GetProperty("number").GetInt32();
            var figure = task.TryGetProperty("figure", out var f) ? f.GetString() ?? "" : number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            tasks.Add(new AnimalCountingTaskData(number, figure));
        }
        return tasks;
    }

    /// <summary>
    /// The tasks a game can play. A number without an animal group would show no animals (or another group's),
    /// so such a task is left out with an error; the content check reports it before it ships.
    /// </summary>
    public static List<AnimalCountingTaskData> Playable(ContentLibrary content)
    {
        IReadOnlyList<AnimalCountingTaskData> all;
        try
        {
            all = Parse(content.ReadText(FilePath));
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            Log.Error($"AnimalCountingTaskList::Playable => the tasks cannot be read: {e.Message}");
            return [];
        }
        var playable = new List<AnimalCountingTaskData>();
        foreach (var task in all)
        {
            if (task.HasGroup) playable.Add(task);
            else Log.Error($"AnimalCountingTaskList::Playable => task number {task.Number} has no animal group; left out.");
        }
        return playable;
    }
}
