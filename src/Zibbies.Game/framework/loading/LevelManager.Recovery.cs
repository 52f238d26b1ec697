using Zibbies.Engine.Diagnostics;

namespace Zibbies.Game.Framework.Loading;

public sealed partial class LevelManager
{
    private bool recoveringFromFailedGame;

    /// <summary>
    /// A game that throws while it starts, sets up a level or changes level is treated like a game that cannot
    /// be played: the child must never be left behind the loading cover or in a half-built level. Pieces that
    /// follow a running game (its overlay, hints, tutorial) hear the game being left, without the exit's own
    /// return to the menu, which the abandoning does instead.
    /// </summary>
    public void RecoverFromFailedGame(Exception exception, string stage)
    {
        var name = currentlyLoadedGameInfo?.gameName ?? "(none)";
        Log.Exception(exception, $"LevelManager::{stage} => the game '{name}' failed and is closed; back to the menu.");
        GameFinishedEvent.RemoveListener(MenuGamePassed);
        recoveringFromFailedGame = true;
        try
        {
            ExitGameRequest.Invoke(currentlyLoadedGameInfo?.gameName);
        }
        finally
        {
            recoveringFromFailedGame = false;
        }
        AbandonGame();
    }
}
