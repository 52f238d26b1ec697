using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Minigames.Flute;
using Zibbies.Game.Playroom;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>
/// A frame of the flute while the child plays (update, mix and draw list): the mouthpiece held, a new finger key
/// every tenth frame, notes flying, the pets dancing and the meter rising.
/// </summary>
[MemoryDiagnoser]
public class FluteFrameBenchmark : IDisposable
{
    private HeadlessHost game = null!;
    private FluteClickable[] parts = [];
    private const int Holder = HeldPart.KeyHolder - 1;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessHost(1280, 720, options: new RuntimeOptions { Preferences = new MemoryPreferences() });
        var index = 0;
        foreach (var (name, build) in GameScenes.All) game.Runtime.Scenes.Register(name, index++, build);
        game.Runtime.Scenes.LoadScene(MainScene.Name);
        game.RunSeconds(3f);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo(FluteScene.Name)!);
        game.RunSeconds(6f);
        parts = GameObject.FindFirst<FluteController>()!.Parts;
        parts[0].Hold(Holder);
        for (var i = 0; i < 120; i++) FluteFrame();
    }

    [Benchmark]
    public void FluteFrame()
    {
        game.MakeCurrent();
        if (frame++ % 10 == 0)
        {
            var key = 1 + frame / 10 % (parts.Length - 1);
            parts[key == 1 ? parts.Length - 1 : key - 1].LetGo(Holder);
            parts[key].Hold(Holder);
        }
        game.Step();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        game?.Dispose();
        GC.SuppressFinalize(this);
    }
}
