using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Minigames.Keyboard;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>
/// The keyboard played fast: twenty notes a second (a key pressed every third frame and let go two frames later,
/// running up and down the keys), after ten seconds of such playing, so the instruments' bus is full and drops its
/// oldest notes. One game frame (update, mix and draw list), and the mixer alone on one 1/60 s audio frame.
/// </summary>
[MemoryDiagnoser]
public class KeyboardFrameBenchmark : IDisposable
{
    private const int Holder = -300;
    private readonly float[] block = new float[735 * 2];
    private HeadlessHost game = null!;
    private KeyboardClickable[] keys = [];
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessHost(1280, 720, options: new RuntimeOptions { Preferences = new MemoryPreferences() });
        var index = 0;
        foreach (var (name, build) in GameScenes.All) game.Runtime.Scenes.Register(name, index++, build);
        game.Runtime.Scenes.LoadScene(MainScene.Name);
        game.RunSeconds(3f);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo(KeyboardScene.Name)!);
        game.RunSeconds(6f);
        keys = GameObject.FindFirst<KeyboardController>()!.keys;
        for (var i = 0; i < 600; i++) KeyboardFrame();
    }

    [Benchmark]
    public void KeyboardFrame()
    {
        game.MakeCurrent();
        var key = keys[frame / 3 % keys.Length];
        if (frame % 3 == 0) key.Hold(Holder);
        if (frame % 3 == 2) key.LetGo(Holder);
        frame++;
        game.Step();
    }

    [Benchmark]
    public void MixOneAudioFrameWhilePlayingFast()
    {
        game.MakeCurrent();
        game.Runtime.Audio.Render(block);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        game?.Dispose();
        GC.SuppressFinalize(this);
    }
}
