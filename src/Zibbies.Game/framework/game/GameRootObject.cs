using Zibbies.Engine;

namespace Zibbies.Game.Framework.Game;

/// <summary>Marks the root of a game scene and names its controller.</summary>
public sealed class GameRootObject : Component
{
    public GameController? gameController;

    public GameController? GameController => gameController;

    public void InitiateGameController() => gameController?.InitiateGame();
}
