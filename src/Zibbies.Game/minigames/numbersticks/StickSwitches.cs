using Zibbies.Engine;

namespace Zibbies.Game.Minigames.NumberSticks;

/// <summary>
/// The two switches every stick and every slot of the running game share: sticks may be picked, slots may be
/// tried. They live with the runtime, so games in parallel tests keep their own.
/// </summary>
public sealed class StickSwitches
{
    public bool SticksOpen { get; set; } = true;

    public bool SlotsOpen { get; set; }

    public static StickSwitches Current
    {
        get
        {
            var registry = Runtime.Current.Singletons;
            var switches = registry.Get<StickSwitches>();
            if (switches == null)
            {
                switches = new StickSwitches();
                registry.Set(switches);
            }
            return switches;
        }
    }
}
