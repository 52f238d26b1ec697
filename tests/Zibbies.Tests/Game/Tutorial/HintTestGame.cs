/*
 * Supplies a minimal two-level game whose hint can be held back, so that the hint driver can be
 * tested with a question still pending. Register adds its scene to the manager, and the controller
 * built there records each token it is asked with and counts its answers.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Timing;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Tests.Game.Tutorial;

/// <summary>
/// A levelled game that offers a tap hint on its current level once <see cref="ready"/> is set, checking every
/// 200 ms like a real level, and answers no hint when the question is cancelled while it waits.
/// </summary>
internal sealed class HintTestController : ProgressionGameController
{
    public bool ready = true;

    public List<CancellationToken> Questions { get; } = [];

    public int Answers { get; private set; }

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        // The delay ignores the token on purpose: cancelling then ends the loop at its next check,
        // at most one 200 ms wait later, instead of throwing. The method therefore reaches the
        // count below and returns a default instruction even when cancelled.
        Questions.Add(token);
        while (!ready && !token.IsCancellationRequested) await GameTasks.Delay(200, CancellationToken.None);
        Answers++;
        return token.IsCancellationRequested ? default : new TutorialInstruction(CurrentLevel.Transform.Position, 1f);
    }
}

internal sealed class HintTestLevel : GameLevel
{
}

internal static class HintTestGame
{
    public const string SceneName = "HintTestGame";

    public static GameInfo Info() => new() { gameName = SceneName, gameScene = SceneName };

    /// <summary>
    /// The flag is captured by the scene builder and takes effect when the scene is loaded, not
    /// when it is registered.
    /// </summary>
    public static void Register(SceneManager scenes, bool ready) => scenes.Register(SceneName, -1, _ =>
    {
        var root = new GameObject(SceneName + " Root");
        var controllerObject = new GameObject("Controller", root.Transform);
        var controller = controllerObject.AddComponent<HintTestController>(c =>
        {
            c.gameInformation = Info();
            c.transitionDuration = 0.5f;
            c.ready = ready;
        });
        root.AddComponent<GameRootObject>(r => r.gameController = controller);
        for (var i = 0; i < 2; i++)
        {
            var level = new GameObject("Level " + i, controllerObject.Transform);
            level.Transform.LocalPosition = new Vector3(i * 30f, 0f, 0f);
            level.AddComponent<HintTestLevel>();
        }
    });
}
