using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.ExpressionLook;

/// <summary>
/// Plays the expressions game by itself for screenshots, pressing pets and pieces through their press
/// handlers and letting go of pieces over the pet. Scripts: "start" stops while the pets show their
/// expressions, "tray" opens the tray for the first pet, "mistake" drops a wrong expression on it, "hint"
/// waits for the hint hand, "finish" solves every row. Shortly after the last move the clock stops.
/// </summary>
public sealed class ExpressionLookShowcasePlayer : Component
{
    public string script = "";
    private TransitionCurtain? curtain;
    private float freezeAt = float.MaxValue;
    private float nextMove;
    private bool done;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (done || now < nextMove || !GameReady(out var game)) return;
        if (game.levelIndex >= game.gameLevels.Length || game.CurrentLevel is not ExpressionLookLevel level) return;
        if (script == "start")
        {
            Freeze(now, 2.5f);
            return;
        }
        if (script == "hint")
        {
            done = true;
            GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
            return;
        }
        var pet = FirstWaiting(level);
        if (pet == null) return;
        if (level.TrayPet != pet)
        {
            pet.OnPointerDown(new PointerEventData());
            nextMove = now + 0.6f;
            if (script == "tray") Freeze(now, 0.8f);
            return;
        }
        var right = script == "finish";
        foreach (var type in Enum.GetValues<EmotionLookType>())
        {
            if (pet.IsSameEmotion(type) != right || level.Piece(type) is not { IsBusy: false } piece) continue;
            piece.OnPointerDown(new PointerEventData());
            piece.Transform.Position = pet.Target.Position with { Z = piece.Transform.Position.Z };
            piece.OnPointerUp(new PointerEventData());
            nextMove = now + 1.2f;
            if (script == "mistake") Freeze(now, 0.3f);
            if (right && game.levelIndex == game.gameLevels.Length - 1 && level.correctEmotions + 1 == level.zibbiesChosenForLevel.Count) Freeze(now, 3f);
            return;
        }
    }

    private static ZibbieExpressionLook? FirstWaiting(ExpressionLookLevel level)
    {
        foreach (var pet in level.Zibbies)
        {
            if (pet.isInteractable && !pet.IsSolved) return pet;
        }
        return null;
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    private bool GameReady(out ExpressionLookController game)
    {
        game = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not ExpressionLookController controller) return false;
        game = controller;
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        return curtain is not { Cover: > 0.01f };
    }
}
