using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Audio;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.StreetRace;

/// <summary>
/// The street race's question: two groups of the same pictured things with "+" between them, read out as "three
/// plus two is", and the sum among the answers.
/// </summary>
public sealed class StreetRaceTask : RaceTask
{
    public const int SmallestSum = 2;
    public const int LargestSum = 8;

    /// <summary>Their first n children show the two numbers added as things to count.</summary>
    public Transform? leftValueParent;
    public Transform? rightValueParent;
    public TextRenderer? operation;

    /// <summary>What is counted; one kind per task, the same on both sides.</summary>
    public Sprite?[] pictures = [];

    public int leftValue;
    public int rightValue;

    /// <summary>The race being played.</summary>
    public StreetRaceLevel? streetRaceLevel => raceLevel as StreetRaceLevel;

    public override void Ask(RaceLevel level) => GenerateTask(level, OperationType.Addition);

    public void GenerateTask(RaceLevel level, OperationType operationType)
    {
        raceLevel = level;
        var random = GameRandom.Shared;
        var sum = random.Range(SmallestSum, LargestSum + 1);
        var right = random.Range(1, sum);
        leftValue = sum - right;
        rightValue = right;
        var picture = pictures.Length > 0 ? pictures[random.Range(0, pictures.Length)] : null;
        Fill(leftValueParent, leftValue, picture);
        Fill(rightValueParent, rightValue, picture);
        if (operation != null) operation.Text = "+";
        AudioManager.Instance?.PlayMathTaskSounds(operationType, leftValue, rightValue);
        DealAnswers(sum);
    }

    private static void Fill(Transform? group, int count, Sprite? picture)
    {
        if (group == null) return;
        ShowFirst(group, count);
        SetPictures(group, picture);
        var places = CountedThings.Places(count);
        for (var i = 0; i < count && i < group.ChildCount; i++) group.GetChild(i).LocalPosition = new Vector3(places[i], 0f);
    }
}
