using Zibbies.Engine;
using Zibbies.Game.Audio;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.PoolRace;

/// <summary>
/// The pool race's question: one or two hands holding up fingers, from one to eight, and that number among the
/// answers. A child who cannot read yet hears the question too.
/// </summary>
public sealed class PoolRaceTask : RaceTask
{
    public const int Fewest = 1;
    public const int Most = 8;
    public const string QuestionKey = "PoolRace.how_many_fingers";

    public HandFingers? firstHand;
    public HandFingers? secondHand;

    /// <summary>Where the first hand stands alone and beside the second.</summary>
    public float aloneX;
    public float besideX;

    /// <summary>The race being played.</summary>
    public PoolRaceLevel? poolRaceLevel => raceLevel as PoolRaceLevel;

    public LocalizedClip question = LocalizedClip.Voice(QuestionKey);

    public override void Ask(RaceLevel level) => GenerateTask(level);

    public void GenerateTask(RaceLevel level)
    {
        raceLevel = level;
        var number = GameRandom.Shared.Range(Fewest, Most + 1);
        var both = number > HandFingers.Five;
        if (firstHand != null)
        {
            firstHand.Show(both ? HandFingers.Five : number);
            firstHand.Transform.LocalPosition = firstHand.Transform.LocalPosition with { X = both ? besideX : aloneX };
        }
        if (secondHand != null)
        {
            secondHand.GameObject.SetActive(both);
            if (both) secondHand.Show(number - HandFingers.Five);
        }
        AudioManager.Instance?.PlayVoiceShotQueued(question.Load(), 1f);
        DealAnswers(number);
    }
}
