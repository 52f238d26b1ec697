using Zibbies.Game.Framework.Game;

namespace Zibbies.Tests.Game.Menus.Popups;

/// <summary>A game controller with nothing to play: only the way out matters here.</summary>
internal sealed class StubGameController : GameController
{
    public override void InitiateGame()
    {
    }
}
