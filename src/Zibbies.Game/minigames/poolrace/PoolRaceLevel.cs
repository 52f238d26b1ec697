using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.PoolRace;

/// <summary>One race across the pool; every task is a count of fingers.</summary>
public sealed class PoolRaceLevel : RaceLevel
{
    public PoolRaceController? poolRaceController => raceController as PoolRaceController;

    public PoolRaceTask? poolRaceTask => raceTask as PoolRaceTask;
}
