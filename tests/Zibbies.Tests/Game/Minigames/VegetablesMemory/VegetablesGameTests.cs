/*
 * Plays the vegetable game on a headless host and checks its difficulty, the farmer's cloud, right
 * and wrong drops, hints and leaving early. Each test that plays opens its own run for a child of
 * a given age, starts the game through FieldPlay and then reads the level's state directly.
 * Picking up a vegetable closes the cloud, so tests that place several by hand tap the farmer
 * again between drags. Timed steps such as a vegetable's way home only advance when the test runs
 * the host.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.VegetablesMemory;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Minigames.VegetablesMemory;

public sealed class VegetablesGameTests
{
    [Theory]
    [InlineData(3, 0f, 0f, 3, 3)]
    [InlineData(5, 1.5f, 0f, 4, 4)]
    [InlineData(8, 4.5f, 4.5f, 5, 9)]
    public void Each_difficulty_plays_from_the_game_button_to_the_finish(int age, float memory, float logic, int fields, int vegetables)
    {
        using var run = new CardGameRun(age);
        run.Profile.Badges.Single(b => b.BadgeType == BadgeType.Memory).progress = memory;
        run.Profile.Badges.Single(b => b.BadgeType == BadgeType.Logic).progress = logic;
        // The badge values were written straight into the profile, so they are synced before the
        // game starts and picks its difficulty.
        run.Profile.SyncBadges();
        var game = FieldPlay.Start(run);
        Assert.Equal(fields, game.gameLevels.Length);

        var played = FieldPlay.PlayToTheEnd(run, game);

        // Every field of one game has the same number of vegetables, so age 5 with 1.5 memory must
        // give 4, 4, 4, 4.
        Assert.Equal(Enumerable.Repeat(vegetables, fields), played);
        Assert.Equal([VegetablesMemoryScene.Name], run.Finished);
        // There is one star fewer than there are fields: 3 fields give 2 stars and 5 give 4.
        Assert.Equal(fields - 1, run.Stars);
        Assert.True(!run.Host.Errors.Any(), string.Join("\n", run.Host.Errors.Select(e => e.Message)));
    }

    /// <summary>
    /// The two numbers grow separately: scores 7 and 14 both give 5 fields, but 7 and 9 vegetables.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3)]
    [InlineData(4, 4, 4)]
    [InlineData(7, 5, 7)]
    [InlineData(14, 5, 9)]
    public void Age_and_badges_give_the_fields_and_their_vegetables(int score, int levels, int vegetables)
    {
        Assert.Equal(levels, VegetablesDifficulty.Levels(score));
        Assert.Equal(vegetables, VegetablesDifficulty.Vegetables(score));
    }

    [Fact]
    public void The_farmers_cloud_closes_when_a_vegetable_is_picked_up()
    {
        using var run = new CardGameRun(age: 3);
        var level = FieldPlay.Level(FieldPlay.Start(run));
        var farmer = level.farmerController!;
        Assert.Equal(FarmerFace.Happy, farmer.Face);
        Assert.False(level.CloudShown);

        FieldPlay.TapFarmer(run, level);
        Assert.True(level.CloudShown);
        Assert.Equal(FarmerFace.Thinking, farmer.Face);
        Assert.All(level.tasks.Where(t => t.GameObject.ActiveSelf), t => Assert.True(t.IsShown));

        var vegetable = level.vegetables[0];
        // The finger goes down and stays down, which shows that the pick-up itself closes the
        // cloud and not the drop.
        run.Host.Press(run.Host.WorldToScreen(vegetable.Transform.Position));
        run.Host.Step(2);
        Assert.False(level.CloudShown);
        Assert.Equal(FarmerFace.Default, farmer.Face);
        Assert.All(level.tasks, t => Assert.False(t.IsShown));
        Assert.True(vegetable.isDragging);
        run.Host.Release();
        run.Host.Step();
    }

    [Fact]
    public void A_right_drop_stays_in_the_closed_cloud_and_a_wrong_one_worries_the_farmer_and_goes_home()
    {
        using var run = new CardGameRun(age: 4);
        var level = FieldPlay.Level(FieldPlay.Start(run));
        var farmer = level.farmerController!;
        FieldPlay.TapFarmer(run, level);
        var (right, other) = (level.vegetables[0], level.vegetables[1]);
        // The tile is looked up before the drag, while its vegetable is still waiting to be
        // placed.
        var rightTile = FieldPlay.TileOf(level, right);

        FieldPlay.Drag(run, right, rightTile.GameObject);
        Assert.Equal(1, level.correctTilesSelected);
        Assert.Equal(FarmerFace.Happy, farmer.Face);
        Assert.False(level.CloudShown);
        // A filled tile keeps showing its vegetable although the rest of the cloud has closed.
        Assert.True(rightTile.IsShown);

        var home = other.Transform.Position;
        // The target is a real place in the cloud, but it belongs to the third vegetable, so only
        // the picture is wrong.
        FieldPlay.Drag(run, other, FieldPlay.TileOf(level, level.vegetables[2]).GameObject);
        Assert.Equal(1, level.correctTilesSelected);
        Assert.Equal(FarmerFace.Worried, farmer.Face);
        Assert.True(other.GameObject.ActiveSelf);
        // The vegetable cannot be picked up again on its way home; the 1.1 seconds below cover
        // that way.
        Assert.False(other.isInteractable);
        run.Host.RunSeconds(1.1f);
        Assert.True(other.isInteractable);
        Assert.Equal(home.X, other.Transform.Position.X, 2);
        Assert.Equal(home.Y, other.Transform.Position.Y, 2);
        Assert.True(rightTile.IsShown);
    }

    [Fact]
    public void Vegetables_and_places_that_are_not_dealt_leave_the_field_so_nothing_can_pick_them()
    {
        using var run = new CardGameRun(age: 3);
        var level = FieldPlay.Level(FieldPlay.Start(run));
        // Inactive objects are included, otherwise the search would miss the undealt vegetables
        // and the count could not reach the maximum.
        var all = level.vegetablesHolder!.GameObject.GetComponentsInChildren<VegetableDraggable>(includeInactive: true);
        var tiles = level.cloudTaskHolder!.GameObject.GetComponentsInChildren<TaskTile>(includeInactive: true);
        Assert.Equal(VegetablesDifficulty.MostVegetables, all.Length);
        Assert.Equal(VegetablesDifficulty.MostVegetables, tiles.Length);
        Assert.Equal(3, all.Count(v => v.GameObject.ActiveSelf));
        Assert.Equal(3, tiles.Count(t => t.GameObject.ActiveSelf));
        Assert.Equal(3, level.vegetables.Count);
        // Each dealt vegetable must have exactly one active tile with its picture, or the field
        // would have no clear answer.
        Assert.All(level.vegetables, v => Assert.Single(tiles, t => t.GameObject.ActiveSelf && t.CurrentSprite == v.Picture));

        // A press where an undealt vegetable would lie picks up nothing and leaves the cloud open.
        FieldPlay.TapFarmer(run, level);
        var undealt = all.First(v => !v.GameObject.ActiveSelf);
        run.Host.TapWorld(undealt.spawnLocation!.Position.XY());
        Assert.True(level.CloudShown);
        Assert.All(all, v => Assert.False(v.isDragging));
    }

    [Fact]
    public async Task The_hint_taps_the_farmer_while_the_cloud_is_closed_and_drags_a_dealt_vegetable_to_its_place_when_open()
    {
        using var run = new CardGameRun(age: 3);
        var game = FieldPlay.Start(run);
        var level = FieldPlay.Level(game);

        var closed = await game.GetTutorialInstruction(CancellationToken.None);
        Assert.Equal(TutorialType.Click, closed.TutorialType);
        Assert.Equal(level.farmerClickTransform!.Position, closed.StartPosition);

        FieldPlay.TapFarmer(run, level);
        // The list has to keep vegetables that are already placed. If it shrank with each one, a
        // field of three would leave this loop after two and fail the completeness check below.
        for (var placed = 0; placed < level.vegetables.Count; placed++)
        {
            var hint = await game.GetTutorialInstruction(CancellationToken.None);
            Assert.Equal(TutorialType.Drag, hint.TutorialType);
            // The hint carries only positions, so the vegetable is found by an exact match with
            // the place where it lies.
            var pointed = level.vegetables.Single(v => v.Transform.Position == hint.StartPosition);
            Assert.True(pointed.GameObject.ActiveSelf && pointed.isInteractable);
            Assert.Equal(FieldPlay.TileOf(level, pointed).Transform.Position, hint.EndPosition);
            FieldPlay.Drag(run, pointed, FieldPlay.TileOf(level, pointed).GameObject);
            // The drag has closed the cloud, and the next hint is a drag only while it is open.
            // After the last vegetable there is nothing left to show.
            if (!level.IsComplete) FieldPlay.TapFarmer(run, level);
        }
        Assert.True(level.IsComplete);
        // A complete field still answers the request, but with an instruction that is not valid.
        var after = game.GetTutorialInstruction(CancellationToken.None);
        Assert.False((await after).IsValid);
    }

    [Theory]
    [InlineData("drag")]
    [InlineData("return")]
    [InlineData("confetti")]
    public void Leaving_mid_field_ends_the_game_without_errors(string moment)
    {
        using var run = new CardGameRun(age: 3);
        var game = FieldPlay.Start(run);
        var level = FieldPlay.Level(game);
        FieldPlay.TapFarmer(run, level);
        var first = level.vegetables[0];
        // Each case stops at a point where something is still going on: a finger holding a
        // vegetable, a vegetable on its way home, or a field that has just been completed.
        switch (moment)
        {
            case "drag":
                run.Host.Press(run.Host.WorldToScreen(first.Transform.Position));
                run.Host.Step(3);
                break;
            case "return":
                // The second vegetable's tile is wrong for the first one, which sends it home.
                FieldPlay.Drag(run, first, FieldPlay.TileOf(level, level.vegetables[1]).GameObject);
                break;
            case "confetti":
                foreach (var vegetable in level.vegetables.ToList())
                {
                    FieldPlay.TapFarmer(run, level);
                    FieldPlay.Drag(run, vegetable, FieldPlay.TileOf(level, vegetable).GameObject);
                }
                Assert.True(level.IsComplete);
                break;
        }

        GameChannels.Instance.ExitGameRequest.Invoke(VegetablesMemoryScene.Name);
        // The finger is lifted only after the exit was requested, so in the drag case the release
        // reaches a game that is already leaving.
        run.Host.Release();
        run.RunUntil(() => GameObject.FindFirst<VegetableMemoryController>() == null, "the game never unloaded");
        // Two more seconds give delayed work time to run after the unload, where it would show up
        // as an error or a late finish.
        run.Host.RunSeconds(2f);
        Assert.Empty(run.Finished);
        Assert.True(!run.Host.Errors.Any(), string.Join("\n", run.Host.Errors.Select(e => e.Message)));
    }
}
