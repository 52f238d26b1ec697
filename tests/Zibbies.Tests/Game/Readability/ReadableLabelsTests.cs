/*
 * Opens the screens that a child or parent reads and measures what was really drawn. Each text
 * test brings the reward stage to one screen, collects the texts whose source belongs to it from
 * the draw list, and passes them to ReadableText. The last test does the same for touch, measuring
 * the screen rectangles of the visible buttons. Since an empty list would pass each size check,
 * the tests first make sure that something was found.
 */
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Game.Audio;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Pets;
using Zibbies.Game.Pets.Evolution;
using Zibbies.Tests.Game.Rewards;

namespace Zibbies.Tests.Game.Readability;

/// <summary>Labels a child or a parent must read have letters at least 16 px high at 1280×720.</summary>
public class ReadableLabelsTests
{
    [Theory]
    [InlineData(EvolutionPanelState.ZibbyCard)]
    [InlineData(EvolutionPanelState.PlayerCard)]
    public void Badge_names_on_the_pet_and_player_cards_are_readable(EvolutionPanelState card)
    {
        using var stage = new RewardStage();
        stage.Open();
        // The cards come only after feeding, so the whole path is played: feed everything, wait
        // for the exit button, then tap it.
        RewardHands.FeedAll(stage.Host);
        Assert.True(stage.Host.RunUntil(() => stage.Manager.exitFeedingZibbyButton!.GameObject.ActiveSelf, 900));
        // Lets the button's pop time pass before the tap.
        stage.Host.RunSeconds(ButtonAttention.PopSeconds);
        stage.Tap(stage.Manager.exitFeedingZibbyButton);
        // The player card follows the pet card, so reaching it takes one more button.
        if (card == EvolutionPanelState.PlayerCard)
        {
            Assert.True(stage.Host.RunUntil(() => stage.Manager.closeZibbyCardButton!.GameObject.ActiveSelf, 300));
            stage.Host.RunSeconds(ButtonAttention.PopSeconds);
            stage.Tap(stage.Manager.closeZibbyCardButton);
        }
        stage.Host.RunSeconds(3f);
        // Confirms that the right card is open before measuring, or the theory could check the
        // same card twice.
        Assert.Equal(card, stage.Manager.State);

        var names = ReadableText.Drawn(stage.Host, s => s is Component c && c.GetComponentInParent<BadgeDisplay>() != null);
        Assert.NotEmpty(names);
        // Letters take up about 0.586 of the drawn text size. Size 28 gives 16.4 px and passes,
        // while size 27 gives 15.8 px and fails.
        ReadableText.AssertReadable(names);
    }

    [Fact]
    public void A_flag_bubble_names_its_game_readably_and_aloud()
    {
        using var stage = new RewardStage();
        // Not every map point has a game, and only one that does has a name to show and speak.
        var point = GameObject.FindAll<MapPoint>().First(p => p.GameInfo != null);
        var voice = AudioManager.Instance!.voiceAudioSource!;
        stage.Host.TapWorld(point.GetComponent<Collider2D>()!.Bounds.Center);
        stage.Host.RunSeconds(0.6f);
        Assert.True(point.IsShowingInfo);
        var spoken = point.GameInfo!.localizedGameNameAudio.Load();
        Assert.NotNull(spoken);
        // Comparing the clip as well as IsPlaying catches a voice that is still saying something
        // else.
        Assert.True(voice.IsPlaying && voice.Clip == spoken, $"the voice says {voice.Clip?.Name} instead of {spoken.Name}");

        // Matches the one label by reference, so other texts on the map do not count.
        var name = ReadableText.Drawn(stage.Host, s => s == point.gameName);
        Assert.NotEmpty(name);
        ReadableText.AssertReadable(name);
    }

    [Fact]
    public void Every_text_on_the_game_selection_is_readable()
    {
        using var stage = new RewardStage();
        stage.Channels.OpenGameSelectionRequest.Invoke();
        stage.Host.Step(3);
        var screen = GameObject.FindFirst<Zibbies.Game.Menus.Selection.GameSelectionCanvas>()!;
        var texts = ReadableText.Drawn(stage.Host, s => s is Component c && c.GetComponentInParent<Zibbies.Game.Menus.Selection.GameSelectionCanvas>() == screen);
        // Proves that the filter caught the labels of the selection, including those of games that
        // cannot be played yet.
        Assert.Contains(texts, t => t.Text == "Coming soon!");
        ReadableText.AssertReadable(texts);
    }

    /// <summary>Small fingers need room: every button shown on the world and on the selection is at least 64 px across.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_button_on_the_world_and_the_selection_is_big_enough_to_tap(bool selection)
    {
        using var stage = new RewardStage();
        if (selection)
        {
            stage.Channels.OpenGameSelectionRequest.Invoke();
            stage.Host.Step(3);
        }
        // Hidden and off-screen buttons are left out, because they cannot be tapped and their size
        // does not matter.
        var buttons = GameObject.FindAll<Zibbies.Engine.UI.Button>()
            .Where(b => b.GameObject.ActiveInHierarchy && b.GetComponent<Zibbies.Engine.UI.RectTransform>() is { IsOnScreen: true })
            .ToList();
        Assert.NotEmpty(buttons);
        // The shorter side decides, so a button of 200×50 px fails although it is wide.
        var small = buttons.Select(b => (b.Name, Rect: b.GetComponent<Zibbies.Engine.UI.RectTransform>()!.ScreenRect))
            .Where(b => MathF.Min(b.Rect.Width, b.Rect.Height) < 64f)
            .Select(b => $"{b.Name}: {b.Rect.Width:0}×{b.Rect.Height:0} px").ToList();
        Assert.True(small.Count == 0, "too small to tap:\n" + string.Join('\n', small));
    }
}
