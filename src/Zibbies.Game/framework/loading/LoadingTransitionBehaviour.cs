using Zibbies.Engine.Animation;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Game.Framework.Loading;

/// <summary>On the covering state: when it ends the screen is fully covered.</summary>
public sealed class LoadingTransitionBehaviour : StateMachineBehaviour
{
    public AssetEvent LoadingHalftimeReachedEvent = GameChannels.Instance.LoadingHalftimeReachedEvent;

    public override void OnStateExit(Animator animator)
    {
        base.OnStateExit(animator);
        LoadingHalftimeReachedEvent.Invoke();
        animator.GameObject.Runtime.Milestones.StampWhenShown("transition covered");
    }
}
