namespace Zibbies.Game.Parents.Area;

/// <summary>The checks a new name for the child passes, in the order the parent is told about them.</summary>
public static class PlayerNameRule
{
    public const int ShortestName = 2;
    public const int LongestName = 15;

    public static PlayerNameProblem Check(string name, string currentName)
    {
        if (name.Length < ShortestName || name.Length > LongestName) return PlayerNameProblem.Length;
        foreach (var c in name)
            if (!char.IsLetter(c)) return PlayerNameProblem.LettersOnly;
        return name == currentName ? PlayerNameProblem.SameAsBefore : PlayerNameProblem.None;
    }
}
