using Zibbies.Engine.Animation;

namespace Zibbies.Tests.Engine.Animation;

/// <summary>A state behaviour that lets the base handle the exit first and then raises its own signal.</summary>
internal sealed class ExitRaisingBehaviour(Action raise) : StateMachineBehaviour
{
    public int Enters { get; private set; }

    public int Exits { get; private set; }

    public override void OnStateEnter(Animator animator)
    {
        base.OnStateEnter(animator);
        Enters++;
    }

    public override void OnStateExit(Animator animator)
    {
        base.OnStateExit(animator);
        Exits++;
        raise();
    }
}
