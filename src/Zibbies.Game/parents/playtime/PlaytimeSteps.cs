namespace Zibbies.Game.Parents.Playtime;

/// <summary>The steps of the parent's playtime slider: six limits, then no limit at the slider's end.</summary>
public static class PlaytimeSteps
{
    public const int NoLimit = int.MaxValue;

    /// <summary>The slider's last step, meaning no limit.</summary>
    public const int Unlimited = 6;

    /// <summary>A stored limit of this many minutes or more puts the slider at its end.</summary>
    public const int UnlimitedFrom = 210;

    private static readonly (int Minutes, string Label)[] Steps =
    [
        (15, "15 m"), (30, "30 m"), (60, "1:00 h"), (90, "1:30 h"), (120, "2:00 h"), (180, "3:00 h"),
    ];

    public static int Count => Unlimited + 1;

    /// <summary>The limit of a slider value, read as a whole step; any value off the table means no limit.</summary>
    public static int LimitFor(float sliderValue)
    {
        var step = (int)MathF.Round(sliderValue);
        return step >= 0 && step < Steps.Length ? Steps[step].Minutes : NoLimit;
    }

    /// <summary>The label of a step; the last one says "no limit" in the parent's language.</summary>
    public static string LabelFor(float sliderValue, string unlimitedText)
    {
        var step = (int)MathF.Round(sliderValue);
        return step >= 0 && step < Steps.Length ? Steps[step].Label : unlimitedText;
    }

    /// <summary>The step that shows a stored limit: its own step, the end for long ones, else the longest step within it.</summary>
    public static int StepFor(int limitMinutes)
    {
        if (limitMinutes >= UnlimitedFrom) return Unlimited;
        var step = 0;
        for (var i = 0; i < Steps.Length; i++)
            if (Steps[i].Minutes <= limitMinutes) step = i;
        return step;
    }
}
