/*
 * Stores each parameter as a float with its declared type, whatever that type is. Reset must run
 * first, since it creates the slots from the controller, and the other methods only read or
 * replace slots that exist. The animator writes through Set, tests transitions through Holds and,
 * once it has picked one, calls ConsumeTriggers before switching state.
 */
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine.Animation;

/// <summary>The current parameter values of one animator, checked against the controller's declarations.</summary>
internal sealed class AnimatorParameterValues(Animator owner)
{
    private readonly Dictionary<string, Slot> values = new(StringComparer.Ordinal);
    /// <summary>
    /// Reset does not clear this, so a name is reported once in the lifetime of this object, even
    /// across controllers.
    /// </summary>
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private AnimatorController? controller;

    public bool Has(string parameter) => values.ContainsKey(parameter);

    public void Reset(AnimatorController? newController)
    {
        // With a null controller no slots remain, so a later Set or Get reports the name as
        // unknown.
        controller = newController;
        values.Clear();
        if (controller == null) return;
        foreach (var parameter in controller.Parameters) values[parameter.Name] = new Slot(parameter.Type, parameter.DefaultValue);
    }

    public void Set(string parameter, float value, AnimatorParameterType type)
    {
        if (!values.TryGetValue(parameter, out var slot))
        {
            Report(parameter);
            return;
        }
        // A mismatch leaves the old value in place and, unlike an unknown name, logs on each call.
        if (slot.Type != type)
        {
            Log.Warning($"Animator on '{owner.Name}': parameter '{parameter}' is a {slot.Type}, not a {type}.");
            return;
        }
        values[parameter] = slot with { Value = value };
    }

    public float Get(string parameter)
    {
        if (values.TryGetValue(parameter, out var slot)) return slot.Value;
        Report(parameter);
        return 0f;
    }

    public bool Holds(AnimatorCondition condition)
    {
        if (values.TryGetValue(condition.Parameter, out var slot)) return condition.Holds(slot.Value);
        // An unknown parameter fails the condition in every mode, even IsNotSet, which would hold
        // for the 0 that Get returns.
        Report(condition.Parameter);
        return false;
    }

    /// <summary>Switches off the triggers a taken transition tested, so one trigger moves the machine once.</summary>
    public void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var name = conditions[i].Parameter;
            // Bools, ints and floats tested by the same transition keep their values.
            if (values.TryGetValue(name, out var slot) && slot.Type == AnimatorParameterType.Trigger) values[name] = slot with { Value = 0f };
        }
    }

    public void ClearTriggers()
    {
        if (controller == null) return;
        foreach (var parameter in controller.Parameters)
        {
            // A parameter declared after the last Reset has no slot, and this test avoids creating
            // one here.
            if (parameter.Type == AnimatorParameterType.Trigger && values.ContainsKey(parameter.Name))
            {
                // Writes 0 rather than the declared default, so a trigger declared with 1 is off
                // afterwards too.
                values[parameter.Name] = new Slot(AnimatorParameterType.Trigger, 0f);
            }
        }
    }

    private void Report(string parameter)
    {
        // Scripts write parameters every frame (a tweened speed); one warning per name is enough.
        if (reported.Add(parameter))
        {
            Log.Warning($"Animator on '{owner.Name}': controller '{controller?.Name ?? "none"}' has no parameter '{parameter}'.");
        }
    }

    private readonly record struct Slot(AnimatorParameterType Type, float Value);
}
