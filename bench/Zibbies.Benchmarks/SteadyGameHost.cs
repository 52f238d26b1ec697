using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Loading;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>A headless game started from the menu and left to settle, so what is measured is a steady frame of play.</summary>
internal static class SteadyGameHost
{
    public static HeadlessHost Start(string game, float settleSeconds = 6f)
    {
        var host = new HeadlessHost(1280, 720, options: new RuntimeOptions { Preferences = new MemoryPreferences() });
        var index = 0;
        foreach (var (name, build) in GameScenes.All) host.Runtime.Scenes.Register(name, index++, build);
        host.Runtime.Scenes.LoadScene(MainScene.Name);
        host.RunSeconds(3f);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo(game)!);
        host.RunSeconds(settleSeconds);
        return host;
    }
}
