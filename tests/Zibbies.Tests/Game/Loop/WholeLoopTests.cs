using Zibbies.Engine;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Minigames.Memory;
using Zibbies.Game.Pets.Evolution;
using Zibbies.Tests.Game.Minigames.Memory;
using Zibbies.Tests.Game.Rewards;

namespace Zibbies.Tests.Game.Loop;

public class WholeLoopTests
{
    /// <summary>
    /// The first loop a child plays: boot, intro, the world, memory cards from the game selection, feeding the
    /// pet and both cards, back to the world — and what the profile store holds afterwards.
    /// </summary>
    [Fact]
    public void From_boot_through_memory_cards_and_feeding_back_to_the_world_with_the_profile_saved()
    {
        using var run = new CardGameRun(age: 3, fromBoot: true);
        var store = CloudServices.Current.Store;
        var game = run.PressGameButton<MemoryController>(MemoryScene.Name);
        MemoryTable.PlayToTheEnd(run, game);
        run.RunUntil(() => EvolutionManager.Instance!.State == EvolutionPanelState.Feeding, "the feeding panel never opened");
        run.Host.Step(2);

        RewardHands.PlayThrough(run.Host);
        run.RunUntil(() => MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<MemoryController>() == null, "the world never came back");
        run.Host.RunSeconds(1.5f);

        Assert.Equal([MemoryScene.Name], run.Finished);
        Assert.Null(run.Host.Runtime.Scenes.GetSceneByName(MemoryScene.Name));
        Assert.Equal(2, store.GetInt(SaveKeys.StarCount));
        var pets = store.GetString(SaveKeys.ZibbyData)!;
        Assert.Contains("\"Progress\":0.", pets);
        Assert.DoesNotContain("\"ZibbyID\":\"bubbo\",\"Level\":0,\"Progress\":0.0,", pets);
        var badges = store.GetString(SaveKeys.Badges)!;
        Assert.Matches("\"BadgeType\":7,\"Progress\":0\\.[1-9]", badges);
        Assert.Empty(run.Host.Errors);
    }
}
