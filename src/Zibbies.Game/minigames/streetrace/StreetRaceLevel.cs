/*
 * Makes each task of the street race an addition: AskTask calls GenerateTask on a StreetRaceTask
 * and leaves any other kind of task to its own Ask.
 */
using Zibbies.Game.Audio;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.StreetRace;

/// <summary>One race down the street; every task is an addition.</summary>
public sealed class StreetRaceLevel : RaceLevel
{
    public StreetRaceController? streetRaceController => raceController as StreetRaceController;

    public StreetRaceTask? streetRaceTask => raceTask as StreetRaceTask;

    protected override void AskTask(RaceTask task)
    {
        if (task is StreetRaceTask sums) sums.GenerateTask(this, OperationType.Addition);
        else task.Ask(this);
    }
}
