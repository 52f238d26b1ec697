using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.PoolRace;

/// <summary>The pool race: the child's pet and a rival swim across the pool, a stroke for every hand counted.</summary>
public sealed class PoolRaceController : RaceController
{
    public PoolRaceTask? PoolRaceTask => raceTask as PoolRaceTask;
}
