using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Spelling;

/// <summary>
/// One word: a row of holes showing the animal's letters and the same letters shuffled on tiles below. Its first
/// child holds the hole rows for words of 3, 4, 5 and 6 letters, its second the six tile slots.
/// </summary>
public sealed class SpellingLevel : GameLevel
{
    public const int HintPollMilliseconds = 500;

    /// <summary>The finished word stays in view a moment while the claw sets off.</summary>
    public const float FinishedWordSeconds = 1.2f;

    public SpellingController? spellingController;
    public Transform? wantedWordLetterHolder;
    public Transform? availableLettersLetterHolder;
    public string[] wantedWord = [];
    public int matchCount;
    public int currMatches;
    public bool canShowTutorial;

    public IReadOnlyList<string> WantedWord => wantedWord;

    public override void ConfigureLevel()
    {
        canShowTutorial = false;
        spellingController = progressionGameController as SpellingController;
        CancelScheduled(nameof(DeactivateAllLetters));
        var word = spellingController?.GetRandomWord() ?? [];
        if (word.Length == 0)
        {
            Log.Error("SpellingLevel::ConfigureLevel => no animal name left to spell.");
            DeactivateAllLetters();
            spellingController?.FinishLevelPrematurely();
            return;
        }
        spellingController?.GetRandomAnimal();
        AssignWord(word);
        canShowTutorial = true;
    }

    public void AssignWord(string[] newWord)
    {
        wantedWord = newWord;
        matchCount = newWord.Length;
        currMatches = 0;
        SetLetterHoles(newWord, GetWantedTextMeshes(newWord));
        var shuffled = (string[])newWord.Clone();
        shuffled.Shuffle();
        ActivateDraggableLetters(shuffled, availableLettersLetterHolder);
    }

    /// <summary>Shows the row with as many holes as the word has letters and returns its holes.</summary>
    public List<SpellingHole> GetWantedTextMeshes(string[] newWord)
    {
        var holes = new List<SpellingHole>();
        if (wantedWordLetterHolder == null) return holes;
        var chosen = newWord.Length - SpellingDifficulty.FewestLetters;
        for (var i = 0; i < wantedWordLetterHolder.ChildCount; i++)
        {
            var row = wantedWordLetterHolder.GetChild(i);
            row.GameObject.SetActive(i == chosen);
            if (i == chosen) holes.AddRange(row.GameObject.GetComponentsInChildren<SpellingHole>(includeInactive: true));
        }
        wantedWordLetterHolder.GameObject.SetActive(true);
        return holes;
    }

    public void SetLetterHoles(string[] letters, List<SpellingHole> wantedTextMeshes)
    {
        for (var i = 0; i < wantedTextMeshes.Count; i++) wantedTextMeshes[i].SetLetter(i < letters.Length ? letters[i] : "");
    }

    /// <summary>The tiles sit in the middle slots: from slot 2 for three letters, slot 1 for four or five, slot 0 for six.</summary>
    public void ActivateDraggableLetters(string[] letters, Transform? availableLetters)
    {
        if (availableLetters == null) return;
        availableLetters.GameObject.SetActive(true);
        var first = FirstSlot(letters.Length);
        for (var i = 0; i < availableLetters.ChildCount; i++)
        {
            var slot = availableLetters.GetChild(i);
            var index = i - first;
            var used = index >= 0 && index < letters.Length;
            slot.GameObject.SetActive(used);
            if (!used) continue;
            var tile = slot.GameObject.GetComponentInChildren<SpellingDraggable>(includeInactive: true);
            if (tile == null) continue;
            tile.Reset(letters[index]);
            if (tile.textMesh != null) tile.textMesh.Color = spellingController?.GetRandomColor() ?? Color.White;
        }
    }

    public static int FirstSlot(int letters) => letters switch
    {
        <= 3 => 2,
        <= 5 => 1,
        _ => 0,
    };

    /// <summary>Counts a placed tile; the last one finishes the word.</summary>
    public bool IsLastLetterDrop()
    {
        currMatches++;
        if (currMatches < matchCount) return false;
        canShowTutorial = false;
        // A hint still showing would point at a word that is gone.
        GameChannels.Instance.StopTutorialEvent.Invoke();
        spellingController?.PlayCorrectWordSound();
        Schedule(nameof(DeactivateAllLetters), FinishedWordSeconds, DeactivateAllLetters);
        LevelPassed();
        return true;
    }

    public void DeactivateAllLetters()
    {
        wantedWordLetterHolder?.GameObject.SetActive(false);
        availableLettersLetterHolder?.GameObject.SetActive(false);
    }

    public void SetLetterToHole(SpellingDraggable letter, SpellingHole hole) => letter.ValidRelease(hole.GameObject);

    /// <summary>The tiles of the word in play, in slot order.</summary>
    public IEnumerable<SpellingDraggable> Tiles =>
        availableLettersLetterHolder == null
            ? []
            : availableLettersLetterHolder.GameObject.GetComponentsInChildren<SpellingDraggable>().Where(t => t.GameObject.ActiveInHierarchy);

    /// <summary>The holes of the word in play, in order.</summary>
    public IEnumerable<SpellingHole> Holes =>
        wantedWordLetterHolder == null ? [] : wantedWordLetterHolder.GameObject.GetComponentsInChildren<SpellingHole>();

    /// <summary>A drag from a loose tile to the first empty hole of its letter, once the word is laid out.</summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            if (canShowTutorial && NextMove() is var (tile, hole)) return new TutorialInstruction(tile.Transform.Position, hole.Transform.Position, 1f);
            try
            {
                await GameTasks.Delay(HintPollMilliseconds, token);
            }
            catch (OperationCanceledException)
            {
                break;
            }
        }
        return default;
    }

    public (SpellingDraggable Tile, SpellingHole Hole)? NextMove()
    {
        foreach (var hole in Holes)
        {
            if (hole.filled) continue;
            foreach (var tile in Tiles)
            {
                if (tile.canDrag && !tile.isDragging && tile.letterChar == hole.Letter) return (tile, hole);
            }
        }
        return null;
    }
}
