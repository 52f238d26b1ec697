/*
 * Checks the sample buffer between the game, which writes audio, and the device, which reads it.
 * Reading takes samples in the order written, fills any shortfall with silence and returns how
 * many samples came from the buffer.
 */
using Zibbies.Host.Raylib.Audio;

namespace Zibbies.Tests.Host;

public class AudioRingTests
{
    [Fact]
    public void Reads_back_what_was_written_and_pads_with_silence()
    {
        var ring = new AudioRing(8);
        ring.Write([1f, 2f, 3f]);
        var output = new float[5];

        var real = ring.Read(output);

        Assert.Equal(3, real);
        Assert.Equal([1f, 2f, 3f, 0f, 0f], output);
        Assert.Equal(0, ring.Count);
    }

    [Fact]
    public void Drops_the_oldest_samples_when_the_game_runs_ahead()
    {
        var ring = new AudioRing(4);
        // Six samples go into room for four, so 1 and 2 give way to the newest.
        ring.Write([1f, 2f, 3f]);
        ring.Write([4f, 5f, 6f]);
        var output = new float[4];

        ring.Read(output);

        Assert.Equal([3f, 4f, 5f, 6f], output);
    }

    [Fact]
    public void Wraps_around_the_end_of_its_buffer()
    {
        var ring = new AudioRing(4);
        var output = new float[3];
        ring.Write([1f, 2f, 3f]);
        ring.Read(output);

        // Three of the four slots have been used and emptied, so this write has to cross the end
        // of the buffer.
        ring.Write([4f, 5f, 6f]);
        ring.Read(output);

        Assert.Equal([4f, 5f, 6f], output);
    }

    [Fact]
    public void The_first_samples_follow_a_lead_of_silence_once_so_spaced_out_steps_do_not_run_the_device_dry()
    {
        var ring = new AudioRing(16, leadSamples: 4);
        var early = new float[2];
        // A read before any write gives silence without using up the lead. The first write then
        // brings 4 lead samples and its own 2, all counted as real; the second write adds no lead.
        ring.Read(early);
        ring.Write([1f, 2f]);
        var output = new float[6];

        var real = ring.Read(output);
        ring.Write([3f, 4f]);
        var later = new float[2];
        ring.Read(later);

        Assert.Equal([0f, 0f], early);
        Assert.Equal(6, real);
        Assert.Equal([0f, 0f, 0f, 0f, 1f, 2f], output);
        Assert.Equal([3f, 4f], later);
    }
}
