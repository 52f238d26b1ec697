using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// Plays a pairs game by itself for screenshots, pressing cards as a finger would (through their press
/// handler, gates included). Scripts: "pair" opens one pair, "mismatch" two different cards, "table" two
/// pairs and one lone card, "finish" solves every table, "hint" opens one card and waits for the hint hand,
/// "turn" stops two cards halfway over.
/// Shortly after the script's last move the game's clock stops, so a screenshot taken any time later shows
/// that moment whatever the frame rate was. It keeps its buffers between frames, so the game's per-frame
/// allocation figures stay its own.
/// </summary>
public sealed class PairCardShowcasePlayer : Component
{
    public string script = "";
    private readonly List<PairCard> faceDown = [];
    private TransitionCurtain? curtain;
    private float nextPress;
    private int pairsOpened;
    private bool done;
    private PairCard? pendingSecond;
    private float freezeAt = float.MaxValue;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (done || now < nextPress || !GameReady()) return;
        if (pendingSecond != null)
        {
            Press(pendingSecond);
            pendingSecond = null;
            nextPress = now + 1.4f;
            if (script is "pair" or "mismatch") FreezeAfter(now, 0.75f);
            // The last pair of the game: stop while the table's confetti is in the air.
            if (script == "finish" && FaceDown().Count == 0 && OnLastLevel()) FreezeAfter(now, 2.6f);
            return;
        }
        if (!Clickable.AreAllInteractable) return;
        var cards = FaceDown();
        switch (script)
        {
            case "pair" or "mismatch" or "table" or "finish" or "hint" or "turn" when cards.Count < 2:
                break;
            case "pair":
            case "table" when pairsOpened < 2:
            case "finish":
                OpenPair(cards, now);
                break;
            case "table":
                Press(cards[0]);
                FreezeAfter(now, 0.8f);
                break;
            case "turn":
                Press(cards[0]);
                Press(cards[1]);
                FreezeAfter(now, 0.2f);
                break;
            case "hint":
                Press(cards[0]);
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                break;
            case "mismatch":
                OpenMismatch(cards, now);
                break;
        }
    }

    private void FreezeAfter(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    private void OpenPair(List<PairCard> cards, float now)
    {
        for (var i = 0; i < cards.Count; i++)
        {
            for (var j = i + 1; j < cards.Count; j++)
            {
                if (!cards[i].ShowsSameAs(cards[j])) continue;
                Press(cards[i]);
                pendingSecond = cards[j];
                pairsOpened++;
                nextPress = now + 0.6f;
                return;
            }
        }
    }

    private void OpenMismatch(List<PairCard> cards, float now)
    {
        var other = 1;
        while (other < cards.Count && cards[other].ShowsSameAs(cards[0])) other++;
        if (other == cards.Count) return;
        Press(cards[0]);
        pendingSecond = cards[other];
        nextPress = now + 0.6f;
    }

    private static bool OnLastLevel() =>
        LevelManager.Instance?.currentlyLoadedGame?.GameController is ProgressionGameController game
        && game.levelIndex >= game.gameLevels.Length - 1;

    /// <summary>The cards of the table in play that lie face down and can be pressed; the list is reused.</summary>
    private List<PairCard> FaceDown()
    {
        faceDown.Clear();
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not ProgressionGameController game) return faceDown;
        if (game.levelIndex >= game.gameLevels.Length || game.CurrentLevel is not PairCardLevel level) return faceDown;
        var cards = level.Cards;
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (card.IsFaceDown && card.interactable && card.Table != null && card.GameObject.ActiveInHierarchy) faceDown.Add(card);
        }
        return faceDown;
    }

    private bool GameReady()
    {
        if (LevelManager.Instance?.currentlyLoadedGame == null) return false;
        // The curtain lives as long as the main scene; it is looked up again only if it went away.
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        return curtain is not { Cover: > 0.01f };
    }

    private static void Press(PairCard card)
    {
        var finger = new PointerEventData();
        card.OnPointerDown(finger);
        card.OnPointerUp(finger);
    }
}
