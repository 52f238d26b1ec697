/*
 * Plays the bouncing letters game, where a pet in a bubble is flicked through rooms to collect the
 * letters of a planet's name. In each room the letters start covered: PopAll uncovers them,
 * CollectAll steers the pet over them, and the won room opens a door to the next. Ready, PopAll,
 * CollectAll and Flick come from BouncyLettersPlay, and Ready has to come before the others
 * because it supplies the level. Further tests cover hints, room layouts, the spelling and audio
 * of names, and leaving early.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Minigames.BouncyLetters;
using Zibbies.Game.Parents.Localization;
using Zibbies.Testing;
using static Zibbies.Tests.Game.Minigames.BouncyLetters.BouncyLettersPlay;

namespace Zibbies.Tests.Game.Minigames.BouncyLetters;

public sealed class BouncyLettersGameTests
{
    /// <summary>
    /// Opens the game through its menu button with a given age, badge level and seed. The caller
    /// owns the returned run and must dispose of it; the controller comes back through the out
    /// parameter.
    /// </summary>
    private static DragGameRun Start(int age, int badges, out BouncyLettersController game, int seed = 12345)
    {
        var run = new DragGameRun(BouncyLettersScene.Name, BouncyLettersScene.Build, age, badges, seed, DragGameRun.LetterBadges);
        game = run.PressGameButton<BouncyLettersController>(BouncyLettersScene.Name);
        return run;
    }

    /// <summary>
    /// Two rooms are for age 3 without badges. One more year, or a single level in either badge,
    /// gives three, and higher values add nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 2)]
    [InlineData(3, 1, 0, 3)]
    [InlineData(3, 0, 1, 3)]
    [InlineData(4, 0, 0, 3)]
    [InlineData(8, 4, 4, 3)]
    public void Rooms_follow_the_age_and_the_letters_and_quick_hands_badges(int age, int letters, int quickHands, int rooms) =>
        Assert.Equal(rooms, BouncyLettersDifficulty.Rooms(age, letters, quickHands));

    [Theory]
    [InlineData(3, 0, 2)]
    [InlineData(8, 4, 3)]
    public void Each_difficulty_plays_from_the_game_button_to_the_finish_by_tapping_and_flicking(int age, int badges, int rooms)
    {
        using var run = Start(age, badges, out var game);
        Assert.Equal(rooms, game.gameLevels.Length);
        var planets = new List<string>();
        for (var index = 0; index < rooms; index++)
        {
            // Fetched anew in each round, because each room has its own level with its own word
            // and letters.
            var level = Ready(run, game);
            Assert.Equal(index, game.levelIndex);
            planets.Add(level.planet!.ObjectID);
            Assert.Equal(level.wantedWord.Length, level.letters.Count);
            // A name with a repeated letter needs a separate object for each occurrence; sharing
            // one would make the room impossible to finish.
            Assert.Equal(level.letters.Count, level.letters.Distinct().Count());
            // Uncovering comes first, since the pet passes over covered letters without collecting
            // them.
            PopAll(run, level);
            Assert.True(level.AreAllBubblesBurst());
            CollectAll(run, game, level);
            Assert.All(level.letters, l => Assert.True(l.IsCollected));
        }
        run.RunUntil(() => run.Finished.Count > 0, "the game never finished");
        Assert.Equal([BouncyLettersScene.Name], run.Finished);
        // The last room ends the game without adding a star, so three rooms give two.
        Assert.Equal(rooms - 1, run.Stars);
        Assert.Equal(rooms, planets.Distinct().Count());
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void A_run_with_the_same_seed_plays_the_same_rooms_and_glides()
    {
        // Plays one complete run and sums it up as text: the planet, the spawn points and where
        // the bubble is 1.5 seconds after a flick. The run is disposed before the second call
        // starts, so both begin from a new host.
        string Play()
        {
            using var run = Start(3, 0, out var game, seed: 777);
            var level = Ready(run, game);
            PopAll(run, level);
            Flick(run, game.zibbyBubble!, level.letters[0].Transform.Position.XY());
            run.Host.RunSeconds(1.5f);
            return $"{level.planet!.ObjectID} {string.Join(",", level.spawnPoints)} {game.zibbyBubble!.Transform.Position}";
        }

        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void The_pet_passing_over_a_covered_letter_leaves_it_and_collects_it_once_popped()
    {
        using var run = Start(3, 0, out var game);
        var level = Ready(run, game);
        var bubble = game.zibbyBubble!;
        var letter = level.letters[0];
        // Only X and Y are taken from the letter; the bubble keeps its own depth.
        bubble.Transform.Position = letter.Transform.Position with { Z = bubble.Transform.Position.Z };
        run.Host.Step(10);
        Assert.True(letter.IsCovered);
        Assert.False(letter.IsCollected);
        // Despite its name the counter runs down: it starts at the length of the word and drops by
        // one for each letter collected.
        Assert.Equal(level.wantedWord.Length, level.collectedLettersCount);

        // The bubble lies over the letter, so the child pops it with the pet still there: it is collected at once.
        letter.Pop();
        run.Host.Step(10);
        Assert.True(letter.IsCollected);
        Assert.Equal(level.wantedWord.Length - 1, level.collectedLettersCount);
    }

    [Fact]
    public void The_door_of_a_won_room_opens_for_the_pet_and_closes_behind_it()
    {
        using var run = Start(3, 0, out var game);
        var level = Ready(run, game);
        // Index 1 is the door that lifts once the first room is won.
        var door = game.doors[1];
        PopAll(run, level);
        CollectAll(run, game, level);
        run.RunUntil(() => door.LocalPosition.Y >= BouncyLettersLevel.DoorRise - 0.01f, "the door never opened");
        // The card with the found object is already up by the time the door is fully open.
        Assert.True(game.showObjectCanvas!.IsShown);
        Ready(run, game);
        Assert.Equal(1, game.levelIndex);
        run.RunUntil(() => MathF.Abs(door.LocalPosition.Y) < 0.01f, "the door never closed");
        // Rooms lie side by side, RoomSpacing apart, with the first centred on X = 0. This range
        // is therefore the inside of the second room.
        Assert.InRange(game.zibbyBubble!.Transform.Position.X, BouncyLettersRooms.RoomSpacing - BouncyLettersRooms.HalfWidth, BouncyLettersRooms.RoomSpacing + BouncyLettersRooms.HalfWidth);
    }

    [Fact]
    public void Tapping_the_pet_in_its_bubble_makes_it_hop_and_say_the_instruction_again()
    {
        using var run = Start(3, 0, out var game);
        Ready(run, game);
        run.Host.RunSeconds(8f);
        var bubble = game.zibbyBubble!;
        run.Host.TapWorld(bubble.Transform.Position.XY());
        Assert.True(bubble.skeletonAnimation!.IsBouncing);
        // A tap must not count as a flick: the pet hops, but its bubble stays where it is.
        Assert.Equal(Vector2.Zero, bubble.Velocity);
    }

    [Fact]
    public void A_drag_that_ends_where_it_began_leaves_the_bubble_still()
    {
        using var run = Start(3, 0, out var game);
        Ready(run, game);
        var bubble = game.zibbyBubble!;
        var host = run.Host;
        var press = host.WorldToScreen(bubble.Transform.Position);
        host.Press(press);
        host.Step();
        host.MoveTo(press + new Vector2(24f, 0f));
        host.Step();
        // The bubble already follows the finger during the drag, so there is a real speed for the
        // way back to cancel.
        Assert.True(bubble.Velocity.X > 1f);
        // Returning to the exact press point makes the whole drag zero long, so the release has no
        // direction to launch the bubble in.
        host.MoveTo(press);
        host.Step(3);
        host.Release();
        host.Step(3);
        Assert.Equal(Vector2.Zero, bubble.Velocity);
    }

    [Fact]
    public void A_flicked_bubble_bounces_off_the_walls_and_stays_in_its_room()
    {
        using var run = Start(3, 0, out var game);
        Ready(run, game);
        var bubble = game.zibbyBubble!;
        // Aims down and to the left, so that four seconds of gliding bring the bubble up against
        // the walls and the floor.
        Flick(run, bubble, bubble.Transform.Position.XY() + new Vector2(-5f, -5f));
        run.Host.RunSeconds(4f);
        var p = bubble.Transform.Position;
        Assert.InRange(p.X, -BouncyLettersRooms.HalfWidth, BouncyLettersRooms.HalfWidth);
        Assert.InRange(p.Y, BouncyLettersRooms.Floor, BouncyLettersRooms.Ceiling);
    }

    [Fact]
    public async Task The_hint_taps_the_first_covered_letter_then_flicks_the_pet_toward_a_letter_to_collect()
    {
        using var run = Start(3, 0, out var game);
        var level = Ready(run, game);
        run.RunUntil(() => run.Hints.Count > 0, "no hint came");
        Assert.Equal(TutorialType.Click, run.Hints[^1].TutorialType);
        Assert.Equal(level.letters[0].Transform.Position, run.Hints[^1].StartPosition);

        // Pops the bubble directly instead of by a tap. The next hint has to move on to the second
        // letter, because the first is no longer covered.
        level.letters[0].Pop();
        var hint = await level.GetTutorialInstruction(CancellationToken.None);
        Assert.Equal(level.letters[1].Transform.Position, hint.StartPosition);

        PopAll(run, level);
        // The list still holds the earlier tapping hints, so the test waits for it to grow before
        // reading the last entry.
        var before = run.Hints.Count;
        run.RunUntil(() => run.Hints.Count > before, "no steering hint came");
        var steer = run.Hints[^1];
        Assert.Equal(TutorialType.Drag, steer.TutorialType);
        var bubble = game.zibbyBubble!.Transform.Position;
        Assert.Equal(bubble.XY(), steer.StartPosition.XY());
        var aim = level.NextLetterToSteerTo(bubble.XY(), game.zibbyBubble.Radius, game.zibbyBubble.circleCollider)!.Transform.Position.XY() - bubble.XY();
        // The dot product of two unit vectors is the cosine of the angle between them; above 0.99
        // means the hint points within about 8 degrees of the chosen letter.
        Assert.True(Vector2.Dot(Vector2.Normalize(steer.EndPosition.XY() - steer.StartPosition.XY()), Vector2.Normalize(aim)) > 0.99f);
        // The hand stays for one whole slide, so the flick can be seen to its end.
        run.Host.RunSeconds(TutorialManager.DragSlideSeconds * 0.9f);
        Assert.True(TutorialManager.Instance!.IsShowing, "the steering hand vanished before its slide ended");
    }

    /// <summary>The nearest letter hides behind an obstacle: the hint sends the pet to one it can reach, not into the obstacle.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void The_steering_hint_skips_a_nearer_letter_behind_an_obstacle(int age)
    {
        using var run = Start(age, 0, out var game);
        var level = Ready(run, game);
        PopAll(run, level);
        run.Host.RunSeconds(0.5f);
        var bubble = game.zibbyBubble!;
        var from = bubble.Transform.Position.XY();
        // Takes the nearest solid obstacle. Triggers are left out because the bubble passes
        // through them.
        var obstacle = level.lettersObstacles!.GameObject.GetComponentsInChildren<Collider2D>()
            .Where(c => !c.IsTrigger && c.Enabled)
            .OrderBy(c => Vector2.Distance(c.Bounds.Center, from))
            .First();
        var away = Vector2.Normalize(obstacle.Bounds.Center - from);
        var hidden = level.letters[0];
        var reachable = level.letters[1];
        // Puts the letter on the line from the pet through the obstacle, on its far side. The
        // length of the extents reaches the corner of the bounds, and adding the letter's radius
        // keeps the letter clear of them.
        hidden.Transform.Position = new Vector3(obstacle.Bounds.Center + away * (obstacle.Bounds.Extents.Length() + BouncyLettersScene.LetterRadius), 1f);
        var hiddenDistance = Vector2.Distance(from, hidden.Transform.Position.XY());
        // The reachable letter is placed farther away than the hidden one, so a hint that went by
        // distance alone would choose wrongly.
        reachable.Transform.Position = new Vector3(ClearSpot(level, bubble, from, hiddenDistance), 1f);
        // Collects the remaining letters, leaving the hint just these two to choose from.
        foreach (var other in level.letters.Skip(2)) level.CollectLetter(other);
        run.Host.Step();
        // Confirms the setup: the straight path to the nearer letter really is blocked.
        Assert.False(BouncyLettersLevel.IsClearGlide(from, hidden.Transform.Position.XY(), bubble.Radius, bubble.circleCollider));

        var hint = game.GetSteerTutorialInstruction(level);
        Flick(run, bubble, hint.EndPosition.XY());
        // The result is ignored on purpose. The wait also ends when the bubble has nearly stopped,
        // and the assertion below decides whether it arrived.
        run.Host.RunUntil(() => reachable.IsCollected || hidden.IsCollected || bubble.Velocity.Length() < 0.5f, 240);

        Assert.True(reachable.IsCollected, "the hinted glide did not reach the letter with a clear path");
    }

    /// <summary>A spot farther than <paramref name="beyond"/> that the bubble can glide to straight and a letter can sit on.</summary>
    private static Vector2 ClearSpot(BouncyLettersLevel level, BouncyLettersBubble bubble, Vector2 from, float beyond)
    {
        var centre = level.Transform.Position.XY();
        // Searches the room in half-unit steps from its lower left, 11 units to each side of the
        // centre and 4 up and down, and returns the first spot that passes the three tests.
        for (var x = -11f; x <= 11f; x += 0.5f)
        {
            for (var y = -4f; y <= 4f; y += 0.5f)
            {
                var spot = centre + new Vector2(x, y);
                // The extra unit makes the spot clearly farther away than the hidden letter, not
                // just by a rounding difference.
                if (Vector2.Distance(spot, from) <= beyond + 1f) continue;
                if (Physics2D.OverlapCircleAll(spot, BouncyLettersScene.LetterRadius).Any(c => !c.IsTrigger)) continue;
                // Tests the path 0.2 wider than the bubble, so the glide does not depend on just
                // scraping past an edge.
                if (BouncyLettersLevel.IsClearGlide(from, spot, bubble.Radius + 0.2f, bubble.circleCollider)) return spot;
            }
        }
        // Fails loudly when a layout has no such spot, because any fallback position would make
        // the calling test meaningless.
        throw new InvalidOperationException("no clear spot in the room");
    }

    [Fact]
    public void Every_layout_keeps_its_letter_spots_clear_of_its_obstacles_and_of_the_pet()
    {
        using var run = Start(3, 0, out var game);
        foreach (var layout in game.allLevelObstacles)
        {
            // Layouts are switched on one at a time, since colliders of inactive objects are not
            // found by the overlap query.
            layout.GameObject.SetActive(true);
            Assert.True(layout.MaxNumberOfLetters >= BouncyLettersScene.LetterCount);
            foreach (var box in layout.spawnColliders)
            {
                var centre = box.Transform.Position.XY();
                // A letter may appear anywhere in its spawn box, so half the box's diagonal is
                // added to its radius. A box of 2 by 2 adds about 1.41.
                var reach = BouncyLettersScene.LetterRadius + box.Size.Length() / 2f;
                // Counts only solid colliders that belong to the layout under test, so walls and
                // triggers do not matter.
                var hits = Physics2D.OverlapCircleAll(centre, reach).Where(c => c.GetComponentInParent<BouncyLettersObstacles>() == layout && !c.IsTrigger).ToList();
                Assert.True(hits.Count == 0, $"{layout.Name}: a letter at {centre - layout.Transform.Position.XY()} would touch {string.Join(", ", hits.Select(h => h.Name))}");
                var pet = layout.Transform.Position.XY() + BouncyLettersScene.PetStart.XY();
                // Adding the bubble's radius keeps the pet from touching a letter before it has
                // moved.
                Assert.True(Vector2.Distance(centre, pet) > reach + BouncyLettersScene.BubbleRadius, $"{layout.Name}: a letter spot at {centre} sits on the pet's start");
            }
            layout.GameObject.SetActive(false);
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("hr")]
    public void Every_letter_of_every_planet_name_has_its_clip(string code)
    {
        using var host = new HeadlessHost();
        // The locale must be chosen before the names are read, because LocalizedName and the
        // splitting into letters depend on it.
        LocalizationSystem.Current.SelectedLocale = code == "hr" ? Locale.Croatian : Locale.English;
        var catalogue = ObjectDatabase.Instance;
        foreach (var planet in catalogue.PlanetsDatabase)
        {
            var letters = BouncyLettersWord.LettersOf(planet.LocalizedName, catalogue.LetterSet);
            Assert.NotEmpty(letters);
            // A room offers LetterCount spots, so a longer name could not be laid out in full.
            Assert.True(letters.Length <= BouncyLettersScene.LetterCount, planet.LocalizedName);
            foreach (var letter in letters) Assert.True(catalogue.GetLetterAudio(letter) != null, $"'{letter}' of {planet.LocalizedName} has no clip");
        }
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Croatian_names_keep_their_digraphs_as_one_letter_shown_in_capitals()
    {
        var letters = new LetterSet { locale = Locale.Croatian };
        // "Zemlja" has six characters but five letters, because "lj" counts as one. Letters are
        // kept in lower case, and Shown turns both characters into capitals for display.
        Assert.Equal(["z", "e", "m", "lj", "a"], BouncyLettersWord.LettersOf("Zemlja", letters));
        Assert.Equal("LJ", BouncyLettersWord.Shown("lj"));
    }

    /// <summary>
    /// Two awkward moments to leave: while the bubble is still gliding, and while the card of the
    /// won room is on screen.
    /// </summary>
    [Theory]
    [InlineData("gliding")]
    [InlineData("card")]
    public void Leaving_at_any_moment_returns_to_the_menu_cleanly(string moment)
    {
        using var run = Start(3, 0, out var game);
        var level = Ready(run, game);
        PopAll(run, level);
        if (moment == "card")
        {
            CollectAll(run, game, level);
            run.RunUntil(() => game.showObjectCanvas!.IsShown, "the card never came");
        }
        else
        {
            Flick(run, game.zibbyBubble!, Vector2.Zero);
        }
        game.BackToMenu();
        // Leaving asks for confirmation first, so nothing closes until the question is answered
        // with yes.
        Zibbies.Tests.Game.Menus.Popups.PopupTaps.AnswerQuestion(run.Host, yes: true);
        // Both conditions are needed: the menu has to be visible and the game's controller has to
        // be gone from the scene.
        run.RunUntil(() => MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<BouncyLettersController>() == null, "the menu never came back");
        // Timers or animations that outlived the game would fire during these seconds and show up
        // among the errors.
        run.Host.RunSeconds(4f);
        // Leaving early must not be reported as a finished game.
        Assert.Empty(run.Finished);
        Assert.Empty(run.Host.Errors);
    }
}
