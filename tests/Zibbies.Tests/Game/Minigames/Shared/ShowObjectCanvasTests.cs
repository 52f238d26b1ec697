/*
 * Drives the reveal card through its timing, its blocking of touches and its lookup of names and
 * pictures. The constructor builds a world with a tappable piece at the origin and puts the card
 * over it, and xUnit repeats this for every test case and disposes the world afterwards. A tap on
 * the origin raises the taps counter only when the card lets it through, which is how blocking is
 * measured. Time moves only when a test runs the host, so the checks can sit just before and just
 * after a deadline.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Game.Parents.Localization;
using Zibbies.Tests.Game.Touch;

namespace Zibbies.Tests.Game.Minigames.Shared;

/// <summary>The reveal card over a tappable piece of a game, with the real catalogue and the voice.</summary>
public sealed class ShowObjectCanvasTests : IDisposable
{
    private readonly TouchWorld world = new();
    private readonly AudioManager audio;
    private readonly ShowObjectCanvas card;
    private readonly ObjectDatabase catalogue;
    private int taps;

    public ShowObjectCanvasTests()
    {
        // The tests expect the English names, such as "dog", so the language is set before the
        // card looks anything up.
        LocalizationSystem.Current.SelectedLocale = Locale.English;
        audio = AudioManagerSetup.Create(configure: a => a.menuThemeClip = null);
        catalogue = ObjectDatabase.Instance;
        world.Box("piece", Vector2.Zero).AddComponent<Clickable>(c => c.OnClick.Wire(() => taps++));
        // The fade counts twice in a card's total time, once coming and once going.
        card = ShowObjectCanvasSetup.Create(new GameObject("Game").Transform, fadeDuration: 0.5f);
        world.Host.Step();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Single throws if the id is missing or doubled, so a changed catalogue fails here and not in
    /// a later check.
    /// </summary>
    private AnimalDatabaseItem Animal(string id) => catalogue.animalsDatabase.Single(a => a.ObjectID == id);

    [Fact]
    public void A_timed_card_shows_the_picture_and_name_says_it_and_goes_by_itself_after_its_total_time()
    {
        var dog = Animal("Dog");
        card.Setup(dog.LocalizedName, 2.5f, withConfetti: false);
        // 0.5 fading in, 2.5 standing and 0.5 fading out make 3.5 seconds.
        Assert.Equal(3.5f, card.TotalDuration, 3);
        var start = world.Host.Time;

        Assert.True(card.IsShown);
        Assert.Same(dog.Sprite, card.ObjectImage!.Sprite);
        Assert.True(card.ObjectImage.IsActiveAndEnabled && card.ObjectImage.Color.A == 1f, "the picture is not drawn");
        Assert.Equal("dog", card.ObjectName!.Text);
        Assert.True(world.Host.RunUntil(() => audio.voiceAudioSource!.IsPlaying, 30));
        Assert.Equal(dog.LocalizedNameAudioClip!.Path, audio.voiceAudioSource!.Clip!.Path);

        world.Host.RunSeconds(1f);
        Assert.Equal(ShowObjectCanvas.DimmedAlpha, card.raycastBlocker!.Color.A, 2);
        Assert.Equal(1f, card.card!.Alpha, 2);
        // The wait for the voice took an unknown part of the time, so the rest is counted from
        // start. This stops at 3.4 s, inside the fade-out that began at 3.0 s; the next 0.2 s
        // cross the end at 3.5 s.
        world.Host.RunSeconds(3.4f - (world.Host.Time - start));
        Assert.True(card.IsShown);
        Assert.Equal(ShowObjectCanvas.FadeOutTrigger, card.LastTrigger);
        world.Host.RunSeconds(0.2f);
        Assert.False(card.IsShown);
    }

    [Fact]
    public void While_the_card_is_up_touches_stop_on_it_and_afterwards_reach_the_game_again()
    {
        card.Setup(Animal("Cat"), 1f, withConfetti: true);
        Assert.Contains(card.confetti, c => c.IsPlaying);
        world.Host.TapWorld(Vector2.Zero);
        Assert.Equal(0, taps);

        // The total is 1 + 2 × 0.5 = 2 seconds, and the extra 0.1 gets past the end.
        world.Host.RunSeconds(card.TotalDuration + 0.1f);
        world.Host.TapWorld(Vector2.Zero);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_second_card_shown_during_the_first_keeps_its_full_time()
    {
        card.Setup(Animal("Dog"), 2.5f, withConfetti: false);
        world.Host.RunSeconds(2f);
        var second = world.Host.Time;
        card.Setup(Animal("Cat"), 2.5f, withConfetti: false);
        Assert.Equal("cat", card.ObjectName!.Text);

        // The first card would have started fading at 3 s and gone at 3.5 s.
        world.Host.RunSeconds(2f);
        // Now 4 s after the first card and 2 s after the second, whose own fade-out starts only at
        // 3 s. A timer left over from the first card would have hidden it by now.
        Assert.True(card.IsShown);
        Assert.Equal(1f, card.card!.Alpha, 2);
        Assert.Equal(ShowObjectCanvas.FadeInTrigger, card.LastTrigger);
        // Runs to 0.1 s before the second card's end, measured from its own start.
        world.Host.RunSeconds(second + card.TotalDuration - 0.1f - world.Host.Time);
        Assert.True(card.IsShown);
        world.Host.RunSeconds(0.2f);
        Assert.False(card.IsShown);
    }

    [Fact]
    public void A_card_without_a_duration_stays_on_a_clear_blocking_dimmer_until_closed()
    {
        // Only the picture is passed here, yet the card still finds the name that belongs to it.
        card.Setup(Animal("Dog").Sprite!, 0f, withConfetti: false);
        Assert.Equal("dog", card.ObjectName!.Text);
        world.Host.RunSeconds(10f);
        Assert.True(card.IsShown);
        // The dimmer is fully transparent but must still stop the tap that follows.
        Assert.Equal(0f, card.raycastBlocker!.Color.A);
        world.Host.TapWorld(Vector2.Zero);
        Assert.Equal(0, taps);

        // No step follows, so the card has to be gone within the call itself.
        card.PrematureClose();
        Assert.False(card.IsShown);
        world.Host.TapWorld(Vector2.Zero);
        Assert.Equal(1, taps);
    }

    /// <summary>
    /// "zib" names nothing in the catalogue, so the joined word appears without a picture.
    /// </summary>
    [Theory]
    [InlineData(new[] { "d", "o", "g" }, "dog", true)]
    [InlineData(new[] { "z", "i", "b" }, "zib", false)]
    public void The_word_routine_shows_nothing_for_two_seconds_then_the_joined_word(string[] letters, string word, bool hasPicture)
    {
        card.SetupEnumerator(letters, 2.5f, withConfetti: false);
        // 1.9 s and then 2.1 s enclose the two-second wait from both sides.
        world.Host.RunSeconds(1.9f);
        Assert.False(card.IsShown);
        world.Host.RunSeconds(0.2f);
        Assert.True(card.IsShown);
        Assert.Equal(word, card.ObjectName!.Text);
        Assert.Equal(hasPicture, card.ObjectImage!.Sprite != null);
    }
}
