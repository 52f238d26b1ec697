using System.Reflection;

namespace Zibbies.Game.Framework.Modules;

/// <summary>
/// Finds the mini-game modules of an assembly: every concrete <see cref="IMiniGameModule"/> with a constructor
/// without parameters, ordered by scene name so build indices do not depend on how the compiler lays out types.
/// </summary>
public static class MiniGameModules
{
    /// <summary>The modules of the game assembly.</summary>
    public static IReadOnlyList<IMiniGameModule> All { get; } = Discover(typeof(MiniGameModules).Assembly);

    public static IReadOnlyList<IMiniGameModule> Discover(Assembly assembly)
    {
        var modules = assembly.GetTypes()
            .Where(t => t is { IsAbstract: false, IsInterface: false } && typeof(IMiniGameModule).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) != null)
            .Select(t => (IMiniGameModule)Activator.CreateInstance(t)!)
            .OrderBy(m => m.SceneName ?? "", StringComparer.Ordinal)
            .ToList();
        var twice = modules.GroupBy(m => m.SceneName, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (twice != null) throw new InvalidOperationException($"Two mini-game modules use the scene '{twice.Key}'.");
        return modules;
    }

    public static IMiniGameModule? Find(string sceneName)
    {
        foreach (var module in All)
        {
            if (module.SceneName == sceneName) return module;
        }
        return null;
    }

    /// <summary>The pieces a module leaves out, in words; empty when it is complete.</summary>
    public static IReadOnlyList<string> MissingPieces(IMiniGameModule module)
    {
        var missing = new List<string>();
        if (string.IsNullOrWhiteSpace(module.SceneName)) missing.Add("scene name");
        if (module.BuildScene is null) missing.Add("scene builder");
        if (module.ContentChecks is not { Count: > 0 } checks || checks.Any(c => c is null)) missing.Add("content checks");
        if (module.Showcase is not { } showcase || showcase.Scripts is not { Count: > 0 }) missing.Add("showcase");
        return missing;
    }
}
