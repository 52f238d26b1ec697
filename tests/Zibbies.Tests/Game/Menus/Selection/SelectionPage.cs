/*
 * Sets up the main scene for the selection tests and gives them short ways to its parts. Scenes
 * are registered first, then the main scene is loaded, and only after a few frames is the
 * selection requested and looked up. It uses the shared GameChannels instance, which the main
 * scene listens on, so a test can raise requests through Channels.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Menus.Selection;
using Zibbies.Testing;
using Zibbies.Tests.Game.Framework;

namespace Zibbies.Tests.Game.Menus.Selection;

/// <summary>
/// The main scene running headless with the game selection opened, and the first two games of the top row built
/// (their scenes are test games), so presses can start them.
/// </summary>
internal sealed class SelectionPage : IDisposable
{
    public SelectionPage()
    {
        Channels = GameChannels.Instance;
        var catalogue = ObjectDatabase.Instance;
        Built = catalogue.GetGamesOfCategory(GameSelectionScreen.RowOrder[0]).Take(2).ToArray();
        // Only these two games get a scene of their own before the main scene loads; the tests
        // treat the others as coming soon.
        foreach (var game in Built) TestGame.Register(Host.Runtime.Scenes, 3, name: game.gameScene);
        Host.Runtime.Scenes.Register(MainScene.Name, MainScene.BuildIndex, MainScene.Build);
        Host.Runtime.Scenes.LoadScene(MainScene.Name);
        Host.Step(3);
        Channels.OpenGameSelectionRequest.Invoke();
        Host.Step(2);
        Screen = GameObject.FindFirst<GameSelectionCanvas>()!;
    }

    public HeadlessHost Host { get; } = new();

    public GameChannels Channels { get; }

    public GameInfo[] Built { get; }

    public GameSelectionCanvas Screen { get; }

    /// <summary>
    /// Row 0 shows the category RowOrder[0], the same one Built is taken from, so both playable
    /// cards are in this row.
    /// </summary>
    public GameSelection TopRow => Screen.gameSelections[0];

    public ScrollView Page => Screen.gamesScrollRect!;

    /// <summary>
    /// Inactive cards are searched too, and Single fails unless the game has exactly one card.
    /// </summary>
    public LevelButton Button(GameInfo game) => GameObject.FindAll<LevelButton>(includeInactive: true).Single(b => b.game == game);

    public static Vector2 Centre(Component part) => part.GetComponent<RectTransform>()!.ScreenRect.Center;

    public void Dispose() => Host.Dispose();
}
