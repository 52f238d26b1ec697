using Zibbies.Engine;
using Zibbies.Engine.Timing;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Game.Pets.Evolution;

public sealed partial class EvolutionManager
{
    public const int CardDelayMilliseconds = 500;
    public const int BadgeStepMilliseconds = 750;

    /// <summary>Moves the pet card aside and brings the player card in (built with the cards).</summary>
    public EvolutionCardsShow? cardsShow;

    /// <summary>Feeding is over: the pet's card comes up and its badges fill.</summary>
    public void CloseFeedingPanel()
    {
        AudioManager?.PlayClickSound();
        SetShown(exitFeedingZibbyButton, false);
        feedingZibbyPanel?.SetActive(false);
        cardsPanel?.SetActive(true);
        State = EvolutionPanelState.ZibbyCard;
        InitializeZibbyCard();
        cardsShow?.ShowZibbyCard();
        AfterAsync(CardDelayMilliseconds, () => UpgradeZibbyBadgeVisualsAsync(session.Token), session.Token).Forget("EvolutionManager::UpgradeZibbyBadgeVisuals");
    }

    /// <summary>The pet card shows the stage the child chose, the pet's name for it and its own background.</summary>
    public void InitializeZibbyCard()
    {
        if (currentZibby == null) return;
        staging.ShowCardFigure(zibbySkeletonUI, currentZibby, currentZibby.SelectedLevel);
        if (zibbyNameUI != null) zibbyNameUI.Text = currentZibby.SelectedZibbyName;
        if (zibbyCardBackground != null) zibbyCardBackground.Sprite = staging.CardBackgroundOf(currentZibby);
    }

    public void UpgradeZibbyBadgeVisuals() => UpgradeZibbyBadgeVisualsAsync(session.Token).Forget("EvolutionManager::UpgradeZibbyBadgeVisuals");

    /// <summary>The pet card is done: on to the player's card and its badges.</summary>
    public void OpenPlayerCard()
    {
        AudioManager?.PlayClickSound();
        SetShown(closeZibbyCardButton, false);
        Runtime.Current.Tweens.KillAll();
        State = EvolutionPanelState.PlayerCard;
        cardsShow?.ShowPlayerCard();
        AfterAsync(CardDelayMilliseconds, () => UpgradePlayerBadgeVisualsAsync(session.Token), session.Token).Forget("EvolutionManager::UpgradePlayerBadgeVisuals");
    }

    public void UpgradePlayerBadgeVisuals() => UpgradePlayerBadgeVisualsAsync(session.Token).Forget("EvolutionManager::UpgradePlayerBadgeVisuals");

    /// <summary>The child leaves; the level manager brings the menu back behind the loading transition.</summary>
    public void CloseEvolutionPanel()
    {
        AudioManager?.PlayClickSound();
        SetShown(closeEvolutionPanelButton, false);
        Runtime.Current.Tweens.KillAll();
        State = EvolutionPanelState.Closed;
        session.Cancel();
        CloseEvolutionPanelEvent.Invoke();
    }

    private Task UpgradeZibbyBadgeVisualsAsync(CancellationToken token) =>
        UpgradeBadgeVisualsAsync(closeZibbyCardButton, currentGameInfo?.ZibbyBadgeUpgrades, zibbyBadgeDisplays, token);

    private Task UpgradePlayerBadgeVisualsAsync(CancellationToken token) =>
        UpgradeBadgeVisualsAsync(closeEvolutionPanelButton, currentGameInfo?.PlayerBadgeUpgrades, playerBadgeDisplays, token);

    /// <summary>
    /// The button to go on shows at once; the rewarded badges then fill one after another, in reward order. Without
    /// a game there are no rewards to show, but the button still comes, so the child is never stuck on a card.
    /// </summary>
    private async Task UpgradeBadgeVisualsAsync(Engine.UI.Button? next, BadgeUpgradeData[]? upgrades, BadgeDisplay[] displays, CancellationToken token)
    {
        if (next != null)
        {
            next.GameObject.SetActive(true);
            ButtonAttention.Pop(next.Transform);
        }
        if (currentGameInfo == null) return;
        foreach (var upgrade in upgrades ?? [])
        {
            var display = Array.Find(displays, d => d.Badge?.BadgeType == upgrade.BadgeType);
            if (display == null) continue;
            display.UpgradeBadgeVisual();
            await GameTasks.Delay(BadgeStepMilliseconds, token);
        }
    }

    private static async Task AfterAsync(int milliseconds, Func<Task> next, CancellationToken token)
    {
        await GameTasks.Delay(milliseconds, token);
        await next();
    }

    // The loading transition covers the screen at this moment, so the cards can go unseen.
    private void OnLoadingHalftimeReached(AssetEvent _)
    {
        cardsPanel?.SetActive(false);
        if (State == EvolutionPanelState.Closed) feedingZibbyPanel?.SetActive(false);
    }

    private void OnExitGameRequest(AssetEvent _)
    {
        session.Cancel();
        feedingZibbyPanel?.SetActive(false);
        cardsPanel?.SetActive(false);
        State = EvolutionPanelState.Closed;
    }
}
