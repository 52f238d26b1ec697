using Zibbies.Engine.Animation;

namespace Zibbies.Game.Framework.Events;

/// <summary>On an animation state: when the animation leaves the state, the base exit runs first, then the channel is raised.</summary>
public sealed class AnimationEventInvoker : StateMachineBehaviour
{
    public AssetEvent? OnAnimationExitEvent = GameChannels.Instance.OnAnimationExitEvent;

    public override void OnStateExit(Animator animator)
    {
        base.OnStateExit(animator);
        OnAnimationExitEvent?.Invoke();
    }
}
