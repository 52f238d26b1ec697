namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// The falling objects of a catching game, reused between spawns. A level hands over its own objects when it
/// starts; whatever an earlier level left queued is dropped first, so a level never spawns another level's
/// pieces. When every object is in the air the pool makes a new one instead of failing.
/// </summary>
public sealed class CatchingLettersPool<T>(Func<T> grow) where T : class
{
    private readonly Queue<T> queue = new();
    private readonly Func<T> make = grow;

    public int Count => queue.Count;

    /// <summary>How many objects the pool had to make because it ran dry.</summary>
    public int Grown { get; private set; }

    public void Rebuild(IEnumerable<T> items)
    {
        queue.Clear();
        foreach (var item in items) queue.Enqueue(item);
    }

    public T Take()
    {
        if (queue.TryDequeue(out var item)) return item;
        Grown++;
        return make();
    }

    public void Return(T item)
    {
        if (!queue.Contains(item)) queue.Enqueue(item);
    }
}
