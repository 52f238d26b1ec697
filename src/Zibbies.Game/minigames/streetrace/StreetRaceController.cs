using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.StreetRace;

/// <summary>The street race: the child's pet and a rival run down the street, a step for every sum answered.</summary>
public sealed class StreetRaceController : RaceController
{
    public StreetRaceTask? StreetRaceTask => raceTask as StreetRaceTask;
}
