using Zibbies.Engine.Animation;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Game.Framework.Loading;

/// <summary>On the uncovering state: when it ends the screen is clear and the transition switches itself off.</summary>
public sealed class UnloadingTransitionBehaviour : StateMachineBehaviour
{
    public AssetEvent? LoadingFinishedEvent = GameChannels.Instance.LoadingFinishedEvent;

    public override void OnStateExit(Animator animator)
    {
        base.OnStateExit(animator);
        LoadingFinishedEvent?.Invoke();
        animator.GameObject.Runtime.Milestones.StampWhenShown("transition open");
        animator.GameObject.SetActive(false);
    }
}
