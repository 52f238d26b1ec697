using Zibbies.Engine;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Pets;

namespace Zibbies.Game.Menus.PetSelection;

/// <summary>
/// The two choices every pet and evolution button shares. Each run has its own pair, so games running side by
/// side (tests) never hear each other's presses.
/// </summary>
internal sealed class SelectionEvents
{
    public Action<Zibby>? SelectZibby;
    public Action<Level>? SelectEvolution;

    public static SelectionEvents Current
    {
        get
        {
            var registry = Runtime.Current.Singletons;
            var events = registry.Get<SelectionEvents>();
            if (events == null)
            {
                events = new SelectionEvents();
                registry.Set(events);
            }
            return events;
        }
    }
}
