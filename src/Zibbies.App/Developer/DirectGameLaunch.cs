using Zibbies.Engine;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Scenes;

namespace Zibbies.App.Developer;

/// <summary>
/// --scene with a game's scene name opens that game straight away: the main scene with its managers and
/// camera comes up first, then the game is asked for as its menu button would. ZIBBIES_SHOWCASE names a short
/// scripted play for screenshots (see <see cref="CardGameShowcase"/>), ZIBBIES_SHOWCASE_AGE the child's age (stored in the profile
/// of the data folder, as the parents' area would).
/// </summary>
internal static class DirectGameLaunch
{
    public const string ShowcaseVariable = "ZIBBIES_SHOWCASE";
    public const string AgeVariable = "ZIBBIES_SHOWCASE_AGE";

    public static bool TryStart(Runtime runtime, string scene)
    {
        // The framework's own scenes are never games; asking the catalogue would make the boot wait for it.
        if (scene is BootScene.Name or IntroScene.Name or MainScene.Name) return false;
        var game = ObjectDatabase.Instance.GamesDatabase.Find(g => g.gameScene == scene);
        if (game == null) return false;
        runtime.Scenes.LoadScene(MainScene.Name);
        var launcher = new GameObject("Direct Game Launch");
        var age = int.TryParse(Environment.GetEnvironmentVariable(AgeVariable), out var years) ? years : (int?)null;
        launcher.AddComponent<DirectGameLauncher>(l =>
        {
            l.game = game;
            l.childAge = age;
        });
        var showcase = Environment.GetEnvironmentVariable(ShowcaseVariable);
        if (!string.IsNullOrEmpty(showcase)) launcher.AddComponent<CardGameShowcase>(s => s.script = showcase);
        return true;
    }
}
