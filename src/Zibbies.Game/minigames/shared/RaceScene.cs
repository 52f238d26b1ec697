/*
 * Assembles a race scene in code: Build is the entry point, and the private helpers each paint or
 * place one part. Build makes the shared pieces first and the level objects and controller last,
 * because the controller's fields refer to those pieces. The task and the buttons point at each
 * other: the task holds the button array, and each button holds the task and its own index. No
 * state stays here between calls.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// What both races' scenes share: the root, the controller with one level per race, the two pets at their
/// starts, the answer buttons, the sweeping finish line and the confetti. The game paints its own place and
/// fills its own question board.
/// </summary>
public static class RaceScene
{
    public const int Races = RaceDifficulty.Long;

    private static readonly Color ButtonInk = Color.FromHex("#2F3A56");

    /// <param name="paintPlace">paints the street or the pool under everything else.</param>
    /// <param name="buildTask">adds the game's task to the board object and draws what the board shows.</param>
    public static TController Build<TController, TLevel>(string sceneName, Action<Transform> paintPlace, Func<GameObject, RaceTask> buildTask, Color buttonRim)
        where TController : RaceController, new()
        where TLevel : RaceLevel, new()
    {
        var root = new GameObject(sceneName + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var place = new GameObject("Place", root.Transform);
        paintPlace(place.Transform);
        FinishMarks(place.Transform);

        var board = new GameObject("Board", root.Transform);
        board.Transform.LocalPosition = new Vector3(RaceLayout.BoardCentre, 0f);
        // The task has no buttons, panels or sounds while buildTask runs, so the delegate must not
        // deal a question yet.
        var task = buildTask(board);
        var column = new GameObject("Answers", root.Transform);
        column.Transform.LocalPosition = new Vector3(RaceLayout.ButtonsCentre, 0f);
        task.buttons = AnswerButtons(column.Transform, task, buttonRim);
        // RaceTask scales these transforms about their own origins, so each is placed at its
        // centre in RaceLayout and shrinks there instead of sliding toward the scene's origin.
        task.panels = [board.Transform, column.Transform];
        var content = Runtime.Current.Content;
        task.rightSound = Clip(content, PairCardScene.PairFoundSoundPath);
        task.wrongSound = Clip(content, PairCardScene.PairFailedSoundPath);

        var playerStart = Spot(root.Transform, "Player Start", RaceLayout.PlayerStart);
        var enemyStart = Spot(root.Transform, "Rival Start", RaceLayout.EnemyStart);
        var rival = RaceRival.Create(root.Transform, RaceLayout.EnemyStart, RaceLayout.PetScale * 0.92f, RaceLayout.RivalOrder);
        ZibbyCompanion.Create(root.Transform, RaceLayout.PlayerStart, RaceLayout.PetScale);
        var sweep = FinishSweep(root.Transform);
        var confetti = CardParticles.TableConfetti(root.Transform);
        confetti.Transform.LocalPosition = new Vector3(0f, 8.6f, 0f);

        var controllerObject = new GameObject("Controller", root.Transform);
        for (var race = 0; race < Races; race++)
        {
            var level = new GameObject("Race " + (race + 1), controllerObject.Transform);
            level.AddComponent<TLevel>(l => l.zibbyStartPosition = playerStart);
        }
        var controller = controllerObject.AddComponent<TController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(sceneName);
            // The levels share one place and one pair of starts, so the camera has nowhere to go
            // between races.
            c.cameraMovesToLevels = false;
            c.raceTask = task;
            c.enemy = rival;
            c.zibbyStartPositionTransform = playerStart;
            c.enemyStartPositionTransform = enemyStart;
            c.finishLineTransform = sweep;
            c.birthdayConfetti = confetti;
            c.raceFinishedSound = Clip(content, PairCardScene.LevelFinishedSoundPath);
        });
        rootObject.gameController = controller;
        return controller;
    }

    /// <summary>
    /// Makes a marker with nothing to draw. The levels and the controller read the starts from
    /// these transforms, while the pets are created from the same RaceLayout constants, so both
    /// agree.
    /// </summary>
    private static Transform Spot(Transform parent, string name, Vector3 position)
    {
        var spot = new GameObject(name, parent);
        spot.Transform.LocalPosition = position;
        return spot.Transform;
    }

    /// <summary>Three round plates, one above the other, each with its number; the plate takes the press.</summary>
    private static RaceAnswerButton[] AnswerButtons(Transform column, RaceTask task, Color rim)
    {
        var buttons = new RaceAnswerButton[RaceLayout.ButtonCount];
        for (var i = 0; i < buttons.Length; i++)
        {
            var holder = new GameObject("Answer " + (i + 1), column);
            // The holder hangs below the column, so the column's centre is taken off: a button
            // meant for centre + (0, 2) gets the local position (0, 2).
            holder.Transform.LocalPosition = new Vector3(RaceLayout.ButtonPosition(i) - RaceLayout.ButtonsCentre, 0f);
            var side = RaceLayout.ButtonSide;
            Paint.Ellipse(holder.Transform, "Drop", new Vector2(0.08f, -0.16f), new Vector2(side), Paint.Darker(rim, 0.7f), RaceLayout.BoardOrder + 4);
            Paint.Ellipse(holder.Transform, "Rim", Vector2.Zero, new Vector2(side), rim, RaceLayout.BoardOrder + 5);
            // Being 0.32 smaller than the rim, the face leaves a 0.16 ring of the rim's colour all
            // round.
            var face = Paint.Ellipse(holder.Transform, "Face", Vector2.Zero, new Vector2(side - 0.32f), Color.White, RaceLayout.BoardOrder + 6);
            Paint.Ellipse(holder.Transform, "Shine", new Vector2(-0.35f, 0.55f), new Vector2(0.7f, 0.32f), Color.White.WithAlpha(0.7f), RaceLayout.BoardOrder + 7);
            var label = Paint.Text(holder.Transform, "Number", "0", new Vector2(0f, 0.04f), 1.55f, ButtonInk, RaceLayout.BoardOrder + 8, new Vector2(side, side));
            holder.AddComponent<CircleCollider2D>(c => c.Radius = side / 2f);
            // A for loop has a single i for all its rounds, so the lambda captures this copy. The
            // index must equal the button's place in the array, because HandleAnswer looks the
            // button up by it.
            var index = i;
            buttons[i] = holder.AddComponent<RaceAnswerButton>(b =>
            {
                b.index = index;
                b.task = task;
                b.face = face;
                b.label = label;
            });
        }
        return buttons;
    }

    /// <summary>The painted start and finish across both lanes.</summary>
    private static void FinishMarks(Transform place)
    {
        // Both marks run from y = -7.6 up to LanesTop: half the sum is the centre, the difference
        // is the height.
        Checks(place, "Finish Mark", new Vector2(RaceLayout.FinishX, (RaceLayout.LanesTop + -7.6f) / 2f), 0.9f, RaceLayout.LanesTop - -7.6f, RaceLayout.LaneOrder + 6);
        Paint.Box(place, "Start Mark", new Vector2(RaceLayout.PlayerStart.X + 1.4f, (RaceLayout.LanesTop + -7.6f) / 2f), new Vector2(0.25f, RaceLayout.LanesTop - -7.6f), Color.White.WithAlpha(0.85f), RaceLayout.LaneOrder + 6);
    }

    /// <summary>The chequered band that runs across the screen when a race is over.</summary>
    private static Transform FinishSweep(Transform root)
    {
        var sweep = new GameObject("Finish Line", root);
        sweep.Transform.LocalPosition = new Vector3(RaceController.FinishLineFrom, 0f, 0f);
        // From below the screen up to just under the progress bar, which it must not cross.
        Checks(sweep.Transform, "Band", new Vector2(0f, -2.4f), 1.6f, 14.8f, RaceLayout.SweepOrder);
        Paint.Box(sweep.Transform, "Pole", new Vector2(-1.05f, -2.4f), new Vector2(0.18f, 14.8f), Color.FromHex("#F2C14E"), RaceLayout.SweepOrder);
        return sweep.Transform;
    }

    /// <summary>
    /// Draws a band two squares wide: one white box with a black square per row on top, left in
    /// even rows and right in odd ones. The height is rounded up to whole squares, so the band can
    /// be taller than asked. The sweep's 1.6 by 14.8 gives squares of 0.8 and 18.5 rows, rounded to
    /// 19, so it stands 15.2 tall and reaches 0.2 past each end. It uses order + 1 as well as
    /// order.
    /// </summary>
    private static void Checks(Transform parent, string name, Vector2 centre, float width, float height, int order)
    {
        var group = Paint.Group(parent, name, centre);
        var square = width / 2f;
        var rows = (int)MathF.Ceiling(height / square);
        Paint.Box(group.Transform, "White", Vector2.Zero, new Vector2(width, rows * square), Color.White, order);
        for (var row = 0; row < rows; row++)
        {
            // Rows count up from the bottom edge, and the half square moves to the row's centre:
            // 19 rows of 0.8 run from -7.2 to 7.2.
            var y = -rows * square / 2f + (row + 0.5f) * square;
            var x = (row % 2 == 0 ? -0.5f : 0.5f) * square;
            Paint.Box(group.Transform, "Black", new Vector2(x, y), new Vector2(square, square), Color.FromHex("#26262E"), order + 1);
        }
    }

    /// <summary>
    /// A sound missing from the content gives null, which the nullable sound fields accept, so the
    /// scene is still built without it.
    /// </summary>
    private static AudioClip? Clip(Engine.Assets.ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
