using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Minigames.RhythmGame;
using Zibbies.Tests.Game.Playroom;

namespace Zibbies.Tests.Game.Minigames.RhythmGame;

/// <summary>The rhythm game opened from its button and played by tapping the chord buttons on the screen.</summary>
internal static class RhythmGameRun
{
    public static (PlayroomRun Run, GuitarHeroController Game) Start()
    {
        var run = new PlayroomRun(RhythmGameScene.Name, RhythmGameScene.Build);
        return (run, run.PressGameButton<GuitarHeroController>(RhythmGameScene.Name));
    }

    public static Vector2 ButtonOn(PlayroomRun run, ChordObjectType type) =>
        run.Screen(new Vector3(RhythmGameScene.ButtonX(type), RhythmGameScene.ButtonY, 0f));

    public static NoteTimingController Timing(GuitarHeroController game) => game.GameObject.GetComponentInChildren<NoteTimingController>()!;

    /// <summary>Steps until the song is over and the game finished, letting <paramref name="eachFrame"/> play.</summary>
    public static void PlayToTheEnd(PlayroomRun run, Action eachFrame)
    {
        for (var frame = 0; frame < 60 * 90 && run.Finished == 0; frame++)
        {
            eachFrame();
            run.Host.Step();
        }
        Assert.Equal(1, run.Finished);
    }
}
