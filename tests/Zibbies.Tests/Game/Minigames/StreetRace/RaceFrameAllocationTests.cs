using Zibbies.Game.Audio;
using Zibbies.Game.Minigames.PoolRace;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Game.Minigames.StreetRace;

namespace Zibbies.Tests.Game.Minigames.StreetRace;

/// <summary>
/// A race's frames allocate nothing in the median, while the board waits and while the pets run and walk back.
/// Frames with a voice line playing are left out: without a window the clip is decoded on the game thread.
/// </summary>
public sealed class RaceFrameAllocationTests
{
    [Theory]
    [InlineData(StreetRaceScene.Name)]
    [InlineData(PoolRaceScene.Name)]
    public void A_whole_race_allocates_nothing_per_frame_in_the_median(string scene)
    {
        using var run = new RaceRun(age: 3);
        RaceController game = scene == StreetRaceScene.Name
            ? run.PressGameButton<StreetRaceController>(scene)
            : run.PressGameButton<PoolRaceController>(scene);
        var bytes = new List<long>();
        var answers = 0;
        var frames = 0;
        while (game.levelIndex == 0)
        {
            if (game.raceTask is { IsWaitingForAnswer: true } && game.raceTask.panels.All(p => p.LocalScale.X > 0.999f)) run.Answer(game, right: answers++ % 2 == 0);
            var speaking = Speaking();
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step();
            if (!speaking && !Speaking()) bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.True(++frames < RaceRun.Patience, "the race never ended");
        }

        Assert.True(bytes.Count >= 120, $"only {bytes.Count} of {frames} frames were quiet");
        bytes.Sort();
        Assert.True(bytes[bytes.Count / 2] == 0, $"a race allocates {bytes[bytes.Count / 2]} B per frame (median of {bytes.Count})");
    }

    private static bool Speaking() => AudioManager.Instance?.voiceAudioSource is { IsPlaying: true };
}
