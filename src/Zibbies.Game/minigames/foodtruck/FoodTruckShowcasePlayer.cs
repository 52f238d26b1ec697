using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.FoodTruck;

/// <summary>
/// Plays the food truck by itself for screenshots, letting pieces go over the tray as a finger would.
/// Scripts: "start" waits for the order, "give" serves one wanted piece, "mistake" serves an unwanted one,
/// "hint" waits for the hint hand, "order" completes one order, "finish" completes every order.
/// Shortly after the last move the game's clock stops.
/// </summary>
public sealed class FoodTruckShowcasePlayer : Component
{
    public string script = "";
    private float nextMove;
    private bool done;
    private float freezeAt = float.MaxValue;
    private TransitionCurtain? curtain;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (done || now < nextMove || !GameReady(out var game) || !game.CanDeliver || game.Level is not { tray: { } tray } level) return;
        switch (script)
        {
            case "start":
                Freeze(now, 1.2f);
                break;
            case "hint":
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                break;
            case "mistake":
                var unwanted = game.stocked.Find(p => p.neededSprite == null && p.IsOnShelf);
                if (unwanted == null) return;
                Serve(unwanted, tray);
                Freeze(now, 0.25f);
                break;
            default:
                var wanted = game.WantedOnShelf();
                if (wanted == null) return;
                Serve(wanted, tray);
                nextMove = now + 0.8f;
                var last = game.levelIndex == game.gameLevels.Length - 1;
                if (script == "give" || (level.IsComplete && (script == "order" || last))) Freeze(now, script == "give" ? 0.6f : 1.2f);
                break;
        }
    }

    private void Freeze(float now, float after)
    {
        done = true;
        freezeAt = now + after;
    }

    private static void Serve(ZibbyFoodTruckDraggable piece, Transform tray)
    {
        piece.Transform.Position = tray.Position with { Z = piece.Transform.Position.Z };
        piece.CheckRelease();
    }

    private bool GameReady(out ZibbyFoodTruckController game)
    {
        game = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not ZibbyFoodTruckController found) return false;
        game = found;
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        return curtain is not { Cover: > 0.01f };
    }
}
