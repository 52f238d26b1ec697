using Zibbies.Engine;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>The feeding screen: each piece eaten grows the pet, and the last one (or an evolution) lets the child go on.</summary>
internal sealed class PetFeeding(EvolutionManager panel)
{
    private readonly EvolutionCeremony ceremony = new(panel);

    /// <summary>One piece eaten. Several can be in flight; only the one that fills a stage runs the ceremony.</summary>
    public async Task FeedAsync(float experience, CancellationToken token)
    {
        var zibby = panel.currentZibby;
        if (zibby == null) return;
        panel.evolutionFoodFed++;
        panel.AudioManager?.PlayRandomMunchSound();
        zibby.AddProgress(experience, out var gained);
        panel.PlayerData?.NoteUnsavedZibbies();
        TweenGrowthBar(EvolutionManager.GrowthOf(zibby));
        PlayEating();
        if (gained)
        {
            await ceremony.RunAsync(zibby, token);
            ShowExitButton();
            panel.SaveZibbies();
            return;
        }
        if (panel.State != EvolutionPanelState.Feeding || panel.evolutionFoodFed < panel.evolutionFoodDraggables.Length) return;
        panel.State = EvolutionPanelState.FeedingDone;
        panel.SaveZibbies();
        ShowExitButton();
        await GameTasks.Delay(EvolutionManager.LastPieceSoundDelayMilliseconds, token);
        panel.AudioManager?.PlayRandomZibbySound();
    }

    /// <summary>The figure of the stage just reached turns from a silhouette into the pet.</summary>
    public void UnlockNextFigure() => ceremony.UnlockNextFigure();

    public void SetGrowthBar(float value)
    {
        if (panel.zibbySlider is not { } slider) return;
        Runtime.Current.Tweens.Kill(slider);
        slider.Value = value;
    }

    private void TweenGrowthBar(float value)
    {
        if (panel.zibbySlider is not { } slider) return;
        Runtime.Current.Tweens.Kill(slider);
        Tween.To(() => slider.Value, v => slider.Value = v, value, EvolutionManager.GrowthBarSeconds).Ease(Ease.OutSine).AttachTo(slider);
    }

    private void PlayEating()
    {
        var figure = panel.skeletonAnimation;
        if (figure == null || panel.State != EvolutionPanelState.Feeding || !figure.HasAnimation(ZibbyMotions.Eat)) return;
        figure.SetAnimation(ZibbyMotions.Eat, false);
        figure.AddAnimation(ZibbyMotions.Idle, true);
    }

    private void ShowExitButton()
    {
        if (panel.exitFeedingZibbyButton is not { } button) return;
        button.GameObject.SetActive(true);
        ButtonAttention.Pop(button.Transform);
    }
}
