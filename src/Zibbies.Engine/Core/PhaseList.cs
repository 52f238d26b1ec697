/*
 * Keeps components sorted for one frame phase while hooks enable and disable them. Add only
 * collects newcomers and Remove blanks a slot during a run; Merge applies both before and after
 * each run, so the indexes Run walks over never shift. The reflection results behind sorting and
 * filtering are cached statically and shared by all lists.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine;

/// <summary>
/// The components that take part in one frame phase, in execution order. Only components whose class
/// overrides the phase's hook are listed, so empty hooks cost nothing. Changes made while the phase
/// runs take effect from the next run.
/// </summary>
internal sealed class PhaseList(string? hookName)
{
    private static readonly ConcurrentDictionary<(Type, string), bool> OverrideCache = new();
    private static readonly ConcurrentDictionary<Type, int> OrderCache = new();
    private static readonly IComparer<Component> ExecutionComparer = Comparer<Component>.Create(Compare);
    private readonly List<Component> items = [];
    private readonly List<Component> added = [];
    private bool hasRemovals;
    private bool running;

    public void Add(Component component)
    {
        if (hookName != null && !Overrides(component.GetType(), hookName)) return;
        added.Add(component);
    }

    public void Remove(Component component)
    {
        // A component enabled and disabled again before a merge exists only in the waiting list,
        // so removing it there is enough.
        var pending = added.IndexOf(component);
        if (pending >= 0)
        {
            added.RemoveAt(pending);
            return;
        }
        var index = items.IndexOf(component);
        if (index < 0) return;
        if (running)
        {
            // Blanking keeps positions fixed. With A, B and C listed, A disabling B leaves C at
            // index 2, and the loop skips the empty slot.
            items[index] = null!;
            hasRemovals = true;
        }
        else
        {
            items.RemoveAt(index);
        }
    }

    public void Run(Action<Component> hook)
    {
        Merge();
        running = true;
        try
        {
            var count = items.Count;
            for (var i = 0; i < count; i++)
            {
                var component = items[i];
                if (component == null) continue;
                // Caught per component, so one failing hook does not stop the rest of the phase.
                try
                {
                    hook(component);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"{component}.{hookName}");
                }
            }
        }
        finally
        {
            running = false;
        }
        Merge();
    }

    public Component[] Snapshot()
    {
        Merge();
        return items.ToArray();
    }

    private void Merge()
    {
        // Empty slots must go before the search below, because Compare would fail on a null entry.
        if (hasRemovals && !running)
        {
            items.RemoveAll(c => c == null);
            hasRemovals = false;
        }
        if (added.Count == 0 || running) return;
        foreach (var component in added)
        {
            var index = items.BinarySearch(component, ExecutionComparer);
            // A negative result is the complement of the insertion point. With orders 0, 0 and 5
            // listed, a newer component of order 0 yields ~2 and goes in at index 2, after its
            // equals.
            items.Insert(index < 0 ? ~index : index, component);
        }
        added.Clear();
    }

    /// <summary>
    /// Creation numbers are unique within a Lifecycle, so two different components never tie and
    /// the sort order is fixed.
    /// </summary>
    public static int Compare(Component a, Component b)
    {
        var byOrder = OrderOf(a.GetType()).CompareTo(OrderOf(b.GetType()));
        return byOrder != 0 ? byOrder : a.creationOrder.CompareTo(b.creationOrder);
    }

    private static int OrderOf(Type type) =>
        OrderCache.GetOrAdd(type, t => t.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0);

    private static bool Overrides(Type type, string name) =>
        OverrideCache.GetOrAdd((type, name), key =>
        {
            // Reflection returns the most derived version of the hook, so a declaring type other
            // than Component means that the class or one of its bases overrides it.
            var method = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            return method != null && method.DeclaringType != typeof(Component);
        });
}
