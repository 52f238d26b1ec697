using Zibbies.Engine;
using Zibbies.Engine.Timing;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// One table of a pairs game. Its first four children are the table layouts of the four difficulties; the one
/// the child's difficulty picks is dealt by the game (<see cref="Deal"/>), the others stay switched off.
/// </summary>
public abstract class PairCardLevel : GameLevel
{
    public const float HintDelaySeconds = 3f;
    public const int HintPollMilliseconds = 500;

    public PairCardController? memoryController;
    public PairCard? flippedCard;
    public ObjectDatabase? objectDatabase;
    public int totalPairCount;
    public int currentPairCount;
    public bool canShowTutorial;

    public bool IsComplete => totalPairCount > 0 && currentPairCount >= totalPairCount;

    /// <summary>The cards dealt on this table, in dealing order.</summary>
    public abstract IReadOnlyList<PairCard> Cards { get; }

    public override void ConfigureLevel()
    {
        memoryController = progressionGameController as PairCardController;
        objectDatabase = memoryController?.objectDatabase ?? ObjectDatabase.Instance;
        currentPairCount = 0;
        canShowTutorial = false;
        flippedCard = null;
        // A card left face up in an earlier game (or level) must not make this table's first tap a second card.
        ForgetOpenedCard();
        Deal(ActivateLayout(memoryController?.DifficultyLevel ?? 0));
        Clickable.EnableAllInteractable();
        Schedule(nameof(EnableTutorial), HintDelaySeconds, EnableTutorial);
    }

    /// <summary>Gives the layout's cards their faces, sets <see cref="totalPairCount"/> and takes undealt cards off the table.</summary>
    protected abstract void Deal(GameObject layout);

    protected abstract void ForgetOpenedCard();

    /// <summary>The turn's second card made a pair with <see cref="flippedCard"/>.</summary>
    public abstract void PairFound(PairCard secondCard);

    private GameObject ActivateLayout(int difficulty)
    {
        var layouts = Math.Min(Transform.ChildCount, MemoryDifficulty.Hardest + 1);
        var chosen = Math.Clamp(difficulty, 0, Math.Max(0, layouts - 1));
        for (var i = 0; i < layouts; i++) Transform.GetChild(i).GameObject.SetActive(i == chosen);
        return Transform.GetChild(chosen).GameObject;
    }

    public void EnableTutorial() => canShowTutorial = true;

    /// <summary>
    /// A tap hint on the first card that lies face down and can be pressed, once hints are allowed. While a
    /// turn is being judged no card can be pressed, so the hint waits for the table to open again.
    /// </summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (true)
        {
            if (token.IsCancellationRequested || IsComplete) return default;
            if (canShowTutorial && Clickable.AreAllInteractable)
            {
                var card = FirstHintCard();
                if (card != null) return new TutorialInstruction(card.Transform.Position, 1f);
            }
            try
            {
                await GameTasks.Delay(HintPollMilliseconds, token);
            }
            catch (OperationCanceledException)
            {
                return default;
            }
        }
    }

    private PairCard? FirstHintCard()
    {
        var cards = Cards;
        for (var i = 0; i < cards.Count; i++)
        {
            if (!cards[i].IsNotInteractableOrClicked && cards[i].IsFaceDown) return cards[i];
        }
        return null;
    }

    public void CelebratePair(PairCard first, PairCard second) => memoryController?.PlayPairParticles(first.Transform.Position, second.Transform.Position);

    public void PlayCardFlippedSound() => memoryController?.PlayCardFlippedSound();

    public void PlayPairFailedSound() => memoryController?.PlayPairFailedSound();
}
