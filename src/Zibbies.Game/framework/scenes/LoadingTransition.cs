using Zibbies.Engine;
using Zibbies.Engine.Animation;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Framework.Scenes;

/// <summary>
/// The loading curtain's state machine: "Cover" closes the curtain and holds it until the "Unload" trigger,
/// "Uncover" opens it again, then the curtain switches itself off.
/// </summary>
public static class LoadingTransition
{
    public const float CoverSeconds = 0.55f;
    public const float UncoverSeconds = 0.55f;

    public static Animator Build()
    {
        var curtainObject = new GameObject("Loading Transition");
        var curtain = curtainObject.AddComponent<TransitionCurtain>();
        var cover = AnimationClip.Create("Cover", CoverSeconds)
            .Float(v => curtain.Cover = v, k => k.At(0f, 0f).At(CoverSeconds, 1f, KeyEasing.CubicOut))
            .Build();
        var uncover = AnimationClip.Create("Uncover", UncoverSeconds)
            .Float(v => curtain.Cover = v, k => k.At(0f, 1f).At(UncoverSeconds, 0f, KeyEasing.CubicIn))
            .Build();
        var controller = new AnimatorController("Loading").AddTrigger("Unload");
        controller.AddState("Cover", cover).AddBehaviour(new LoadingTransitionBehaviour())
            .TransitionTo("Uncover").WhenTrigger("Unload").AtExitTime(1f);
        controller.AddState("Uncover", uncover).AddBehaviour(new UnloadingTransitionBehaviour())
            .TransitionTo("Clear").AtExitTime(1f);
        controller.AddState("Clear", null);
        return curtainObject.AddComponent<Animator>(a =>
        {
            a.Controller = controller;
            a.UseUnscaledTime = true;
            // Opening a game the first time makes one or two slow frames under the cover; the cover keeps its schedule.
            a.UseRealTime = true;
        });
    }
}
