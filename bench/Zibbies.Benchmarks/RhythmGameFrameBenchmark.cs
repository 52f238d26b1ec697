using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Minigames.RhythmGame;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>
/// A frame of the rhythm game while the song plays (update, mix and draw list): chords travelling, one more sent
/// every twentieth frame, and every chord in the box hit.
/// </summary>
[MemoryDiagnoser]
public class RhythmGameFrameBenchmark : IDisposable
{
    private HeadlessHost game = null!;
    private GuitarHeroController controller = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessHost(1280, 720, options: new RuntimeOptions { Preferences = new MemoryPreferences() });
        var index = 0;
        foreach (var (name, build) in GameScenes.All) game.Runtime.Scenes.Register(name, index++, build);
        game.Runtime.Scenes.LoadScene(MainScene.Name);
        game.RunSeconds(3f);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo(RhythmGameScene.Name)!);
        game.RunSeconds(6f);
        controller = GameObject.FindFirst<GuitarHeroController>()!;
        // The song must not end the game under the measurement.
        controller.GameObject.GetComponentInChildren<NoteTimingController>()!.endDelay = float.MaxValue;
        for (var i = 0; i < 600; i++) RhythmFrame();
    }

    [Benchmark]
    public void RhythmFrame()
    {
        game.MakeCurrent();
        if (frame++ % 20 == 0) controller.Spawn((ChordObjectType)(frame / 20 % 3));
        var inBox = controller.ChordObjectsInBox;
        if (inBox.Count > 0 && !inBox[0].IsHit) controller.RemoveObject(inBox[0].ChordObjectType);
        game.Step();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        game?.Dispose();
        GC.SuppressFinalize(this);
    }
}
