using System.Diagnostics;
using Xunit.Abstractions;
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Testing;

namespace Zibbies.Tests.Quality;

/// <summary>
/// The frame figures of the game's own road (boot, intro, menu) without a window, printed for CI logs.
/// Timings are judged from these figures and the benchmarks, never asserted; allocation is deterministic
/// without a window, so each scene's median bytes per frame is held to a budget.
/// </summary>
public class HeadlessFiguresTests(ITestOutputHelper output)
{
    private static readonly Dictionary<string, long> AllocationBudget = new()
    {
        [BootScene.Name] = 0,
        [IntroScene.Name] = 0,
        [MainScene.Name] = 320,
    };

    [Fact]
    public void Boot_to_menu_runs_headless_and_reports_per_scene_figures()
    {
        using var host = new HeadlessHost(options: new RuntimeOptions { Preferences = new MemoryPreferences() }) { CollectDrawLists = false };
        var index = 0;
        foreach (var (name, build) in GameScenes.All) host.Runtime.Scenes.Register(name, index++, build);
        host.Runtime.Scenes.LoadScene(BootScene.Name);
        var figures = new Dictionary<string, (List<double> Update, List<double> Draw, List<long> Bytes)>();
        var list = new Zibbies.Engine.Rendering.DrawList();
        for (var frame = 0; frame < 900; frame++)
        {
            var scene = host.Runtime.Scenes.LoadedScenes[^1].Name;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            var update = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            start = Stopwatch.GetTimestamp();
            host.Runtime.CollectDrawList(list);
            var draw = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (!figures.TryGetValue(scene, out var series)) figures[scene] = series = ([], [], []);
            series.Update.Add(update);
            series.Draw.Add(draw);
            series.Bytes.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        foreach (var (scene, (update, draw, bytes)) in figures)
        {
            output.WriteLine($"headless {scene}: {update.Count} frames, update median {Percentile(update, 50):F3} p99 {Percentile(update, 99):F3} ms, " +
                $"draw list median {Percentile(draw, 50):F3} p99 {Percentile(draw, 99):F3} ms, allocated median {Percentile(bytes.ConvertAll(b => (double)b), 50):F0} B");
        }
        Assert.Contains(MainScene.Name, figures.Keys);
        foreach (var (scene, (_, _, bytes)) in figures)
        {
            var median = (long)Percentile(bytes.ConvertAll(b => (double)b), 50);
            Assert.True(median <= AllocationBudget[scene], $"{scene} allocates {median} B per frame (median); its budget is {AllocationBudget[scene]} B.");
        }
        Assert.Empty(host.Errors);
    }

    private static double Percentile(List<double> values, double percent)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(percent / 100 * sorted.Length), 1, sorted.Length) - 1];
    }
}
