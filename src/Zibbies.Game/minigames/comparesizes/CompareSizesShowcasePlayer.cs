using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.CompareSizes;

/// <summary>
/// Plays the size-sorting game by itself for screenshots, dropping animals as a finger would let go of them.
/// Scripts: "start" waits for the animals to land, "drop" puts one into its basket, "mistake" drops one into a
/// wrong basket, "hint" waits for the hint hand, "redeal" fills a level and stops while the women walk,
/// "finish" plays every level. Shortly after the last move the game's clock stops.
/// </summary>
public sealed class CompareSizesShowcasePlayer : Component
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
        if (done || now < nextMove || !GameReady(out var game)) return;
        if (game.IsRedealing || game.levelIndex >= game.gameLevels.Length || game.CurrentLevel is not CompareSizesLevel level) return;
        var animal = level.allDraggables.Find(a => !a.IsDestroyed && a.IsResting);
        if (animal == null) return;
        switch (script)
        {
            case "start":
                Freeze(now, 0.4f);
                break;
            case "hint":
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                break;
            case "mistake":
                var wrong = Array.Find(game.CompareBoxes, b => b.Size != animal.size);
                if (wrong == null) return;
                DropOn(animal, wrong);
                Freeze(now, 0.25f);
                break;
            case "drop":
                DropOn(animal, game.BasketOf(animal.size));
                Freeze(now, 0.5f);
                break;
            case "redeal":
            case "finish":
                DropOn(animal, game.BasketOf(animal.size));
                nextMove = now + 0.8f;
                if (level.IsComplete && (script == "redeal" || game.levelIndex == game.gameLevels.Length - 1)) Freeze(now, script == "redeal" ? 1.9f : 1.2f);
                break;
        }
    }

    private void Freeze(float now, float after)
    {
        done = true;
        freezeAt = now + after;
    }

    private static void DropOn(CompareSizeDraggable animal, CompareSizeBasket? basket)
    {
        if (basket == null) return;
        animal.Transform.Position = new System.Numerics.Vector3(basket.DropCentre, 0f);
        animal.CheckRelease();
    }

    private bool GameReady(out CompareSizesController game)
    {
        game = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not CompareSizesController found) return false;
        game = found;
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        return curtain is not { Cover: > 0.01f };
    }
}
