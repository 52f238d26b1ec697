namespace Zibbies.Engine.Animation;

/// <summary>
/// A state of a controller: the clip it plays (or none), how fast, whether it loops, its behaviours and the
/// transitions out of it in the order they are checked.
/// </summary>
public sealed class AnimatorState
{
    /// <summary>Length used for normalised time of a state without a clip, so exit times still mean seconds.</summary>
    public const float EmptyStateLength = 1f;

    private readonly List<StateMachineBehaviour> behaviours = [];
    private readonly List<AnimatorTransition> transitions = [];
    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/> (e.g. a windmill sped up by a tween), or null.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>Overrides the clip's own loop flag when set.</summary>
    public bool? Loop { get; set; }

    public bool Loops => Loop ?? Clip?.Loop ?? false;

    public float Length => Clip?.Length ?? EmptyStateLength;

    public IReadOnlyList<StateMachineBehaviour> Behaviours => behaviours;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorState WithSpeed(float speed, string? speedParameter = null)
    {
        Speed = speed;
        SpeedParameter = speedParameter;
        return this;
    }

    public AnimatorState WithLoop(bool loop)
    {
        Loop = loop;
        return this;
    }

    /// <summary>Attaches a behaviour; a behaviour instance is shared by every animator using this controller.</summary>
    public AnimatorState AddBehaviour(StateMachineBehaviour behaviour)
    {
        behaviours.Add(behaviour);
        return this;
    }

    public T GetBehaviour<T>() where T : StateMachineBehaviour =>
        behaviours.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException($"State '{Name}' has no {typeof(T).Name}.");

    /// <summary>Adds a transition to another state; configure it on the returned object.</summary>
    public AnimatorTransition TransitionTo(string stateName)
    {
        var transition = new AnimatorTransition(this, stateName);
        transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}
