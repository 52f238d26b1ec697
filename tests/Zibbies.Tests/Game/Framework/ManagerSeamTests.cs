using Zibbies.Engine;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Pets.Evolution;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Framework;

/// <summary>
/// The framework reaches the menu, the popups and the reward panel only through what they register. A manager
/// that forgot to register would not fail loudly: the framework's calls would quietly do nothing.
/// </summary>
public sealed class ManagerSeamTests
{
    [Fact]
    public void The_main_scene_registers_its_managers_for_the_framework()
    {
        using var run = new CardGameRun(age: 5);
        var singletons = run.Host.Runtime.Singletons;

        Assert.Same(MenuManager.Instance, singletons.Get<IMenuScreen>());
        Assert.Same(PopupManager.Instance, singletons.Get<IGamePopups>());
        Assert.Same(EvolutionManager.Instance, singletons.Get<IRewardFlow>());
        Assert.Same(MenuManager.Instance, LevelManager.Instance?.MenuManager);
    }

    [Fact]
    public void A_second_manager_leaves_the_first_registered_and_a_destroyed_one_is_let_go()
    {
        using var run = new CardGameRun(age: 5);
        var singletons = run.Host.Runtime.Singletons;
        var first = MenuManager.Instance;

        new GameObject("Second Menu").AddComponent<MenuManager>();
        new GameObject("Second Popups").AddComponent<PopupManager>();
        run.Host.Step(2);
        Assert.Same(first, singletons.Get<IMenuScreen>());
        Assert.Same(PopupManager.Instance, singletons.Get<IGamePopups>());

        GameObject.Destroy(first!.GameObject);
        run.Host.Step(2);
        Assert.Null(singletons.Get<IMenuScreen>());
    }
}
