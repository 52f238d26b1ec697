/*
 * Plays a real memory game to its end as a three-year-old, then checks what the feeding panel says
 * and shows to a child who does nothing. The constructor does the whole lead-in and returns only
 * once the evolution manager is in its feeding state. From there each test lets time pass through
 * Listen, which fills the list of clips heard, while the tutorial listener fills the list of
 * hints.
 */
using System.Numerics;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.Memory;
using Zibbies.Game.Pets.Evolution;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Rewards;

/// <summary>The feeding screen after a real game, met by a child who cannot read its title.</summary>
public sealed class FeedingVoiceTests : IDisposable
{
    private readonly CardGameRun run = new(age: 3);
    private readonly List<string> heard = [];
    private readonly List<TutorialInstruction> hints = [];

    public FeedingVoiceTests()
    {
        var game = run.PressGameButton<MemoryController>(MemoryScene.Name);
        MemoryTable.PlayToTheEnd(run, game);
        // Added only after the game has been played out, so hints given during play are not
        // collected and a single entry can be expected later.
        GameChannels.Instance.ShowTutorialEvent.AddListener(e => hints.Add(((TutorialInstructionEvent)e).Value));
        run.RunUntil(() => EvolutionManager.Instance!.State == EvolutionPanelState.Feeding, "the feeding panel never opened");
    }

    public void Dispose() => run.Dispose();

    private void Listen(float seconds)
    {
        var voice = AudioManager.Instance!.voiceAudioSource!;
        // Counts frames at sixty to the second, so 4 seconds are 240 steps.
        for (var frame = 0; frame < seconds * 60f; frame++)
        {
            run.Host.Step();
            // A clip sounds over many frames, so it is noted only when its name differs from the
            // last entry. The same line repeated straight away therefore stays one entry.
            if (voice.IsPlaying && voice.Clip is { } clip && (heard.Count == 0 || heard[^1] != clip.Name)) heard.Add(clip.Name);
        }
    }

    [Fact]
    public void The_screen_says_feed_your_zibby_when_it_opens()
    {
        Listen(4f);
        Assert.Contains(VoiceLines.FeedZibby, heard);
    }

    [Fact]
    public void A_child_who_waits_is_shown_the_hand_dragging_a_piece_to_the_mouth_and_a_touch_hides_it()
    {
        Assert.Same(EvolutionManager.Instance, TutorialHintDriver.Instance!.Source);
        Listen(TutorialHintDriver.Instance!.firstHintDelay + 1f);
        Assert.Same(EvolutionManager.Instance, TutorialHintDriver.Instance!.Source);

        var manager = EvolutionManager.Instance!;
        var hint = Assert.Single(hints);
        Assert.Equal(TutorialType.Drag, hint.TutorialType);
        Assert.Contains(manager.evolutionFoodDraggables, p => Vector3.Distance(p.Transform.Position, hint.StartPosition) < 0.01f);
        Assert.True(Vector3.Distance(manager.staging.mouthAnchor!.Position, hint.EndPosition) < 0.01f);
        Assert.True(TutorialManager.Instance!.IsShowing);

        RewardHands.FeedAll(run.Host);
        Assert.False(TutorialManager.Instance.IsShowing);
        // Waits past the repeat delay: once the pieces are eaten, no second hint may join the
        // first.
        Listen(TutorialHintDriver.Instance.repeatHintDelay + 2f);
        Assert.Single(hints);
    }
}
