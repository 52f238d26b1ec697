using Zibbies.Engine;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.BouncyLetters;
using Zibbies.Game.Minigames.CountingFeeding;
using Zibbies.Game.Minigames.MathMemory;
using Zibbies.Game.Minigames.Memory;
using Zibbies.Game.Minigames.MixingJuice;
using Zibbies.Game.Minigames.Sequence;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Game.Minigames.ShootingColours;
using Zibbies.Game.Minigames.Sort;
using Zibbies.Game.Minigames.VegetablesMemory;
using Zibbies.Testing;
using Zibbies.Tests.Game.Minigames.LineTracing;
using Zibbies.Tests.Game.Minigames.MathMemory;
using Zibbies.Tests.Game.Minigames.Memory;
using Zibbies.Tests.Game.Minigames.TracingGames;

namespace Zibbies.Tests.Quality;

/// <summary>
/// Plays the running game to its end the way a child who knows the answers would: taps the matching cards as
/// soon as the table can be played, or a race's right number as soon as its board asks. Never asserts: the soak judges by exceptions and by what was saved.
/// </summary>
internal static class SoakFinisher
{
    private static readonly float[] BubbleAims = [0f, 0.4f, -0.4f, 0.8f, -0.8f, 0.2f, -0.2f];

    /// <summary>True when the game reported its finish within the frame budget.</summary>
    public static bool PlayToTheEnd(HeadlessHost host, Func<bool> finished, int frameBudget)
    {
        var start = host.Runtime.Clock.FrameCount;
        while (!finished() && host.Runtime.Clock.FrameCount - start < frameBudget)
        {
            if (Playable() && RightAnswer() is { } answer)
            {
                host.TapObject(answer);
                host.Step();
                continue;
            }
            if (Playable() && RightMove(host)) continue;
            if (Playable() && (SoakTracer.Step(host) || SoakRocketPilot.Step(host))) continue;
            var pair = Playable() ? MatchingPair() : null;
            if (pair == null)
            {
                host.Step();
                continue;
            }
            host.TapObject(pair.Value.First);
            host.TapObject(pair.Value.Second);
            host.Step();
        }
        return finished();
    }

    private static bool Playable() =>
        Clickable.AreAllInteractable && GameObject.FindFirst<TransitionCurtain>() is not { Cover: > 0.01f };

    private static (GameObject First, GameObject Second)? MatchingPair() => LevelManager.Instance?.currentlyLoadedGame?.GameController switch
    {
        MemoryController game => Pair(MemoryTable.FaceDown(game), (a, b) => a.Picture == b.Picture),
        MathMemoryController game => Pair(MathTable.FaceDown(game), (a, b) => a.Value == b.Value),
        _ => null,
    };

    /// <summary>The button with the right number of a race whose board waits for an answer.</summary>
    private static GameObject? RightAnswer() =>
        LevelManager.Instance?.currentlyLoadedGame?.GameController is RaceController { raceTask: { IsWaitingForAnswer: true } task }
            && task.panels.All(p => p.LocalScale.X > 0.999f)
            ? task.CorrectButton?.GameObject
            : null;
    /// <summary>
    /// The games played by dragging: a seed to the feeding spot, a vegetable to its place in the cloud; the slingshot
    /// and the pet's bubble follow their hint hands.
    /// </summary>
    private static bool RightMove(HeadlessHost host)
    {
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not ProgressionGameController game || game.levelIndex >= game.gameLevels.Length) return false;
        switch (game.CurrentLevel)
        {
            case CountingLevel { foodBucket.interactable: true, foodDraggable: { isDragging: false, IsFading: false } } meadow:
                host.DragWorld(meadow.tutorialStartDrag.XY(), meadow.tutorialEndDrag.XY(), frames: 6);
                return true;
            case VegetablesMemoryLevel { IsComplete: false } field when !field.CloudShown:
                host.TapObject(field.farmerController!.farmerFaceRenderer!.GameObject);
                return true;
            case VegetablesMemoryLevel { IsComplete: false } field when field.HintNow() is { IsValid: true, TutorialType: TutorialType.Drag } hint:
                host.DragWorld(hint.StartPosition.XY(), hint.EndPosition.XY(), frames: 6);
                return true;
            case SortLevel { IsReady: true, IsSorted: false } garden when garden.HintNow() is { IsValid: true } hint:
                host.DragWorld(hint.StartPosition.XY(), hint.EndPosition.XY() + new System.Numerics.Vector2(0f, 2.4f), frames: 12);
                host.RunSeconds(0.6f);
                return true;
            case MixingJuiceLevel { IsWon: false } factory when factory.HintNow() is { IsValid: true } hint:
                host.DragWorld(hint.StartPosition.XY(), hint.EndPosition.XY(), frames: 8);
                return true;
            case SequenceLevel { canShowTutorial: true, IsComplete: false } branch when branch.HintNow() is { IsValid: true } hint:
                host.DragWorld(hint.StartPosition.XY(), hint.EndPosition.XY(), frames: 8);
                return true;
            case ShootingColorsLevel { IsPassed: false, slingshot.isLaunching: false, shootingBall.isFlying: false } range when range.HintNow() is { IsValid: true } hint:
                if (hint.TutorialType == TutorialType.Click) host.TapWorld(hint.StartPosition.XY());
                else host.DragWorld(hint.StartPosition.XY(), hint.EndPosition.XY(), frames: 12);
                host.RunSeconds(0.8f);
                return true;
            case BouncyLettersLevel { IsWon: false } room when game is BouncyLettersController { zibbyBubble: { IsSteerable: true } bubble } rooms:
                if (room.GetBurstBubbleTutorialInstruction() is { IsValid: true } bubbleToPop)
                {
                    host.TapWorld(bubbleToPop.StartPosition.XY());
                    host.Step();
                    return true;
                }
                // A slow bubble can be caught; waiting for it to stop would spend the budget on few glides.
                if (bubble.Velocity.Length() > 2f || rooms.GetSteerTutorialInstruction(room) is not { IsValid: true } flick) return false;
                // Straight at the letter first; a glide that keeps missing tries a little to either side.
                var turn = BubbleAims[host.Runtime.Clock.FrameCount / 97 % BubbleAims.Length];
                var aim = System.Numerics.Vector2.Transform(flick.EndPosition.XY() - flick.StartPosition.XY(), System.Numerics.Matrix3x2.CreateRotation(turn));
                host.DragWorld(flick.StartPosition.XY(), flick.StartPosition.XY() + aim, frames: 8);
                return true;
            default:
                return false;
        }
    }

    private static (GameObject, GameObject)? Pair<T>(List<T> faceDown, Func<T, T, bool> match) where T : Component
    {
        for (var i = 0; i < faceDown.Count; i++)
        {
            for (var j = i + 1; j < faceDown.Count; j++)
            {
                if (match(faceDown[i], faceDown[j])) return (faceDown[i].GameObject, faceDown[j].GameObject);
            }
        }
        return null;
    }
}
