/*
 * Checks which stretches of draw commands StillRunPlanner reports as unchanged and long enough to
 * cache. The planner remembers earlier frames, so each test feeds one planner repeated frames of
 * commands with one hash per command, and reads Runs after the last Plan.
 */
using Zibbies.Engine.Rendering;
using Zibbies.Host.Raylib.Rendering;

namespace Zibbies.Tests.Host;

public class StillRunPlannerTests
{
    // One letter per command: 'q' a quad that stays, 'm' one that moves every frame, 'M' a masked one that stays,
    // '[' and ']' a clip around what follows.
    [Theory]
    [InlineData("qqqqq", "0-5", "everything still is one run")]
    [InlineData("qqqmqqqq", "0-3 4-8", "a moving command splits the runs")]
    [InlineData("qqmqqmqqq", "6-9", "runs shorter than the minimum are drawn directly")]
    [InlineData("qqqMqqq", "0-3 4-7", "masked commands are drawn directly")]
    [InlineData("qqq[qqq]qqq", "0-3 8-11", "nothing inside a clip is cached")]
    [InlineData("mmm", "", "nothing still")]
    public void Runs_are_the_long_stretches_that_stayed_the_same(string scene, string expected, string because)
    {
        // Run ends are exclusive: in qqmqqmqqq the last three commands are 6-9, while the two
        // pairs before them are too short to count.
        var planner = new StillRunPlanner();
        var commands = scene.Select(c => new DrawCommand
        {
            Kind = c switch { '[' => DrawKind.PushClip, ']' => DrawKind.PopClip, _ => DrawKind.Quad },
            MaskMode = c == 'M' ? MaskMode.VisibleInsideMask : MaskMode.None,
        }).ToArray();

        // One pass more than the threshold, because the first frame only supplies hashes for later
        // ones to be compared with.
        for (var frame = 0; frame <= StillRunPlanner.StableFramesBeforeCaching; frame++)
        {
            var hashes = scene.Select((c, i) => c == 'm' ? (ulong)(frame * 100 + i) : (ulong)i).ToArray();
            planner.Plan(commands, hashes);
        }

        Assert.True(expected == string.Join(" ", planner.Runs.Select(r => $"{r.Start}-{r.End}")), because);
    }

    [Fact]
    public void A_change_takes_a_command_out_of_its_run_until_it_has_been_still_again_for_a_while()
    {
        var planner = new StillRunPlanner();
        var commands = new DrawCommand[6];
        ulong[] still = [1, 2, 3, 4, 5, 6];
        ulong[] changed = [1, 2, 3, 40, 5, 6];
        for (var frame = 0; frame <= StillRunPlanner.StableFramesBeforeCaching; frame++) planner.Plan(commands, still);
        Assert.Equal([(0, 6)], planner.Runs);

        // Only index 3 differs. Commands 0 to 2 remain a run, but the two after it are now cut off
        // and too short for one of their own.
        planner.Plan(commands, changed);
        Assert.Equal([(0, 3)], planner.Runs);

        for (var frame = 0; frame < StillRunPlanner.StableFramesBeforeCaching; frame++) planner.Plan(commands, changed);
        Assert.Equal([(0, 6)], planner.Runs);
    }
}
