using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>The pet grows a stage: it charges up, the new stage appears in a burst, and the child hears the news.</summary>
internal sealed class EvolutionCeremony(EvolutionManager panel)
{
    /// <summary>Ends with the panel back in "feeding done"; the caller shows the way on and saves.</summary>
    public async Task RunAsync(Zibby zibby, CancellationToken token)
    {
        panel.State = EvolutionPanelState.Evolving;
        panel.ZibbyLeveledUpEvent.Invoke(zibby.ZibbyID);
        foreach (var food in panel.evolutionFoodDraggables) food.AutoFinish();

        await GameTasks.Delay(EvolutionManager.EvolutionEffectDelayMilliseconds, token);
        panel.evolutionParticlesLoop?.SetActive(true);
        panel.AudioManager?.PlayEvolutionSound();
        BeginCharging();

        await GameTasks.Delay(EvolutionManager.EvolutionRevealDelayMilliseconds, token);
        EndCharging();
        panel.staging.ShowFeedingFigure(panel.skeletonAnimation, zibby, zibby.CurrentLevel, panel.evolutionFoodDraggables);
        panel.skeletonAnimation?.Transform.PunchScale(0.25f, 0.7f, 7, 0.6f);
        UnlockNextFigure();
        panel.evolutionParticlesLoop?.SetActive(false);
        panel.evolutionParticlesBurst?.SetActive(true);
        panel.evolutionConfetti?.Play();
        if (panel.feedingTitle != null) panel.feedingTitle.StringReference = new LocalizedString("ui", EvolutionManager.EvolvedTitleKey);
        if (panel.zibbyName is { } name)
        {
            name.Text = zibby.ZibbyName;
            (name.Transform.Parent ?? name.Transform).PunchScale(0.3f, 0.6f, 6, 0.7f);
        }

        await GameTasks.Delay(EvolutionManager.EvolutionFinaleDelayMilliseconds, token);
        panel.AudioManager?.PlayJingleSound();
        panel.AudioManager?.PlayVoiceShotQueued(panel.localizedNewZibbyUnlockedClip.Load(), 1f);
        panel.evolutionParticlesBurst?.SetActive(false);
        panel.State = EvolutionPanelState.FeedingDone;
    }

    /// <summary>The figure of the stage just reached turns from a silhouette into the pet.</summary>
    public void UnlockNextFigure()
    {
        if (panel.currentZibby == null) return;
        var index = (int)panel.currentZibby.CurrentLevel;
        if (index < 0 || index >= panel.unlockableZibbies.Length) return;
        var figure = panel.unlockableZibbies[index];
        figure.TweenColor(Color.White, EvolutionManager.UnlockFadeSeconds).Ease(Ease.OutSine);
        figure.Transform.PunchScale(0.35f, 0.6f, 8, 0.7f);
    }

    // While the evolution builds up the pet hops with excitement and throbs, as if it could hardly hold the change.
    private void BeginCharging()
    {
        if (panel.skeletonAnimation is not { } figure) return;
        if (figure.HasAnimation(ZibbyMotions.Jump)) figure.SetAnimation(ZibbyMotions.Jump, true);
        var scale = figure.Transform.LocalScale;
        figure.Transform.TweenScale(scale * 1.08f, 0.35f).Ease(Ease.InOutSine).Loops(-1, LoopMode.PingPong).AttachTo(figure);
    }

    private void EndCharging()
    {
        if (panel.skeletonAnimation is not { } figure) return;
        Runtime.Current.Tweens.Kill(figure);
        if (figure.HasAnimation(ZibbyMotions.Idle)) figure.SetAnimation(ZibbyMotions.Idle, true);
    }
}
