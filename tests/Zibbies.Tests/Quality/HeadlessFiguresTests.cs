/*
 * Steps the game without a window and records time and allocated bytes for each frame, grouped by
 * the scene on top. The tests build a host with NewHost, load a scene or start a game from the
 * menu, and pass the host to Measure, which prints the figures and returns them for
 * AssertWithinBudget to compare with AllocationBudget. The memory card test instead counts the
 * bytes of a few steps itself, to catch one short animation. Host errors also fail the tests that
 * use NewHost.
 */
using System.Diagnostics;
using Xunit.Abstractions;
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Minigames.AnimalCounting;
using Zibbies.Game.Minigames.BouncyLetters;
using Zibbies.Game.Minigames.CompareSizes;
using Zibbies.Game.Minigames.CountingFeeding;
using Zibbies.Game.Minigames.DrivingTractor;
using Zibbies.Game.Minigames.Drums;
using Zibbies.Game.Minigames.Flute;
using Zibbies.Game.Minigames.FoodTruck;
using Zibbies.Game.Minigames.Guitar;
using Zibbies.Game.Minigames.Keyboard;
using Zibbies.Game.Minigames.LetterLabyrinth;
using Zibbies.Game.Minigames.LineTracing;
using Zibbies.Game.Minigames.MathMemory;
using Zibbies.Game.Minigames.Memory;
using Zibbies.Game.Minigames.MixingJuice;
using Zibbies.Game.Minigames.RaceLineTracing;
using Zibbies.Game.Minigames.RhythmGame;
using Zibbies.Game.Minigames.Seesaw;
using Zibbies.Game.Minigames.Sequence;
using Zibbies.Game.Minigames.ShootingColours;
using Zibbies.Game.Minigames.Sort;
using Zibbies.Game.Minigames.VegetablesMemory;
using Zibbies.Testing;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Quality;

/// <summary>
/// The frame figures of the game's own road (boot, intro, menu) and of each built game without a window, printed for CI logs.
/// Timings are judged from these figures and the benchmarks, never asserted; allocation is deterministic
/// without a window, so each scene's median bytes per frame is held to a budget.
/// </summary>
public class HeadlessFiguresTests(ITestOutputHelper output)
{
    /// <summary>
    /// Highest median of bytes per frame, by scene name. Each scene that gets judged needs an
    /// entry, as the lookup throws on a missing key; a new game therefore needs a line here as well
    /// as in the theory below. A budget of 0 still tolerates occasional allocation: over 900
    /// frames, at least 450 must allocate nothing.
    /// </summary>
    private static readonly Dictionary<string, long> AllocationBudget = new()
    {
        [BootScene.Name] = 0,
        [IntroScene.Name] = 0,
        [MainScene.Name] = 0,
        [MemoryScene.Name] = 0,
        [MathMemoryScene.Name] = 0,
        [CountingScene.Name] = 0,
        [VegetablesMemoryScene.Name] = 0,
        [CompareSizesScene.Name] = 0,
        [SeesawScene.Name] = 0,
        [FoodTruckScene.Name] = 0,
        ["Emotions"] = 0,
        ["ExpressionLook"] = 0,
        [DrumsScene.Name] = 0,
        [KeyboardScene.Name] = 0,
        [FluteScene.Name] = 0,
        [GuitarScene.Name] = 0,
        [AnimalCountingScene.Name] = 0,
        [RaceLineTracingScene.Name] = 256,
        [LineTracingScene.Name] = 0,
        [SortScene.Name] = 0,
        [ShootingColorsScene.Name] = 0,
        [SequenceScene.Name] = 0,
        [BouncyLettersScene.Name] = 0,
        [RhythmGameScene.Name] = 0,
        [MixingJuiceScene.Name] = 0,
        [LabyrinthScene.Name] = 0,
        [DrivingTractorScene.Name] = 0,
        ["RocketLetters"] = 0,
        ["BoatLetters"] = 0,
        ["TractorLetters"] = 0,
        ["SailingBoat"] = 0,
        ["SailingRocket"] = 0,
    };

    [Fact]
    public void Boot_to_menu_runs_headless_and_reports_per_scene_figures()
    {
        using var host = NewHost();
        host.Runtime.Scenes.LoadScene(BootScene.Name);

        var figures = Measure(host, 900);

        // Proves that boot and intro really lead to the menu within the 900 frames; a run stuck in
        // an earlier scene could otherwise stay within budget and pass.
        Assert.Contains(MainScene.Name, figures.Keys);
        foreach (var scene in figures.Keys) AssertWithinBudget(figures, scene);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(MemoryScene.Name)]
    [InlineData(MathMemoryScene.Name)]
    [InlineData(CountingScene.Name)]
    [InlineData(VegetablesMemoryScene.Name)]
    [InlineData(CompareSizesScene.Name)]
    [InlineData(SeesawScene.Name)]
    [InlineData(FoodTruckScene.Name)]
    [InlineData("Emotions")]
    [InlineData("ExpressionLook")]
    [InlineData(DrumsScene.Name)]
    [InlineData(KeyboardScene.Name)]
    [InlineData(FluteScene.Name)]
    [InlineData(GuitarScene.Name)]
    [InlineData(AnimalCountingScene.Name)]
    [InlineData(RaceLineTracingScene.Name)]
    [InlineData(LineTracingScene.Name)]
    [InlineData(SortScene.Name)]
    [InlineData(ShootingColorsScene.Name)]
    [InlineData(SequenceScene.Name)]
    [InlineData(BouncyLettersScene.Name)]
    [InlineData(RhythmGameScene.Name)]
    [InlineData(MixingJuiceScene.Name)]
    [InlineData(LabyrinthScene.Name)]
    [InlineData(DrivingTractorScene.Name)]
    [InlineData("RocketLetters")]
    [InlineData("BoatLetters")]
    [InlineData("TractorLetters")]
    [InlineData("SailingBoat")]
    [InlineData("SailingRocket")]
    public void A_card_game_runs_headless_and_reports_its_figures(string game)
    {
        using var host = NewHost();
        host.Runtime.Scenes.LoadScene(MainScene.Name);
        // Gives the menu time to come up, since the next line relies on LoadingManager.Instance
        // being there.
        host.RunSeconds(3f);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo(game)!);

        // Long enough for the idle hint to come and go a few times.
        var figures = Measure(host, 1500);

        // The menu's frames here are only the ones that load the game.
        AssertWithinBudget(figures, game);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_driving_tractor_allocates_nothing_while_it_drives_round_the_field()
    {
        using var host = NewHost();
        host.Runtime.Scenes.LoadScene(MainScene.Name);
        host.RunSeconds(3f);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo(DrivingTractorScene.Name)!);
        // Lets loading and the opening pass before measuring, so that the figures describe driving
        // alone.
        host.RunSeconds(8f);
        // Forward with the wheels at the lock: round and round among the corn, brushing clumps and the arrow turning.
        host.HoldKey(Zibbies.Engine.Input.Key.Up);
        host.HoldKey(Zibbies.Engine.Input.Key.Left);
        var figures = Measure(host, 900);
        AssertWithinBudget(figures, DrivingTractorScene.Name);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_memory_card_allocates_nothing_while_it_turns_over()
    {
        using var run = new CardGameRun(age: 3);
        var game = run.PressGameButton<MemoryController>(MemoryScene.Name);
        var card = MemoryTable.FaceDown(game)[0];
        run.Tap(card);
        // Guards the measurement: if the tap had not turned the card, the loop would watch a still
        // table and prove nothing.
        Assert.False(card.IsFaceDown);

        var bytes = new List<double>();
        for (var frame = 0; frame < 24; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step();
            // The difference is worked out before Add runs, so growth of this list never lands in
            // a reading. The counter covers the current thread only, which keeps tests running in
            // parallel out of it.
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // A frame where the card stands edge-on has no shape, and the frame after builds it anew.
        Assert.True(Percentile(bytes, 50) == 0, $"a turning card allocates {Percentile(bytes, 50)} B per frame (median)");
    }

    private static HeadlessHost NewHost()
    {
        // Preferences live in memory, so runs neither read nor leave settings on disk. The host's
        // own draw list collection is off because Measure collects and times a list itself.
        var host = new HeadlessHost(options: new RuntimeOptions { Preferences = new MemoryPreferences() }) { CollectDrawLists = false };
        var index = 0;
        // Scenes must be registered before any test loads one by name; the build index follows the
        // order of GameScenes.All.
        foreach (var (name, build) in GameScenes.All) host.Runtime.Scenes.Register(name, index++, build);
        return host;
    }

    /// <summary>Runs the frames and prints, per scene on top, the update and draw-list times and the bytes allocated.</summary>
    private Dictionary<string, (List<double> Update, List<double> Draw, List<double> Bytes)> Measure(HeadlessHost host, int frames)
    {
        var figures = new Dictionary<string, (List<double> Update, List<double> Draw, List<double> Bytes)>();
        // One list serves all frames, since creating one inside the loop's measured part would
        // show up as allocation in every frame.
        var list = new Zibbies.Engine.Rendering.DrawList();
        for (var frame = 0; frame < frames; frame++)
        {
            // Read before the step, so a frame that switches scenes is charged to the scene it
            // began in. At least one scene must be loaded already.
            var scene = host.Runtime.Scenes.LoadedScenes[^1].Name;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            var update = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            start = Stopwatch.GetTimestamp();
            host.Runtime.CollectDrawList(list);
            var draw = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // The tuple is copied into the dictionary, but both copies point to the same three
            // lists, so adding through series is enough.
            if (!figures.TryGetValue(scene, out var series)) figures[scene] = series = ([], [], []);
            series.Update.Add(update);
            series.Draw.Add(draw);
            // Covers the step, the draw list and this method's own bookkeeping, such as new lists
            // on a scene's first frame and their occasional growth. Those frames are few in a long
            // run, which is why the median is judged and not the mean or the peak.
            series.Bytes.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        foreach (var (scene, (update, draw, bytes)) in figures)
        {
            output.WriteLine($"headless {scene}: {update.Count} frames, update median {Percentile(update, 50):F3} p99 {Percentile(update, 99):F3} ms, " +
                $"draw list median {Percentile(draw, 50):F3} p99 {Percentile(draw, 99):F3} ms, allocated median {Percentile(bytes, 50):F0} B");
        }
        return figures;
    }

    private static void AssertWithinBudget(Dictionary<string, (List<double> Update, List<double> Draw, List<double> Bytes)> figures, string scene)
    {
        // A scene that never came on top fails here with a readable message instead of a missing
        // key in the next line.
        Assert.Contains(scene, figures.Keys);
        var median = (long)Percentile(figures[scene].Bytes, 50);
        Assert.True(median <= AllocationBudget[scene], $"{scene} allocates {median} B per frame (median); its budget is {AllocationBudget[scene]} B.");
    }

    private static double Percentile(List<double> values, double percent)
    {
        // Sorts a copy, leaving the caller's list in frame order.
        var sorted = values.Order().ToArray();
        // Nearest rank, counted from 1 and then shifted to an index: 24 values at 50 give rank 12,
        // index 11. The clamp keeps a percent of 0 on the first value. An empty list throws,
        // because the upper bound 0 would lie below the lower bound 1.
        return sorted[Math.Clamp((int)Math.Ceiling(percent / 100 * sorted.Length), 1, sorted.Length) - 1];
    }
}
