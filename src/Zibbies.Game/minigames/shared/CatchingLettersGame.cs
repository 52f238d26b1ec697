using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// The controller of a one-phase catching game: the names it can deal are drawn at random from every name of
/// its kind that qualifies (not always the first ones); too few for its levels is logged, and the game then
/// ends early instead of failing.
/// </summary>
public abstract class CatchingLettersGame : ProgressionGameController
{
    public int maxWordLength = 4;
    public List<DatabaseItem> items = [];
    public CatchingVehicle? vehicle;
    public ShowObjectCanvas? showObjectCanvas;
    public AudioClip? suckInSound;
    public AudioClip? bombHitSound;
    public float cardHoldSeconds = 2f;
    public float finishDelay = 4.5f;

    /// <summary>The catalogue items whose names this game catches.</summary>
    protected abstract IEnumerable<DatabaseItem> Source(ObjectDatabase catalogue);

    public override void ConfigureController()
    {
        InstantiateCurrentZibby();
        var catalogue = objectDatabase ?? ObjectDatabase.Instance;
        var usable = CatchingWords.Usable(Source(catalogue), catalogue.LetterSet, maxWordLength);
        usable.Shuffle();
        items = usable.Take(maxLevelNumber).ToList();
        if (items.Count < gameLevels.Length) Log.Error($"{GetType().Name}::ConfigureController => only {items.Count} names of {CatchingWords.FewestLetters} to {maxWordLength} letters for {gameLevels.Length} levels.");
    }

    /// <summary>A random item of those left, with its letters; null when none is left.</summary>
    public (DatabaseItem Item, string[] Letters)? TakeWord()
    {
        var catalogue = objectDatabase ?? ObjectDatabase.Instance;
        while (items.Count > 0)
        {
            var item = items.GetRandomItemAndRemove();
            if (CatchingWords.LettersOf(item.LocalizedName, catalogue.LetterSet, maxWordLength) is { } letters) return (item, letters);
        }
        return null;
    }

    public override Task GameFinished(float delay) => base.GameFinished(finishDelay);

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (gameLevels.Length == 0 || levelIndex >= gameLevels.Length) return default;
        return await CurrentLevel.GetTutorialInstruction(token);
    }
}
