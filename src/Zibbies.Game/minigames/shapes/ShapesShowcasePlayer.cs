using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.Shapes;

/// <summary>
/// Plays the shapes game by itself for screenshots, pressing its buttons as a finger would. Scripts: "start" stops
/// once the first target is on show, "wrong" fills the right solid in another colour, "hint" waits for the hint
/// hand, "match" stops on the bounce and confetti of the first task, "finish" plays every task. Shortly after the
/// last press the game's clock stops, so a screenshot taken later shows that moment.
/// </summary>
public sealed class ShapesShowcasePlayer : Component
{
    public string script = "";
    private TransitionCurtain? curtain;
    private float freezeAt = float.MaxValue;
    private float nextPress;
    private bool done;
    private bool listening;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (done || now < nextPress || !GameReady(out var game, out var level)) return;
        var target = level.CurrentTask;
        if (target == null || !target.GameObject.ActiveInHierarchy) return;
        if (script == "start")
        {
            Freeze(now, 0.6f);
            return;
        }
        if (script == "hint")
        {
            if (listening) return;
            listening = true;
            GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 1.2f);
            return;
        }
        if (!level.canInteract && level.interactiveTask != null) return;
        if (level.interactiveTask is not { } mine || !mine.GameObject.ActiveInHierarchy || mine.currentShape != target.currentShape)
        {
            Press(level.shapesButtonsParent!.GetChild((int)target.currentShape));
            nextPress = now + 0.6f;
            return;
        }
        var colour = Array.FindIndex(level.colors, c => ShapeColours.Same(c, target.currentColor));
        if (script == "wrong")
        {
            Press(level.colorsButtonsParent!.GetChild((colour + 1) % level.colors.Length));
            Freeze(now, 0.5f);
            return;
        }
        if (mine.fillAmount == target.fillAmount && ShapeColours.Same(mine.currentColor, target.currentColor)) return;
        var sameColour = ShapeColours.Same(mine.currentColor, target.currentColor);
        var lastPress = (sameColour || mine.fillAmount == 0) && mine.fillAmount + 25 == target.fillAmount;
        if (mine.fillAmount > target.fillAmount && sameColour) Press(level.Transform.Find("Minus Button")!);
        else Press(level.colorsButtonsParent!.GetChild(colour));
        nextPress = now + 0.5f;
        if (!lastPress) return;
        if (script == "match") Freeze(now, 1.2f);
        if (script == "finish" && level.currentTaskNumber == level.amountOfTasks - 1) Freeze(now, 2.2f);
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    private bool GameReady(out TwoDThreeDController game, out TwoDThreeDLevel level)
    {
        game = null!;
        level = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not TwoDThreeDController controller || controller.Level is not { } current) return false;
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        if (curtain is { Cover: > 0.01f }) return false;
        game = controller;
        level = current;
        return true;
    }

    private static void Press(Transform button)
    {
        var clickable = button.GameObject.GetComponent<Clickable>();
        if (clickable == null) return;
        var finger = new PointerEventData();
        clickable.OnPointerDown(finger);
        clickable.OnPointerUp(finger);
    }
}
