using Zibbies.Engine;
using Zibbies.Engine.Timing;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>The two cards after feeding: the pet's, then the player's, each badge that grew filling its bar.</summary>
internal sealed class RewardCardSteps(EvolutionManager panel)
{
    /// <summary>The pet card shows the stage the child chose, the pet's name for it and its own background.</summary>
    public void DressZibbyCard()
    {
        if (panel.currentZibby is not { } zibby) return;
        panel.staging.ShowCardFigure(panel.zibbySkeletonUI, zibby, zibby.SelectedLevel);
        if (panel.zibbyNameUI != null) panel.zibbyNameUI.Text = zibby.SelectedZibbyName;
        if (panel.zibbyCardBackground != null) panel.zibbyCardBackground.Sprite = panel.staging.CardBackgroundOf(zibby);
    }

    public Task FillZibbyBadgesAsync(CancellationToken token) =>
        FillBadgesAsync(panel.closeZibbyCardButton, panel.currentGameInfo?.ZibbyBadgeUpgrades, panel.zibbyBadgeDisplays, token);

    public Task FillPlayerBadgesAsync(CancellationToken token) =>
        FillBadgesAsync(panel.closeEvolutionPanelButton, panel.currentGameInfo?.PlayerBadgeUpgrades, panel.playerBadgeDisplays, token);

    public static async Task AfterAsync(int milliseconds, Func<Task> next, CancellationToken token)
    {
        await GameTasks.Delay(milliseconds, token);
        await next();
    }

    /// <summary>
    /// The button to go on shows at once; the rewarded badges then fill one after another, in reward order. Without
    /// a game there are no rewards to show, but the button still comes, so the child is never stuck on a card.
    /// </summary>
    private async Task FillBadgesAsync(Button? next, BadgeUpgradeData[]? upgrades, BadgeDisplay[] displays, CancellationToken token)
    {
        if (next != null)
        {
            next.GameObject.SetActive(true);
            ButtonAttention.Pop(next.Transform);
        }
        if (panel.currentGameInfo == null) return;
        foreach (var upgrade in upgrades ?? [])
        {
            var display = Array.Find(displays, d => d.Badge?.BadgeType == upgrade.BadgeType);
            if (display == null) continue;
            display.UpgradeBadgeVisual();
            await GameTasks.Delay(EvolutionManager.BadgeStepMilliseconds, token);
        }
    }
}
