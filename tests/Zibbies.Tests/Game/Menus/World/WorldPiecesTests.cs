/*
 * Loads the world scene alone for each test, runs three frames and then looks up the toys by type.
 * Taps are aimed in world units at the spots where the toys can be hit. Afterwards simulated time
 * runs on, to see whether a toy returns to rest by itself. The last test inspects the finished
 * scene only and checks its rooms against the category enum.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Previews;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Menus.World;

/// <summary>The world's small toys: the windmill, the zeppelin and the map points, in a world without the rest of the game.</summary>
public sealed class WorldPiecesTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public WorldPiecesTests()
    {
        host.Runtime.Scenes.Register(WorldScene.SceneName, 0, WorldScene.Build);
        host.Runtime.Scenes.LoadScene(WorldScene.SceneName);
        host.Step(3);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tap_whirls_the_windmill_up_and_lets_it_slow_down_to_its_resting_speed()
    {
        var windmill = GameObject.FindFirst<WindmillRotator>()!;
        var animator = windmill.windmillTurbineAnimator!;
        Assert.Equal(WindmillRotator.RestSpeed, animator.GetFloat(WindmillRotator.SpeedParameter));

        // The tap lands two units above the windmill's own position.
        host.TapWorld(windmill.Transform.Position.XY() + new Vector2(0f, 2f));
        // At 0.9 seconds the speed is still above 10; 1.5 seconds later it must be back at rest to
        // three decimals.
        host.RunSeconds(0.9f);
        Assert.True(animator.GetFloat(WindmillRotator.SpeedParameter) > 10f);

        host.RunSeconds(1.5f);
        Assert.Equal(WindmillRotator.RestSpeed, animator.GetFloat(WindmillRotator.SpeedParameter), 3);
    }

    [Fact]
    public void The_zeppelin_tells_its_listeners_when_tapped_but_not_while_the_menu_is_switched_off()
    {
        var zeppelin = GameObject.FindFirst<ZeppelinButton>()!;
        var clicks = 0;
        zeppelin.ZeppelinButtonClickedEvent.AddListener(_ => clicks++);

        host.TapWorld(zeppelin.Transform.Position.XY());
        Assert.Equal(1, clicks);

        MenuManager.Instance!.Enabled = false;
        // Calls the handler directly, so no hit test can swallow the press: the handler itself
        // must respect the disabled menu.
        zeppelin.ZeppelinPressed();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_map_point_pops_up_its_game_and_closes_by_itself()
    {
        var point = GameObject.FindAll<MapPoint>().First();
        Assert.False(point.IsShowingInfo);

        host.TapWorld(point.Transform.Position.XY() + new Vector2(0.1f, 0.5f));

        Assert.True(point.IsShowingInfo);
        Assert.Same(point.GameInfo!.gameImage, point.locationRenderer!.Sprite);
        Assert.False(string.IsNullOrEmpty(point.gameName!.Text));
        // Half a second beyond showSeconds leaves time for the closing.
        host.RunSeconds(point.showSeconds + 0.5f);
        Assert.False(point.IsShowingInfo);
    }

    [Fact]
    public void Every_category_has_exactly_one_room()
    {
        // Sorting makes the comparison independent of scene order. A missing room and a doubled
        // one both break the equality with the enum's values.
        var rooms = GameObject.FindAll<RoomButton>().Select(r => r.category).OrderBy(c => c).ToArray();
        Assert.Equal(Enum.GetValues<GameCategory>(), rooms);
    }
}
