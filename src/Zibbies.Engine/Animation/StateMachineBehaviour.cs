namespace Zibbies.Engine.Animation;

/// <summary>
/// Scene logic attached to a controller state. Enter runs when the state starts (also the default state
/// each time the animator is enabled), Update after every step of the state, Exit when the state is left
/// by a transition or by <see cref="Animator.Play"/>. Disabling the animator's object abandons the state
/// without Exit: the animation did not finish, so "screen covered"-style exits must not fire.
/// The base methods invoke the authored callback lists, so an override that wants the wiring to run first
/// calls the base method first.
/// </summary>
public abstract class StateMachineBehaviour
{
    public CallbackList StateEntered { get; } = new();

    public CallbackList StateExited { get; } = new();

    public virtual void OnStateEnter(Animator animator) => StateEntered.Invoke();

    public virtual void OnStateUpdate(Animator animator) { }

    public virtual void OnStateExit(Animator animator) => StateExited.Invoke();
}
