/*
 * Drives the game selection in the real main scene with taps, drags and scrolling, and checks what
 * starts, what is drawn and what the player card says. SelectionPage opens the screen and makes
 * the first two games of the top row playable; the other cards of that row serve as games coming
 * soon. A tap on a playable card sets the game to load and blocks all level buttons until the
 * loading cover reaches its halftime. That block and the click event are static on LevelButton, so
 * they cover every card at once. Drawing is judged by the host's draw list, not only by the cards'
 * own flags.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Menus.Selection;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Tests.Game.Menus.Selection;

public sealed class GameSelectionTests : IDisposable
{
    private readonly SelectionPage page = new();

    public void Dispose() => page.Dispose();

    /// <summary>
    /// The first drag goes 320 to the left and 40 across it, so only the row may move; the second
    /// goes 300 along the page and 30 sideways, so only the page may.
    /// </summary>
    [Theory]
    [InlineData(-320f, 40f, true)]
    [InlineData(30f, -300f, false)]
    public void One_finger_scrolls_the_row_when_moving_mostly_sideways_and_the_page_when_moving_mostly_up(float dx, float dy, bool rowMoves)
    {
        var row = page.TopRow.content!;
        var pageContent = page.Page.Content!;
        var rowStart = row.AnchoredPosition.X;
        var pageStart = pageContent.AnchoredPosition.Y;
        // The drag begins on a game card, so the card under the finger must not keep the movement
        // from the row or the page.
        var from = SelectionPage.Centre(page.Button(page.Built[1]));

        page.Host.Drag(from, from + new Vector2(dx, dy));

        var rowMoved = MathF.Abs(row.AnchoredPosition.X - rowStart);
        var pageMoved = MathF.Abs(pageContent.AnchoredPosition.Y - pageStart);
        Assert.True(rowMoves ? rowMoved > 200f : pageMoved > 200f, $"row moved {rowMoved}, page moved {pageMoved}");
        // The other direction must stay within half a unit: one drag may not move both.
        Assert.True(rowMoves ? pageMoved < 0.5f : rowMoved < 0.5f, $"row moved {rowMoved}, page moved {pageMoved}");
    }

    [Fact]
    public void Tapping_a_built_game_loads_it_and_no_game_button_answers_until_the_cover_has_closed()
    {
        var loading = LoadingManager.Instance!;
        var clicks = 0;
        LevelButton.LevelButtonClicked.AddListener(() => clicks++);
        var halftimes = 0;
        page.Channels.LoadingHalftimeReachedEvent.AddListener(_ => halftimes++);
        var first = page.Built[0];

        page.Host.Tap(SelectionPage.Centre(page.Button(first)));
        Assert.Same(first, loading.gameToLoad);
        Assert.False(LevelButton.Interactable);

        // The second tap lands on another playable card while the buttons are blocked, so neither
        // the chosen game nor the click count may change.
        page.Host.Tap(SelectionPage.Centre(page.Button(page.Built[1])));
        Assert.Same(first, loading.gameToLoad);
        Assert.Equal(1, clicks);

        // The buttons answer again from the halftime event on; the wait gives up after 120 frames.
        Assert.True(page.Host.RunUntil(() => halftimes > 0, 120));
        Assert.True(LevelButton.Interactable);
        Assert.True(page.Button(first).button!.Interactable);
    }

    [Fact]
    public void Two_game_buttons_pressed_in_the_same_frame_start_one_game()
    {
        var clicks = 0;
        LevelButton.LevelButtonClicked.AddListener(() => clicks++);
        // Both fingers go down before the next Step, so the two cards see their presses together
        // and the block set by one must already stop the other.
        page.Host.Press(SelectionPage.Centre(page.Button(page.Built[0])), finger: 0);
        page.Host.Press(SelectionPage.Centre(page.Button(page.Built[1])), finger: 1);
        page.Host.Step(2);
        page.Host.Release(0);
        page.Host.Release(1);
        page.Host.Step();

        Assert.Equal(1, clicks);
        // Either card may win; the test only asks that one of the two was chosen.
        Assert.Contains(LoadingManager.Instance!.gameToLoad, page.Built);
    }

    [Fact]
    public void A_game_coming_soon_is_marked_so_and_does_not_start()
    {
        // The card must be visible as well as not playable, because a tap needs a place on screen
        // to land on.
        var comingSoon = page.TopRow.levelButtons.First(b => !page.Built.Contains(b.game) && b.isVisible);
        var clicks = 0;
        LevelButton.LevelButtonClicked.AddListener(() => clicks++);

        page.Host.Tap(SelectionPage.Centre(comingSoon));

        Assert.True(comingSoon.IsComingSoon);
        Assert.True(comingSoon.comingSoonMarker!.ActiveSelf);
        Assert.False(page.Button(page.Built[0]).comingSoonMarker!.ActiveSelf);
        Assert.Null(LoadingManager.Instance!.gameToLoad);
        Assert.Equal(0, clicks);
        Assert.True(LevelButton.Interactable);
    }

    [Fact]
    public void Tapping_a_game_coming_soon_shakes_its_card_with_a_soft_sound_and_says_so_once()
    {
        var comingSoon = page.TopRow.levelButtons.First(b => !page.Built.Contains(b.game) && b.isVisible);
        var audio = AudioManager.Instance!;
        var said = new List<string>();
        var turned = 0f;

        page.Host.Tap(SelectionPage.Centre(comingSoon));
        Assert.True(audio.effectsAudioSource!.IsPlaying, "no sound answered the tap");
        // The second tap comes while the first is still being answered and must not make the voice
        // line play twice.
        page.Host.Tap(SelectionPage.Centre(comingSoon));
        for (var frame = 0; frame < 240; frame++)
        {
            page.Host.Step();
            // An angle past 180 is a turn the other way: 355 becomes -5 and counts as 5 degrees,
            // where the raw value would pass the check far too easily.
            turned = MathF.Max(turned, MathF.Abs(comingSoon.Transform.LocalEulerAngles.Z is var z && z > 180f ? z - 360f : z));
            // A clip is noted only when it differs from the last one noted, so a line that plays
            // over many frames is counted once.
            if (audio.voiceAudioSource is { IsPlaying: true, Clip: { } clip } && (said.Count == 0 || said[^1] != clip.Name)) said.Add(clip.Name);
        }

        Assert.True(turned > 2f, $"the card turned only {turned} degrees");
        Assert.Equal(1, said.Count(c => c == VoiceLines.ComingSoon));
    }

    [Theory]
    [InlineData("en", "KID is teaching")]
    [InlineData("hr", "DIJETE uči")]
    public void Until_a_name_is_set_the_default_name_is_shown_in_the_childs_language_and_stored_unchanged(string language, string line)
    {
        // The screen is closed and opened again after the language changes, so that the name line
        // is written anew in that language.
        LocalizationSystem.Current.SelectedLocale = language == "hr" ? Locale.Croatian : Locale.English;
        page.Screen.CloseGameSelection();
        page.Host.Step();
        page.Channels.OpenGameSelectionRequest.Invoke();
        page.Host.Step();

        Assert.Equal(line, page.Screen.playerName!.Text);
        // The stored name is the default constant in both languages; only the line on screen is
        // translated.
        Assert.Equal(PlayerData.DefaultPlayerName, CloudServices.Current.Store.GetString(SaveKeys.PlayerName));
    }

    [Fact]
    public void Cards_off_screen_are_not_drawn_until_the_row_brings_them_in()
    {
        var cards = page.TopRow.levelButtons;
        var last = cards[^1];
        Assert.True(cards[0].isVisible);
        Assert.False(last.isVisible);
        // The flag alone would not prove anything was saved, so the draw list must hold none of
        // the last card's images.
        Assert.DoesNotContain(DrawnSources(), s => s is Graphic g && last.images.Contains(g));
        Assert.Contains(DrawnSources(), s => s is Graphic g && cards[0].images.Contains(g));

        // 1 is the far end of the row, which swaps the roles: the last card comes in and the first
        // one goes out.
        page.TopRow.gamesScrollRect!.HorizontalNormalizedPosition = 1f;
        page.Host.Step(2);

        Assert.True(last.isVisible);
        Assert.False(cards[0].isVisible);
        Assert.Contains(DrawnSources(), s => s is Graphic g && last.images.Contains(g));
        // A card out of view has its images switched off, not just left out of this one frame.
        Assert.All(cards[0].images, g => Assert.False(g.Enabled));
    }

    [Fact]
    public void Every_game_of_the_rows_has_a_card_with_its_picture_and_name()
    {
        var catalogue = ObjectDatabase.Instance;
        var cards = GameObject.FindAll<LevelButton>(includeInactive: true);
        foreach (var category in GameSelectionScreen.RowOrder)
        {
            foreach (var game in catalogue.GetGamesOfCategory(category))
            {
                // Exactly one card per game: a missing card and a doubled one both fail.
                var card = Assert.Single(cards, c => c.game == game);
                Assert.Contains(card.GetComponentsInChildren<Image>(includeInactive: true), i => i.Sprite != null && i.Sprite == game.gameImage);
                Assert.Contains(card.GetComponentsInChildren<Label>(includeInactive: true), l => l.Text == game.LocalizedGameName);
            }
        }
        // The order is written out here instead of read from RowOrder, so a change to the rows'
        // order has to be made in this test too.
        Assert.Equal([GameCategory.LogicAndMemory, GameCategory.Letters, GameCategory.Math, GameCategory.Art, GameCategory.Driving, GameCategory.Playroom], page.Screen.gameSelections.Select(s => s.gameCategory));
    }

    [Fact]
    public void The_player_card_shows_the_name_in_capitals_and_follows_the_chosen_pet()
    {
        var profile = PlayerData.Instance!;
        var screen = page.Screen;
        Assert.Equal("KID is teaching", screen.playerName!.Text);
        Assert.Same(profile.Avatar, screen.avatarImage!.Sprite);

        var other = ObjectDatabase.Instance.AllZibbies.First(z => z != profile.CurrentZibby);
        profile.CurrentZibby = other;
        // The test raises the selection event itself after changing the profile; the card is
        // expected to follow from the two together.
        screen.ZibbySelectedEvent.Invoke(other.SelectedZibbyName);
        page.Host.Step();

        Assert.Equal(other.SelectedZibbyName, screen.zibbyName!.Text);
        Assert.Same(other.GetZibbySkeletonData(other.SelectedLevel), screen.zibbyGraphic!.Definition);
        Assert.False(screen.zibbyPlaceholder!.GameObject.ActiveSelf);
        Assert.Contains(DrawnSources(), s => s == screen.zibbyGraphic);
    }

    [Fact]
    public void Opening_again_shows_the_top_of_the_page_and_every_row_at_its_start()
    {
        // Both scroll positions are first moved away from where they should open, or the test
        // would pass without any reset. Horizontally 0 is the start of a row, while vertically 1
        // is the top of the page.
        page.TopRow.gamesScrollRect!.HorizontalNormalizedPosition = 1f;
        page.Page.VerticalNormalizedPosition = 0f;
        page.Host.Step();
        page.Screen.CloseGameSelection();
        page.Host.Step();

        page.Screen.OpenGameSelectionRequest.Invoke();
        page.Host.Step();

        Assert.Equal(0f, page.TopRow.gamesScrollRect.HorizontalNormalizedPosition, 0.01f);
        Assert.Equal(1f, page.Page.VerticalNormalizedPosition, 0.01f);
    }

    /// <summary>
    /// Copies the source of each draw command into a list that the assertions can search with a
    /// predicate. A graphic missing from it was not drawn, whatever its own state says.
    /// </summary>
    private List<object?> DrawnSources()
    {
        var sources = new List<object?>();
        foreach (ref readonly var command in page.Host.DrawList.Commands) sources.Add(command.Source);
        return sources;
    }
}
