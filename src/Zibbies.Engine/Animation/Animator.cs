using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on this object: plays the current state's clip, moves along
/// transitions when their conditions hold and calls the states' behaviours. It evaluates in Update.
/// Enabling the animator (also re-activating its object) starts it over at the default state; disabling
/// abandons the current state without calling exits and clears pending triggers, while bools, ints and
/// floats keep their values (a game may set them while the object is hidden).
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = [];
    private readonly AnimatorParameterValues values;
    private readonly HashSet<AnimatorTransition> reportedTransitions = [];
    private readonly Func<bool> playbackStillCurrent;
    private AnimatorController? controller;
    private AnimatorState? current;
    private ClipBinding? currentBinding;
    private AnimatorTransition? pending;
    private float pendingLeft;
    private float stateTime;
    private bool freshState;
    private bool exiting;
    private int stateVersion;
    private int firingVersion;

    public Animator()
    {
        values = new AnimatorParameterValues(this);
        playbackStillCurrent = () => stateVersion == firingVersion;
    }

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            bindings.Clear();
            ResetParameters();
            if (!IsActiveAndEnabled) return;
            Abandon();
            EnterDefault();
        }
    }

    /// <summary>Multiplies every state's speed; 0 freezes the animation, values below 0 count as 0.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays on while the game's time scale is slowed or paused (menus, popups).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Plays on wall-clock time (see <see cref="Timing.GameClock.RealDeltaTime"/>); implies unscaled time.</summary>
    public bool UseRealTime { get; set; }

    public AnimatorState? CurrentState => current;

    public string CurrentStateName => current?.Name ?? "";

    /// <summary>Seconds of clip time played in the current state (speed included), growing across loops.</summary>
    public float StateTime => stateTime;

    /// <summary>Plays of the current state's clip so far: 0.5 is halfway, 2.25 a quarter into the third loop.</summary>
    public float NormalizedTime => current == null ? 0f : stateTime / current.Length;

    /// <summary>Whether a transition with a duration has started and the switch is still to come.</summary>
    public bool IsInTransition => pending != null;

    public bool IsInState(string stateName) => current != null && current.Name == stateName;

    /// <summary>
    /// Leaves the current state (its behaviours' exits run) and starts <paramref name="stateName"/> at the
    /// given normalised time; playing the current state restarts it. Ignored while the animator is inactive,
    /// since enabling it starts over at the default state anyway.
    /// </summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (!IsActiveAndEnabled || controller == null) return;
        var state = controller.GetState(stateName);
        if (state == null)
        {
            Log.Error($"Animator on '{Name}': controller '{controller.Name}' has no state '{stateName}'.");
            return;
        }
        SwitchTo(state, normalizedTime);
    }

    public void SetTrigger(string parameter) => values.Set(parameter, 1f, AnimatorParameterType.Trigger);

    public void ResetTrigger(string parameter) => values.Set(parameter, 0f, AnimatorParameterType.Trigger);

    public void SetBool(string parameter, bool value) => values.Set(parameter, value ? 1f : 0f, AnimatorParameterType.Bool);

    public void SetInteger(string parameter, int value) => values.Set(parameter, value, AnimatorParameterType.Int);

    public void SetFloat(string parameter, float value) => values.Set(parameter, value, AnimatorParameterType.Float);

    public bool GetBool(string parameter) => values.Get(parameter) != 0f;

    public int GetInteger(string parameter) => (int)values.Get(parameter);

    public float GetFloat(string parameter) => values.Get(parameter);

    public bool HasParameter(string parameter) => values.Has(parameter);

    /// <summary>Puts every parameter back to the controller's default value.</summary>
    public void ResetParameters() => values.Reset(controller);

    protected override void OnEnable() => EnterDefault();

    protected override void OnDisable()
    {
        Abandon();
        values.ClearTriggers();
    }

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        var delta = (UseRealTime ? clock.RealDeltaTime : UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime) * MathF.Max(0f, Speed);
        Step(delta);
    }

    /// <summary>One evaluation: advance the clip, fire its events, update behaviours, then look for a way out.</summary>
    internal void Step(float deltaSeconds)
    {
        var state = current;
        if (state == null) return;
        var version = stateVersion;
        var from = stateTime;
        var to = from + deltaSeconds * MathF.Max(0f, StateSpeed(state));
        var includeStart = freshState;
        stateTime = to;
        freshState = false;
        if (currentBinding != null)
        {
            currentBinding.Apply(to, state.Loops);
            firingVersion = version;
            currentBinding.FireEvents(from, to, state.Loops, includeStart, playbackStillCurrent);
            if (version != stateVersion) return;
        }
        // Index loops throughout: these run every frame and interface enumerators would allocate.
        var behaviours = state.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            Call(behaviours[i], BehaviourCall.Update);
            if (version != stateVersion) return;
        }
        if (pending != null)
        {
            pendingLeft -= deltaSeconds;
            if (pendingLeft > 0f) return;
            var target = controller!.GetState(pending.To);
            pending = null;
            if (target != null) SwitchTo(target, 0f);
            return;
        }
        var transition = FindTransition(state, from / state.Length, to / state.Length, includeStart);
        if (transition == null) return;
        values.ConsumeTriggers(transition);
        if (transition.Duration > 0f)
        {
            pending = transition;
            pendingLeft = transition.Duration;
            return;
        }
        SwitchTo(controller!.GetState(transition.To)!, 0f);
    }

    private float StateSpeed(AnimatorState state)
    {
        var speed = state.Speed;
        if (state.SpeedParameter != null) speed *= values.Get(state.SpeedParameter);
        return speed;
    }

    private AnimatorTransition? FindTransition(AnimatorState state, float fromNormalized, float toNormalized, bool includeStart)
    {
        var fromAny = controller!.AnyStateTransitions;
        for (var i = 0; i < fromAny.Count; i++)
        {
            var transition = fromAny[i];
            if (transition.To == state.Name && !transition.SelfAllowed) continue;
            if (CanTake(transition, state, fromNormalized, toNormalized, includeStart)) return transition;
        }
        var own = state.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (CanTake(own[i], state, fromNormalized, toNormalized, includeStart)) return own[i];
        }
        return null;
    }

    private bool CanTake(AnimatorTransition transition, AnimatorState state, float fromNormalized, float toNormalized, bool includeStart)
    {
        if (!transition.ExitTimeReached(state.Loops, fromNormalized, toNormalized, includeStart)) return false;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!values.Holds(conditions[i])) return false;
        }
        if (controller!.GetState(transition.To) != null) return true;
        if (reportedTransitions.Add(transition)) Log.Error($"Animator on '{Name}': transition {transition} leads to a missing state.");
        return false;
    }

    private void SwitchTo(AnimatorState target, float normalizedTime)
    {
        pending = null;
        var version = ++stateVersion;
        var leaving = current;
        if (leaving != null && !exiting)
        {
            // A behaviour's exit may play another state or switch the object off; whatever it did wins.
            exiting = true;
            try
            {
                var behaviours = leaving.Behaviours;
                for (var i = 0; i < behaviours.Count; i++)
                {
                    Call(behaviours[i], BehaviourCall.Exit);
                    if (version != stateVersion) return;
                }
            }
            finally
            {
                exiting = false;
            }
        }
        Enter(target, normalizedTime);
    }

    private void EnterDefault()
    {
        var state = controller?.DefaultState;
        if (state != null) Enter(state, 0f);
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        var version = ++stateVersion;
        current = state;
        stateTime = normalizedTime * state.Length;
        freshState = true;
        currentBinding = Bind(state.Clip);
        currentBinding?.Apply(stateTime, state.Loops);
        var behaviours = state.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            Call(behaviours[i], BehaviourCall.Enter);
            if (version != stateVersion) return;
        }
    }

    private void Abandon()
    {
        stateVersion++;
        current = null;
        currentBinding = null;
        pending = null;
    }

    private ClipBinding? Bind(AnimationClip? clip)
    {
        if (clip == null) return null;
        if (bindings.TryGetValue(clip, out var binding))
        {
            binding.Rebind(GameObject, reportMissing: false);
            return binding;
        }
        binding = new ClipBinding(clip, GameObject);
        bindings[clip] = binding;
        return binding;
    }

    private void Call(StateMachineBehaviour behaviour, BehaviourCall call)
    {
        try
        {
            switch (call)
            {
                case BehaviourCall.Enter:
                    behaviour.OnStateEnter(this);
                    break;
                case BehaviourCall.Update:
                    behaviour.OnStateUpdate(this);
                    break;
                default:
                    behaviour.OnStateExit(this);
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{behaviour.GetType().Name}.OnState{call} on '{Name}'");
        }
    }

    private enum BehaviourCall : byte
    {
        Enter,
        Update,
        Exit,
    }
}
