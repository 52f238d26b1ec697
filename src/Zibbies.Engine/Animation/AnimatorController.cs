/*
 * Holds the states, parameters and any-state transitions that an animator reads while it runs.
 * States are linked by name rather than by reference, so a transition or the default may name a
 * state that is added later. Names are looked up when needed, and GetState answers null for an
 * unknown one. Current values and playback position live in the animator, not here.
 */
namespace Zibbies.Engine.Animation;

/// <summary>
/// The authored state machine an <see cref="Animator"/> runs: parameters, states, transitions and the
/// default state (the first state added unless set). Plain data, shared by every animator using it.
/// </summary>
public sealed class AnimatorController(string name = "Controller")
{
    /// <summary>
    /// Holds the same states as stateOrder: this one finds them by case-sensitive name, the list
    /// keeps the order of adding. AddState must update both.
    /// </summary>
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> stateOrder = [];
    private readonly List<AnimatorTransition> anyStateTransitions = [];
    private readonly List<AnimatorParameter> parameters = [];

    public string Name { get; } = name;

    public IReadOnlyList<AnimatorState> States => stateOrder;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    /// <summary>Transitions checked before the current state's own, whatever state is playing.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    public string? DefaultStateName { get; set; }

    /// <summary>
    /// Resolved on each read. A DefaultStateName that matches no state gives null and does not fall
    /// back to the first state.
    /// </summary>
    public AnimatorState? DefaultState =>
        DefaultStateName != null ? GetState(DefaultStateName) : stateOrder.Count > 0 ? stateOrder[0] : null;

    public AnimatorState AddState(string stateName, AnimationClip? clip = null)
    {
        // Checked before either collection changes, so a refused duplicate leaves the controller
        // as it was.
        if (states.ContainsKey(stateName)) throw new InvalidOperationException($"Controller '{Name}' already has a state '{stateName}'.");
        var state = new AnimatorState(stateName, clip);
        states[stateName] = state;
        stateOrder.Add(state);
        return state;
    }

    public AnimatorState? GetState(string stateName) => states.GetValueOrDefault(stateName);

    public AnimatorController AddParameter(string parameterName, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (parameters.Exists(p => p.Name == parameterName)) throw new InvalidOperationException($"Controller '{Name}' already has a parameter '{parameterName}'.");
        parameters.Add(new AnimatorParameter(parameterName, type, defaultValue));
        return this;
    }

    public AnimatorController AddTrigger(string parameterName) => AddParameter(parameterName, AnimatorParameterType.Trigger);

    public AnimatorController AddBool(string parameterName, bool defaultValue = false) =>
        AddParameter(parameterName, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    /// <summary>
    /// The default is stored as a float, which is exact for whole numbers up to 16,777,216 in size.
    /// </summary>
    public AnimatorController AddInt(string parameterName, int defaultValue = 0) =>
        AddParameter(parameterName, AnimatorParameterType.Int, defaultValue);

    public AnimatorController AddFloat(string parameterName, float defaultValue = 0f) =>
        AddParameter(parameterName, AnimatorParameterType.Float, defaultValue);

    /// <summary>Adds a transition that is checked from every state.</summary>
    public AnimatorTransition AddAnyStateTransition(string toState)
    {
        // A null source marks the transition as leaving any state. The target name is not checked
        // here; an animator that finds it missing when the conditions hold logs an error and does
        // not take the transition.
        var transition = new AnimatorTransition(null, toState);
        anyStateTransitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}
