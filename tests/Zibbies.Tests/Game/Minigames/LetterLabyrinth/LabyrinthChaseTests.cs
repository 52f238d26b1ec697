/*
 * Drives the maze chase directly, without opening the game: the pet follows a finger, the pirate
 * hunts it, and tokens and power-ups lie on cells. Chase sets up a small maze with the pet at (1,
 * 1), and Run feeds it fixed frames with one finger position, or null for a lifted finger.
 * Positions are in cell units, so walking distances can be counted on the Ring drawing. Tests that
 * need the pirate out of the way set its speed to zero, and the others depend on how long it takes
 * to arrive. Events are counted in local variables to prove that something happened exactly once.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.LetterLabyrinth;
using Zibbies.Game.Parents.Localization;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Minigames.LetterLabyrinth;

public sealed class LabyrinthChaseTests
{
    private const float Frame = 1f / 60f;

    // A ring of corridor around one wall block.
    private static readonly string[] Ring =
    [
        "#########",
        "#.......#",
        "#.#####.#",
        "#.......#",
        "#########",
    ];

    /// <summary>
    /// Seeding the random source keeps the chase repeatable. There may be more token cells than
    /// letters; the spare ones are free places for lost tokens.
    /// </summary>
    private static LabyrinthChase Chase(string[] word, LabyrinthCell[] tokenCells, LabyrinthCell pirateStart, params LabyrinthPowerUp[] powerUps) =>
        new(new LabyrinthMaze(Ring), new LabyrinthCell(1, 1), pirateStart, word, tokenCells, powerUps, new Random(7).Next);

    private static void Run(LabyrinthChase chase, float seconds, Vector2? finger)
    {
        for (var t = 0f; t < seconds; t += Frame) chase.Update(Frame, finger);
    }

    /// <summary>
    /// From (3, 1) to (3, 3) the way by the left side takes 2 + 2 + 2 = 6 steps and by the right 4
    /// + 2 + 4 = 10, so the first step is to (2, 1). The last two rows stay where they are: one is
    /// already there, and the other asks for (4, 2), which is wall.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 3, 1, 2)]
    [InlineData(1, 1, 7, 1, 2, 1)]
    [InlineData(3, 1, 3, 3, 2, 1)]
    [InlineData(1, 1, 1, 1, 1, 1)]
    [InlineData(1, 1, 4, 2, 1, 1)]
    public void The_next_step_follows_a_shortest_way_round_the_walls(int fromX, int fromY, int toX, int toY, int stepX, int stepY) =>
        Assert.Equal(new LabyrinthCell(stepX, stepY), new LabyrinthMaze(Ring).NextStep(new(fromX, fromY), new(toX, toY)));

    [Fact]
    public void The_pet_walks_the_corridors_toward_the_finger_and_stops_when_it_is_lifted()
    {
        var chase = Chase(["a", "b", "c"], [new(7, 3), new(6, 3), new(5, 3)], new(7, 1));
        chase.Pirate.Speed = 0f;
        Run(chase, 0.5f, new Vector2(1f, 3f));
        var held = chase.Pet.Position;
        Assert.Equal(1f, held.X, 3);
        Assert.True(held.Y > 1f);
        // A single frame without a finger comes first, so a pet that glided on even briefly would
        // be noticed.
        chase.Update(Frame, null);
        Assert.Equal(held, chase.Pet.Position);
        Run(chase, 1f, null);
        Assert.Equal(held, chase.Pet.Position);
    }

    [Fact]
    public void A_pirate_meeting_the_pet_twice_within_the_immunity_takes_one_token()
    {
        // The chase itself runs without a host; this one is here for the log that is searched
        // below.
        using var host = new HeadlessHost(seed: 1);
        var chase = Chase(["a", "b", "c"], [new(2, 1), new(3, 1), new(1, 3)], new(6, 1));
        chase.Pirate.Speed = 0f;
        var lost = 0;
        // The pet collects (2, 1) and (3, 1) on its way to the pirate at (6, 1), so it arrives
        // with two tokens to lose.
        chase.TokenLost += _ => lost++;
        // Walking into the pirate and staying on it: the first touch costs a token, the next ones are inside the immunity.
        Run(chase, 2f, new Vector2(6f, 1f));
        Assert.Equal(1, lost);
        Assert.Equal(1, chase.CollectedCount);
        Assert.Equal(1, chase.LitSlots.Count(lit => lit));
        Run(chase, LabyrinthChase.CatchImmunitySeconds + 0.2f, new Vector2(6f, 1f));
        Assert.Equal(2, lost);
        Assert.Equal(0, chase.CollectedCount);
        // The third catch finds nothing to take: the loss count stays at two and the message is
        // logged instead.
        Run(chase, LabyrinthChase.CatchImmunitySeconds + 0.2f, new Vector2(6f, 1f));
        Assert.Equal(2, lost);
        Assert.True(host.HasLog("You have no letters"));
        Assert.All(chase.Tokens, t => Assert.False(t.IsCollected));
        Assert.All(chase.LitSlots, Assert.False);
    }

    [Fact]
    public void A_caught_pet_loses_the_token_it_stands_on_to_a_free_place_while_the_pirate_walks_home_and_rests()
    {
        // Three letters, four places: the fourth, (1, 3), is free and farthest from the token's own cell.
        var chase = Chase(["a", "b", "c"], [new(2, 1), new(7, 3), new(6, 3), new(1, 3)], new(7, 1));
        var home = new LabyrinthCell(7, 1).Centre;
        var lost = 0;
        chase.TokenLost += _ => lost++;
        // The pet takes the token and rests on its cell until the pirate comes along the top corridor.
        var onToken = new Vector2(2f, 1f);
        Run(chase, 3f, onToken);
        Assert.Equal(1, lost);
        Assert.True(chase.IsPirateRetreating);
        Assert.False(chase.Tokens[0].IsCollected);
        Assert.Equal(new LabyrinthCell(1, 3), chase.Tokens[0].Cell);
        // Waits for the walk home but gives up after 5 s, in which case the position check that
        // follows fails.
        for (var t = 0f; chase.IsPirateRetreating && t < 5f; t += Frame) chase.Update(Frame, onToken);
        Assert.Equal(home, chase.Pirate.Position);
        Run(chase, LabyrinthChase.PirateRestSeconds - 0.2f, onToken);
        Assert.Equal(home, chase.Pirate.Position);
        Assert.Equal(1, lost);
        Assert.Equal(0, chase.CollectedCount);
        // The rest had 0.2 s left, so after this half second the pirate has been free to move for
        // about 0.3 s and must have left home.
        Run(chase, 0.5f, onToken);
        Assert.NotEqual(home, chase.Pirate.Position);
        Run(chase, 1f, new Vector2(1f, 3f));
        Assert.True(chase.Tokens[0].IsCollected);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_pet_walking_past_the_pirate_is_caught_unless_the_pirate_is_frozen(bool frozen, int catches)
    {
        // The freeze lies on the same cell as the first token, so the opening 0.4 s picks up both
        // before the pet heads for the pirate.
        LabyrinthPowerUp[] powerUps = frozen ? [new(LabyrinthPowerUpKind.FreezeEnemy, new LabyrinthCell(2, 1))] : [];
        var chase = Chase(["a", "b", "c"], [new(2, 1), new(7, 3), new(6, 3), new(1, 3)], new(4, 1), powerUps);
        var caught = 0;
        chase.PetCaught += () => caught++;
        Run(chase, 0.4f, new Vector2(2f, 1f));
        Run(chase, 2f, new Vector2(6f, 1f));
        Assert.True(chase.Pet.Position.X > 5f);
        Assert.Equal(catches, caught);
        // A catch costs the only token held: one catch leaves 0 collected, and no catch leaves 1.
        Assert.Equal(1 - catches, chase.CollectedCount);
    }

    [Fact]
    public void A_power_up_the_pirate_walks_over_stays_for_the_pet()
    {
        var freeze = new LabyrinthPowerUp(LabyrinthPowerUpKind.FreezeEnemy, new LabyrinthCell(4, 3));
        // From (6, 3) to the pet at (1, 1) the pirate needs 5 + 2 = 7 steps leftward and 1 + 2 + 6
        // = 9 the other way, so it must cross the power-up at (4, 3).
        var chase = Chase(["a", "b", "c"], [new(7, 2), new(7, 1), new(6, 1)], new(6, 3), freeze);
        // The pet stays put in the corner while the pirate comes to it along the lower corridor over the power-up.
        Run(chase, 2.2f, null);
        Assert.True(chase.Pirate.Position.X < 4f);
        Assert.True(freeze.IsAvailable);
        Assert.Equal(0f, chase.FreezeSeconds);
    }

    [Theory]
    [InlineData(LabyrinthPowerUpKind.SpeedPowerUp)]
    [InlineData(LabyrinthPowerUpKind.FreezeEnemy)]
    [InlineData(LabyrinthPowerUpKind.MagnetPowerUp)]
    [InlineData(LabyrinthPowerUpKind.ShieldPlayer)]
    public void The_pet_takes_a_power_up_which_grows_back_later(LabyrinthPowerUpKind kind)
    {
        var powerUp = new LabyrinthPowerUp(kind, new LabyrinthCell(2, 1));
        var chase = Chase(["a", "b", "c"], [new(7, 3), new(6, 3), new(5, 3)], new(7, 3), powerUp);
        chase.Pirate.Speed = 0f;
        Run(chase, 0.5f, new Vector2(2f, 1f));
        Assert.False(powerUp.IsAvailable);
        var effect = kind switch
        {
            LabyrinthPowerUpKind.SpeedPowerUp => chase.SpeedSeconds,
            LabyrinthPowerUpKind.FreezeEnemy => chase.FreezeSeconds,
            LabyrinthPowerUpKind.MagnetPowerUp => chase.MagnetSeconds,
            _ => chase.ShieldSeconds,
        };
        // Up to half a second of the effect has already run off by now, so the bound sits below
        // the full duration.
        Assert.True(effect > 4f);
        // Walking off it, or the pet standing there would take it again the moment it grows back.
        Run(chase, LabyrinthPowerUp.ReturnSeconds, new Vector2(1f, 3f));
        Assert.True(powerUp.IsAvailable);
    }

    [Fact]
    public void The_word_lights_letter_by_letter_and_a_repeated_letter_lights_each_slot_once()
    {
        // The tokens lie along the top corridor in spelling order, so one walk to (7, 1) collects
        // a, n and a. The second a must light the last slot, not the first one again.
        var chase = Chase(["a", "n", "a"], [new(3, 1), new(5, 1), new(7, 1)], new(1, 3));
        chase.Pirate.Speed = 0f;
        var finished = 0;
        chase.Finished += () => finished++;
        var litCounts = new List<int>();
        // The slots are read inside the event, so the chase has to light a slot before it raises
        // TokenCollected.
        chase.TokenCollected += _ => litCounts.Add(chase.LitSlots.Count(lit => lit));
        Run(chase, 3f, new Vector2(7f, 1f));
        Assert.Equal([1, 2, 3], litCounts);
        Assert.All(chase.LitSlots, Assert.True);
        Assert.Equal(1, finished);
        Assert.True(chase.IsFinished);
        Assert.True(chase.Pet.IsStopped);
        Assert.True(chase.Pirate.IsStopped);
    }

    [Fact]
    public void Words_come_only_from_items_with_a_picture()
    {
        using var host = new HeadlessHost(seed: 1);
        var system = new LocalizationSystem(null);
        system.AddStringTable(Locale.English, new StringTable("words", "en", new Dictionary<string, string> { ["Cat"] = "cat", ["Dog"] = "dog" }));
        LocalizationSystem.SetCurrent(system);
        var blank = Texture.FromPixels("blank", 1, 1, [255, 255, 255, 255]);
        var cat = new DatabaseItem { Name = new LocalizedString("words", "Cat"), sprite = new Sprite("Cat", blank) };
        // Has a name and an entry in the string table just like the cat, so the missing sprite is
        // the only reason to leave it out.
        var dog = new DatabaseItem { Name = new LocalizedString("words", "Dog") };
        var catalogue = new ObjectDatabase { databaseItems = [cat, dog] };
        Assert.Equal([cat], LabyrinthWords.Available(catalogue));
    }
}
