/*
 * Checks what a tap on the companion does: the pet hops, and the current game's instruction is
 * spoken unless it is already playing. The constructor adds an audio manager and a level manager
 * holding the game to the CompanionRig's scene, then assigns the pet. Taps go through the host at
 * world positions, so they pass through the same hit testing as a player's.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Tests.Game.Companion;

public sealed class ZibbyTapTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, so the managers made there already have a running
    /// host and scene.
    /// </summary>
    private readonly CompanionRig rig = new();
    private readonly AudioManager audio;
    private readonly GameInfo game;

    public ZibbyTapTests()
    {
        // Without a menu theme the music stays out of these tests, which listen to the voice
        // source.
        audio = AudioManagerSetup.Create(configure: a => a.menuThemeClip = null);
        game = ObjectDatabase.Instance.GetGameInfo("AnimalCounting")!;
        // The instruction spoken on a tap belongs to the game the level manager names as loaded.
        new GameObject("Managers").AddComponent<LevelManager>(l => l.currentlyLoadedGameInfo = game);
        rig.Controller.AssignZibby(rig.Pet);
        rig.Host.Step(2);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Bounds are read anew for each tap, so it lands on the pet where it is drawn at that moment.
    /// </summary>
    private void TapPet() => rig.Host.TapWorld(rig.Controller.GetZibbyBounds().Center);

    [Fact]
    public void Tapping_the_pet_says_the_game_instruction_again_and_the_pet_hops()
    {
        var rest = rig.Figure.LocalPosition;
        TapPet();
        Assert.True(rig.Controller.IsBouncing);
        rig.Host.RunSeconds(0.1f);
        Assert.True(rig.Figure.LocalPosition.Y > rest.Y);
        // The voice may start some frames after the tap, so the test waits for it within a limit.
        Assert.True(rig.Host.RunUntil(() => audio.voiceAudioSource!.IsPlaying, 30));
        Assert.Equal(game.localizedGameTutorialAudio.Load()!.Path, audio.voiceAudioSource!.Clip!.Path);
        // Together with the earlier steps this outlasts the hop, after which the figure must be
        // back at exactly its resting place.
        rig.Host.RunSeconds(0.6f);
        Assert.False(rig.Controller.IsBouncing);
        Assert.Equal(rest, rig.Figure.LocalPosition);
    }

    [Fact]
    public void Tapping_again_while_the_instruction_plays_only_hops()
    {
        var voice = audio.voiceAudioSource!;
        var start = rig.Host.Time;
        TapPet();
        Assert.True(rig.Host.RunUntil(() => voice.IsPlaying, 30));
        // The first hop is over by now, so the bouncing checked below can only come from the
        // second tap.
        rig.Host.RunSeconds(0.6f);
        TapPet();
        Assert.True(rig.Controller.IsBouncing);
        // Had the second tap restarted the line, silence would come at least 0.6 s late, beyond
        // the 0.5 s allowed below.
        Assert.True(rig.Host.RunUntil(() => !voice.IsPlaying, 60 * 30));
        // Said once: the voice falls silent one clip after the first tap.
        Assert.InRange(rig.Host.Time - start, voice.Clip!.Length, voice.Clip.Length + 0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tapping_next_to_the_pet_or_while_taps_are_switched_off_does_nothing(bool nextToIt)
    {
        var bounds = rig.Controller.GetZibbyBounds();
        if (!nextToIt) Clickable.DisableAllInteractable();
        // The tap beside the pet lands two units past its right edge with taps enabled; the other
        // case hits its centre with them switched off.
        rig.Host.TapWorld(nextToIt ? new Vector2(bounds.XMax + 2f, bounds.Center.Y) : bounds.Center);
        rig.Host.Step(10);
        Assert.False(rig.Controller.IsBouncing);
        Assert.False(audio.voiceAudioSource!.IsPlaying);
    }
}
