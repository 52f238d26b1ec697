/*
 * Checks the order, timing and dropping of spoken lines in the manager's voice queue, and which
 * words a sum or an operation speaks. Tests queue lines with PlayVoiceShotQueued, run the host and
 * read the left channel. Each line has its own constant level, so the list of levels heard tells
 * which lines played and in what order, while run starts and ends give the gaps between them.
 */
using Zibbies.Game.Audio;
using Zibbies.Tests.Engine.Audio;

namespace Zibbies.Tests.Game.Audio;

public class VoiceQueueTests
{
    // A waiting line looks again every 50 ms, and only on a frame: it may start that much after the previous one ends.
    private const int LongestGap = 2205 + 735;

    [Fact]
    public void Three_queued_lines_play_whole_back_to_back_in_the_order_they_were_queued()
    {
        using var rig = new AudioRig();
        var lines = new[] { AudioRig.Line("one", 0.31f, 0.1f), AudioRig.Line("two", 0.27f, 0.2f), AudioRig.Line("three", 0.23f, 0.4f) };

        foreach (var line in lines) rig.Manager.PlayVoiceShotQueued(line, 1f);
        rig.Host.RunSeconds(1.2f);

        var heard = Listening.Sounds(rig.Left);
        Assert.Equal([0.1f, 0.2f, 0.4f], heard.Select(r => r.Value));
        // Equal sample counts show that no line was cut short by the one after it.
        for (var i = 0; i < lines.Length; i++) Assert.Equal(lines[i].FrameCount, heard[i].Length);
        // The lower bound of 0 rules out overlap; the upper one is 2940 samples, about 67 ms.
        for (var i = 1; i < heard.Count; i++) Assert.InRange(heard[i].Start - heard[i - 1].End, 0, LongestGap);
    }

    [Fact]
    public void A_sixth_line_while_one_plays_drops_the_five_waiting_and_is_heard_next()
    {
        using var rig = new AudioRig();
        rig.Manager.PlayVoiceShotQueued(AudioRig.Line("playing", 0.3f, 0.1f), 1f);
        for (var i = 0; i < 5; i++) rig.Manager.PlayVoiceShotQueued(AudioRig.Line("waiting " + i, 0.2f, 0.2f), 1f);
        // Six lines were queued but five are counted, because the one already playing has left the
        // queue.
        Assert.Equal(5, rig.Manager.QueuedVoiceClips);

        rig.Manager.PlayVoiceShotQueued(AudioRig.Line("sixth", 0.2f, 0.4f), 1f);
        // The new line clears the full queue and then joins it, so it is the only one waiting.
        Assert.Equal(1, rig.Manager.QueuedVoiceClips);
        // Long enough for all seven lines had none been dropped: 0.3 + 6 * 0.2 = 1.5 s plus six
        // gaps of at most 67 ms, about 1.9 s. A line missing from the recording was therefore
        // really dropped.
        rig.Host.RunSeconds(2f);

        var heard = Listening.Sounds(rig.Left);
        Assert.Equal([0.1f, 0.4f], heard.Select(r => r.Value));
        Assert.InRange(heard[1].Start - heard[0].End, 0, LongestGap);
        Assert.Equal(0, rig.Manager.QueuedVoiceClips);
    }

    [Fact]
    public void Leaving_a_game_cuts_the_line_drops_the_waiting_ones_and_says_goodbye_at_once()
    {
        using var rig = new AudioRig();
        rig.Catalogue.Goodbye = AudioRig.Line("goodbye", 0.4f, 0.7f);
        rig.Manager.PlayVoiceShotQueued(AudioRig.Line("one", 0.5f, 0.1f), 1f);
        rig.Manager.PlayVoiceShotQueued(AudioRig.Line("two", 0.5f, 0.2f), 1f);
        rig.Manager.PlayVoiceShotQueued(AudioRig.Line("three", 0.5f, 0.4f), 1f);
        // Stops in the middle of the first line, which lasts 0.5 s, while the other two still
        // wait.
        rig.Host.RunSeconds(0.2f);

        rig.Manager.StopQueuedVoiceClips();
        rig.Manager.PlayGoodbyeClip(1f);
        rig.Host.RunSeconds(2f);

        var heard = Listening.Sounds(rig.Left);
        Assert.Equal([0.1f, 0.7f], heard.Select(r => r.Value));
        // The whole line would be 22050 samples, so a shorter run shows that it was cut.
        Assert.InRange(heard[0].Length, 1, 22050 - 1);
        // Goodbye starts on the very sample where the cut line ends, so it does not wait for the
        // queue's next look.
        Assert.Equal(heard[0].End, heard[1].Start);
        Assert.Equal(rig.Catalogue.Goodbye.FrameCount, heard[1].Length);
    }

    [Fact]
    public void A_line_queued_right_after_a_stop_waits_until_the_stopped_line_would_have_ended()
    {
        using var rig = new AudioRig();
        var stopped = AudioRig.Line("stopped", 0.5f, 0.1f);
        rig.Manager.PlayVoiceShotQueued(stopped, 1f);
        rig.Host.RunSeconds(0.1f);

        rig.Manager.StopQueuedVoiceClips();
        // Unlike the goodbye line, this one goes through the queue, which still counts the stopped
        // line's full length.
        rig.Manager.PlayVoiceShotQueued(AudioRig.Line("next", 0.2f, 0.2f), 1f);
        rig.Host.RunSeconds(1f);

        var heard = Listening.Sounds(rig.Left);
        Assert.Equal([0.1f, 0.2f], heard.Select(r => r.Value));
        // The stopped line was heard for about 0.1 s, but its slot runs for all 22050 samples from
        // its start.
        var wouldHaveEnded = heard[0].Start + stopped.FrameCount;
        Assert.InRange(heard[1].Start - wouldHaveEnded, 0, LongestGap);
    }

    [Fact]
    public void A_spoken_sum_is_the_first_number_the_operation_the_second_number_and_is()
    {
        using var rig = new AudioRig(m =>
        {
            // The clip is only named here. It is looked up in the rig's Lines under the table
            // "voice", which the entries below supply.
            m.localizedPlusSound = LocalizedClip.Voice("plus");
            m.localizedIsSound = LocalizedClip.Voice("is");
        });
        // The levels rise in the order the sum should be spoken, 0.1 for "3" up to 0.4 for "is",
        // so a swapped word breaks the sequence.
        rig.Catalogue.Numbers[3] = AudioRig.Line("3", 0.21f, 0.1f);
        rig.Catalogue.Numbers[4] = AudioRig.Line("4", 0.21f, 0.3f);
        rig.Lines.Clips[("voice", "plus")] = AudioRig.Line("plus", 0.21f, 0.2f);
        rig.Lines.Clips[("voice", "is")] = AudioRig.Line("is", 0.21f, 0.4f);

        rig.Manager.PlayMathTaskSounds(OperationType.Addition, 3, 4);
        // Four lines of 0.21 s and three gaps of at most 67 ms take about 1.04 s.
        rig.Host.RunSeconds(1.5f);

        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f], Listening.Sounds(rig.Left).Select(r => r.Value));
    }

    [Theory]
    [InlineData(OperationType.Addition, "plus")]
    [InlineData(OperationType.Subtraction, "minus")]
    [InlineData(OperationType.Multiplication, "times")]
    [InlineData(OperationType.Division, "divided_by")]
    [InlineData((OperationType)9, null)]
    public void Each_operation_says_its_own_word(OperationType operation, string? expectedWord)
    {
        using var rig = new AudioRig();
        // All four words are available, so the result depends on the operation alone. The
        // undefined value 9 must pick none of them.
        foreach (var word in new[] { "plus", "minus", "times", "divided_by" }) rig.Lines.Clips[("voice", word)] = AudioRig.Line(word, 0.2f, 0.1f);

        rig.Manager.PlayOperationSound(operation);

        // Checked without running a frame: an operation word is set on the voice source within the
        // call.
        Assert.Equal(expectedWord, rig.Voice.Clip?.Name);
    }
}
