/*
 * Checks that a child can leave each of the four instruments in the middle of playing. The test
 * opens the instrument through PlayroomRun, makes it sound, presses the exit button, answers yes
 * to the question that follows, and waits for the menu. It then looks at the audio system, the
 * finished counter and the error log.
 */
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Menus.Exit;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Minigames.Drums;
using Zibbies.Game.Minigames.Flute;
using Zibbies.Game.Minigames.Guitar;
using Zibbies.Game.Minigames.Keyboard;
using Zibbies.Game.Playroom;
using Zibbies.Tests.Game.Menus.Popups;

namespace Zibbies.Tests.Game.Playroom;

/// <summary>Leaving an instrument by the home button while notes sound and keys are held: back to the menu, silent, never "finished".</summary>
public class LeavingThePlayroomTests
{
    public static TheoryData<string> Instruments => [DrumsScene.Name, KeyboardScene.Name, FluteScene.Name, GuitarScene.Name];

    [Theory]
    [MemberData(nameof(Instruments))]
    public void Leaving_mid_play_returns_to_a_silent_menu(string scene)
    {
        Action<Scene> build = scene switch
        {
            DrumsScene.Name => DrumsScene.Build,
            KeyboardScene.Name => KeyboardScene.Build,
            FluteScene.Name => FluteScene.Build,
            _ => GuitarScene.Build,
        };
        using var run = new PlayroomRun(scene, build);
        run.PressGameButton<Zibbies.Game.Framework.Game.GameController>(scene);
        // Hold down what the keyboard plays, and strike every drum, so something sounds as the child leaves.
        foreach (var key in new[] { Key.Space, Key.A, Key.S, Key.D })
        {
            run.Host.HoldKey(key);
        }
        // An instrument without drums gives an empty list here, so the loop does nothing for it.
        foreach (var drum in GameObject.FindAll<DrumClickable>()) drum.PlaySound();
        run.Host.Step(3);

        var overlay = GameObject.FindFirst<ExitGameButtonCanvas>()!;
        PopupTaps.Press(run.Host, overlay.exitButton!);
        run.Host.Step();
        PopupTaps.AnswerQuestion(run.Host, yes: true);
        run.RunUntil(() => MenuManager.Instance is { IsShown: true }, "the menu never came back");
        // Gives a late finish event or error time to show up before the checks.
        run.Host.RunSeconds(1f);

        // Only the instrument bus must be silent; sounds on other buses may go on in the menu.
        Assert.DoesNotContain(run.Host.Runtime.Audio.Playing, s => s.Bus(run.Host.Runtime.Audio.Mixer).Name == InstrumentBus.Name);
        Assert.Equal(0, run.Finished);
        Assert.Empty(run.Host.Errors);
    }
}
