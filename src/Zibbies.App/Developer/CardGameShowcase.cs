using Zibbies.Engine.Input;
using Zibbies.Engine;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Minigames.Memory;

namespace Zibbies.App.Developer;

/// <summary>
/// Plays a card game by itself for screenshots, pressing cards as a finger would (through their press
/// handler, gates included). Scripts: "pair" opens one pair, "mismatch" two different cards, "table" two
/// pairs and one lone card, "finish" solves every table. Shortly after the script's last move the game's
/// clock stops, so a screenshot taken any time later shows that moment whatever the frame rate was.
/// </summary>
internal sealed class CardGameShowcase : Component
{
    public string script = "";
    private float nextPress;
    private int pairsOpened;
    private bool mismatchShown;
    private bool loneCardShown;
    private Clickable? pendingSecond;
    private float freezeAt = float.MaxValue;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (now < nextPress || !GameReady() || freezeAt < float.MaxValue) return;
        if (pendingSecond != null)
        {
            Press(pendingSecond);
            pendingSecond = null;
            nextPress = now + 1.4f;
            if (script is "pair" or "mismatch") freezeAt = now + 0.75f;
            // The last pair of the game: stop while the table's confetti is in the air.
            if (script == "finish" && ShowcaseCards.FaceDown().Count == 0 && OnLastLevel()) freezeAt = now + 2.2f;
            return;
        }
        if (!Clickable.AreAllInteractable) return;
        var cards = ShowcaseCards.FaceDown();
        switch (script)
        {
            case "pair" when pairsOpened < 1:
            case "table" when pairsOpened < 2:
                OpenPair(cards, now);
                break;
            case "finish":
                OpenPair(cards, now);
                break;
            case "table" when !loneCardShown && cards.Count > 0:
                loneCardShown = true;
                Press(cards[0]);
                freezeAt = now + 0.8f;
                break;
            case "mismatch" when !mismatchShown:
                OpenMismatch(cards, now);
                break;
        }
    }

    private static bool OnLastLevel() =>
        LevelManager.Instance?.currentlyLoadedGame?.GameController is Game.Framework.Game.ProgressionGameController game
        && game.levelIndex >= game.gameLevels.Length - 1;

    private void OpenPair(List<Clickable> cards, float now)
    {
        for (var i = 0; i < cards.Count; i++)
        {
            for (var j = i + 1; j < cards.Count; j++)
            {
                if (!ShowcaseCards.SameFace(cards[i], cards[j])) continue;
                Press(cards[i]);
                pendingSecond = cards[j];
                pairsOpened++;
                nextPress = now + 0.6f;
                return;
            }
        }
    }

    private void OpenMismatch(List<Clickable> cards, float now)
    {
        if (cards.Count < 2) return;
        var other = cards.FindIndex(1, c => !ShowcaseCards.SameFace(c, cards[0]));
        if (other < 0) return;
        mismatchShown = true;
        Press(cards[0]);
        pendingSecond = cards[other];
        nextPress = now + 0.6f;
    }

    private static bool GameReady() =>
        LevelManager.Instance?.currentlyLoadedGame != null
        && GameObject.FindFirst<TransitionCurtain>() is not { Cover: > 0.01f };

    private static void Press(Clickable card)
    {
        var finger = new PointerEventData();
        card.OnPointerDown(finger);
        card.OnPointerUp(finger);
    }
}
