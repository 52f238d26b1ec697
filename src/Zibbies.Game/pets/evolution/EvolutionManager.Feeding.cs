/*
 * Turns eaten food into growth. Each piece adds experience, moves the growth bar and plays the eat
 * motion; then a gained stage starts the ceremony, or the last piece ends feeding. State goes from
 * Feeding to FeedingDone, by way of Evolving when a stage was gained, and both endings save the
 * pets and show the exit button. The waits carry the session token, so cancelling the session
 * keeps later steps from running.
 */
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Pets.Evolution;

public sealed partial class EvolutionManager
{
    public const int EvolutionEffectDelayMilliseconds = 1000;
    public const int EvolutionRevealDelayMilliseconds = 4600;
    public const int EvolutionFinaleDelayMilliseconds = 1000;
    public const int LastPieceSoundDelayMilliseconds = 500;
    public const float GrowthBarSeconds = 0.5f;
    public const float UnlockFadeSeconds = 0.5f;

    /// <summary>The growth bar's value for a pet: stage plus experience, 0 to 3.</summary>
    public static float GrowthOf(Zibby zibby) => Math.Clamp((int)zibby.CurrentLevel + zibby.Progress, 0f, 3f);

    /// <summary>One piece eaten. Several can be in flight; only the one that fills a stage runs the ceremony.</summary>
    public void AddZibbyExperience(float experience) =>
        FeedAsync(experience, session.Token).Forget("EvolutionManager::AddZibbyExperience");

    /// <summary>A piece has reached the mouth: a puff of crumbs.</summary>
    public void FoodSwallowed() => foodCrumbs?.Emit(12);

    /// <summary>The figure of the stage just reached turns from a silhouette into the pet.</summary>
    public void UnlockNextZibby()
    {
        if (currentZibby == null) return;
        // Figure i stands for stage i, so the level must already be raised: a pet going from 1 to
        // 2 colours figure 2.
        var index = (int)currentZibby.CurrentLevel;
        if (index < 0 || index >= unlockableZibbies.Length) return;
        var figure = unlockableZibbies[index];
        figure.TweenColor(Color.White, UnlockFadeSeconds).Ease(Ease.OutSine);
        figure.Transform.PunchScale(0.35f, 0.6f, 8, 0.7f);
    }

    /// <summary>
    /// Everything before the first wait runs within the caller's call, so the count and the
    /// experience are up to date when it returns.
    /// </summary>
    private async Task FeedAsync(float experience, CancellationToken token)
    {
        var zibby = currentZibby;
        if (zibby == null) return;
        evolutionFoodFed++;
        AudioManager?.PlayRandomMunchSound();
        zibby.AddProgress(experience, out var gained);
        // Read after the progress is added: level 1 with progress 0.25 puts the bar at 1.25.
        TweenGrowthBar(GrowthOf(zibby));
        PlayEating();
        if (gained)
        {
            await EvolveAsync(zibby, token);
            return;
        }
        // With 8 pieces, the eighth gets past this check. During a ceremony State is Evolving, so
        // a late piece can't end feeding here.
        if (State != EvolutionPanelState.Feeding || evolutionFoodFed < evolutionFoodDraggables.Length) return;
        State = EvolutionPanelState.FeedingDone;
        SaveZibbies();
        ShowExitButton();
        await GameTasks.Delay(LastPieceSoundDelayMilliseconds, token);
        AudioManager?.PlayRandomZibbySound();
    }

    private async Task EvolveAsync(Zibby zibby, CancellationToken token)
    {
        // Set before the first wait, so pieces counted during the ceremony neither restart the eat
        // motion nor finish feeding.
        State = EvolutionPanelState.Evolving;
        ZibbyLeveledUpEvent.Invoke(zibby.ZibbyID);
        // Leftover pieces fly in without giving experience; those already eaten ignore the call.
        foreach (var food in evolutionFoodDraggables) food.AutoFinish();

        await GameTasks.Delay(EvolutionEffectDelayMilliseconds, token);
        evolutionParticlesLoop?.SetActive(true);
        AudioManager?.PlayEvolutionSound();
        BeginCharging();

        await GameTasks.Delay(EvolutionRevealDelayMilliseconds, token);
        // The endless throb has to stop before the punch below, or both would drive the same
        // scale.
        EndCharging();
        // Shows the stage just reached, where Setup shows the selected one.
        staging.ShowFeedingFigure(skeletonAnimation, zibby, zibby.CurrentLevel, evolutionFoodDraggables);
        skeletonAnimation?.Transform.PunchScale(0.25f, 0.7f, 7, 0.6f);
        UnlockNextZibby();
        evolutionParticlesLoop?.SetActive(false);
        evolutionParticlesBurst?.SetActive(true);
        evolutionConfetti?.Play();
        if (feedingTitle != null) feedingTitle.StringReference = new LocalizedString("ui", EvolvedTitleKey);
        if (zibbyName != null)
        {
            zibbyName.Text = zibby.ZibbyName;
            (zibbyName.Transform.Parent ?? zibbyName.Transform).PunchScale(0.3f, 0.6f, 6, 0.7f);
        }

        await GameTasks.Delay(EvolutionFinaleDelayMilliseconds, token);
        AudioManager?.PlayJingleSound();
        AudioManager?.PlayVoiceShotQueued(localizedNewZibbyUnlockedClip.Load(), 1f);
        evolutionParticlesBurst?.SetActive(false);
        State = EvolutionPanelState.FeedingDone;
        ShowExitButton();
        SaveZibbies();
    }

    private void PlayEating()
    {
        // The bite that fills a stage is still animated, because FeedAsync calls this before State
        // becomes Evolving.
        if (skeletonAnimation == null || State != EvolutionPanelState.Feeding || !skeletonAnimation.HasAnimation(ZibbyMotions.Eat)) return;
        skeletonAnimation.SetAnimation(ZibbyMotions.Eat, false);
        skeletonAnimation.AddAnimation(ZibbyMotions.Idle, true);
    }

    // While the evolution builds up the pet hops with excitement and throbs, as if it could hardly hold the change.
    private void BeginCharging()
    {
        if (skeletonAnimation == null) return;
        if (skeletonAnimation.HasAnimation(ZibbyMotions.Jump)) skeletonAnimation.SetAnimation(ZibbyMotions.Jump, true);
        var scale = skeletonAnimation.Transform.LocalScale;
        // Swings between the current scale and 8% more, such as 0.5 and 0.54, until killed. It is
        // attached to the renderer because EndCharging kills by that target.
        skeletonAnimation.Transform.TweenScale(scale * 1.08f, 0.35f).Ease(Ease.InOutSine).Loops(-1, LoopMode.PingPong).AttachTo(skeletonAnimation);
    }

    private void EndCharging()
    {
        if (skeletonAnimation == null) return;
        Runtime.Current.Tweens.Kill(skeletonAnimation);
        if (skeletonAnimation.HasAnimation(ZibbyMotions.Idle)) skeletonAnimation.SetAnimation(ZibbyMotions.Idle, true);
    }

    private void ShowExitButton()
    {
        if (exitFeedingZibbyButton == null) return;
        exitFeedingZibbyButton.GameObject.SetActive(true);
        ButtonAttention.Pop(exitFeedingZibbyButton.Transform);
    }

    private void SetGrowthBar(float value)
    {
        if (zibbySlider == null) return;
        // A running bar tween would overwrite the value set here.
        Runtime.Current.Tweens.Kill(zibbySlider);
        zibbySlider.Value = value;
    }

    private void TweenGrowthBar(float value)
    {
        if (zibbySlider == null) return;
        var slider = zibbySlider;
        // Pieces can follow each other faster than the bar moves; the new tween replaces the old
        // one and carries on from the value shown.
        Runtime.Current.Tweens.Kill(slider);
        Tween.To(() => slider.Value, v => slider.Value = v, value, GrowthBarSeconds).Ease(Ease.OutSine).AttachTo(slider);
    }
}
