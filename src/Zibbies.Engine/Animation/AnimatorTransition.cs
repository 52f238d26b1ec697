namespace Zibbies.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state) into <see cref="To"/>. It is taken when every condition holds
/// and, with an exit time, once the state's normalised time has reached it. There is no blending: with a
/// <see cref="Duration"/> the old state plays on for that many seconds and then the switch happens.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = [];

    internal AnimatorTransition(AnimatorState? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>The state this leaves, or null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public string To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Normalised time (1 = one play of the clip) the state must reach first, or null for none.</summary>
    public float? ExitTime { get; private set; }

    public float Duration { get; private set; }

    /// <summary>Whether a transition from any state may restart the state it leads to.</summary>
    public bool SelfAllowed { get; private set; }

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, ConditionMode.IsSet);

    public AnimatorTransition WhenBool(string parameter, bool value) =>
        When(parameter, value ? ConditionMode.IsSet : ConditionMode.IsNotSet);

    public AnimatorTransition WhenFloat(string parameter, ConditionMode mode, float threshold) => When(parameter, mode, threshold);

    public AnimatorTransition WhenInt(string parameter, ConditionMode mode, int threshold) => When(parameter, mode, threshold);

    public AnimatorTransition AtExitTime(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Lets a transition from any state restart its own target (a shake fired again while shaking).</summary>
    public AnimatorTransition AllowSelf(bool value = true)
    {
        SelfAllowed = value;
        return this;
    }

    /// <summary>
    /// A clip that plays once has reached its exit time from then on. A looping clip reaches it again on
    /// every loop (0.9, 1.9, 2.9, ...), and only at that moment, so a condition met mid-loop waits for the
    /// loop to come round.
    /// </summary>
    internal bool ExitTimeReached(bool loops, float fromNormalized, float toNormalized, bool includeStart)
    {
        if (ExitTime is not float exit) return true;
        if (!loops) return toNormalized >= exit;
        if (includeStart && fromNormalized == exit) return true;
        if (toNormalized < exit) return false;
        return MathF.Floor(toNormalized - exit) > MathF.Floor(fromNormalized - exit);
    }

    public override string ToString() => $"{From?.Name ?? "Any State"} -> {To}";
}
