/*
 * Leaves each tracing game in the middle of a stroke and starts it a second time in the same host.
 * TracingGameRun opens the game and holds the recorded finishes; the test itself presses the pen,
 * opens the leaving prompt, lifts the finger and answers yes. The delays pick different moments of
 * play, and the checks at the end cover both starts.
 */
using Zibbies.Engine;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Minigames.AnimalCounting;
using Zibbies.Game.Minigames.LineTracing;
using Zibbies.Game.Minigames.RaceLineTracing;
using Zibbies.Game.Tracing;

namespace Zibbies.Tests.Game.Minigames.TracingGames;

/// <summary>The home button leaves a tracing game at any moment — finger down mid-stroke, the opponent filling, pets running — and the game can be played again.</summary>
public sealed class LeavingTracingGamesTests
{
    [Theory]
    [InlineData(AnimalCountingScene.Name, 0.5f)]
    [InlineData(AnimalCountingScene.Name, 4.5f)]
    [InlineData(RaceLineTracingScene.Name, 0.5f)]
    [InlineData(RaceLineTracingScene.Name, 3.5f)]
    [InlineData(LineTracingScene.Name, 0.5f)]
    [InlineData(LineTracingScene.Name, 2f)]
    public void Leaving_with_a_finger_down_returns_to_the_menu_and_the_game_starts_again(string scene, float afterSeconds)
    {
        Action<Zibbies.Engine.Scenes.Scene> build = scene switch
        {
            AnimalCountingScene.Name => AnimalCountingScene.Build,
            RaceLineTracingScene.Name => RaceLineTracingScene.Build,
            _ => LineTracingScene.Build,
        };
        using var run = new TracingGameRun(5, scene, build);
        var game = run.PressGameButton<ProgressionGameController>(scene);
        run.Host.RunSeconds(afterSeconds);
        // Takes the brush of the first figure the child may trace, or else the rocket of the line
        // tracing game. If neither exists, no finger goes down and plain leaving is tested.
        var pen = GameObject.FindAll<TraceInput>().FirstOrDefault(i => i.UserInput)?.TracePainter?.BrushObject?.Position
            ?? GameObject.FindFirst<LineTracingRocket>()?.Transform.Position;
        if (pen is { } at)
        {
            run.Host.Press(run.Host.WorldToScreen(at));
            run.Host.Step();
            // A small move over a second frame turns the press into a drag, so the stroke is under
            // way when the prompt opens.
            run.Host.MoveTo(run.Host.WorldToScreen(at + new System.Numerics.Vector3(0.4f, 0f, 0f)));
            run.Host.Step();
        }

        // The leaving prompt opens while the finger is still down on the figure.
        game.BackToMenu();
        run.Host.Step();
        // The finger has to be lifted before the answer, which is a press of its own.
        run.Host.Release();
        Zibbies.Tests.Game.Menus.Popups.PopupTaps.AnswerQuestion(run.Host, yes: true);
        // The base type is searched, so the wait ends only when no game controller of this family
        // is left.
        run.RunUntil(() => MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<ProgressionGameController>() == null, "the menu never came back");
        run.Host.RunSeconds(0.5f);

        // A second start in the same host would reveal state the first game left behind.
        var again = run.PressGameButton<ProgressionGameController>(scene);
        run.Host.RunSeconds(1f);
        Assert.Empty(run.Finished);
        Assert.True(again.gameLevels.Length > 0);
        Assert.Empty(run.Host.Errors);
    }
}
