using Zibbies.Engine;
using Zibbies.Game.Data;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>The numbers on a race's answer buttons: the right one on a random button, the others distinct digits.</summary>
public static class RaceAnswers
{
    /// <summary>
    /// <paramref name="buttons"/> numbers, all different: <paramref name="correct"/> at a random index, every other
    /// button a digit from 0 to 9 drawn without putting back; <paramref name="correctIndex"/> says where it went.
    /// </summary>
    public static int[] Draw(int buttons, int correct, out int correctIndex)
    {
        var numbers = new int[buttons];
        correctIndex = buttons > 0 ? GameRandom.Shared.Range(0, buttons) : -1;
        var others = ExtensionMethods.RandomIntList(10, 0);
        others.Remove(correct);
        for (var i = 0; i < buttons; i++) numbers[i] = i == correctIndex ? correct : others.GetRandomItemAndRemove();
        return numbers;
    }
}
