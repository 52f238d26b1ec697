using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Timing;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.DrivingTractor;

/// <summary>
/// One plant of the corn field: its letters lie at shuffled spots in the field, each found letter lights its
/// place in the word at the top, and the whole word found stops the tractor and brings the reveal card.
/// </summary>
public sealed class DrivingTractorLevel : GameLevel
{
    public const float HintPollSeconds = 0.5f;
    /// <summary>How far, in degrees, the front wheels may be off the letter's bearing before the hint turns the wheel.</summary>
    public const float HintSteerSlack = 15f;

    public DrivingTractorController? drivingTractorController;
    public TractorController? tractorController;
    public TractorSteering? steeringWheel;
    public DrivingTractorLetter[] worldLetters = [];
    public Vector2[] letterSpots = [];
    public DrivingTractorTurbo[] turbos = [];
    public CatchingWordSlot[] uiLetters = [];
    public GameObject? wordUIHolder;
    public Engine.Rendering.ShapeRenderer? wordPanel;
    public float wordRowY = 4.45f;
    public float wordSpacing = 1.25f;
    public Vector2 tractorStart = new(0f, -3.6f);
    public AudioClip? winSound;

    public DatabaseItem? item;
    public string[] word = [];
    public bool passed;
    public readonly CatchingWord Word = new();

    private AudioManager? Audio => drivingTractorController?.AudioManager;

    public override void ConfigureLevel()
    {
        drivingTractorController = progressionGameController as DrivingTractorController;
        tractorController ??= drivingTractorController?.player;
        CancelScheduled(nameof(NextLevel));
        passed = false;
        if (drivingTractorController?.TakeWord() is not var (picked, letters))
        {
            Log.Error($"{Name}::ConfigureLevel => no plant name left to find.");
            passed = true;
            progressionGameController?.FinishLevelPrematurely();
            return;
        }
        item = picked;
        word = letters;
        Word.Start(letters);
        InitializeUILetters();
        InitializeWorldLetters();
        foreach (var turbo in turbos) turbo.Lay();
        if (tractorController != null)
        {
            tractorController.StopMoving();
            tractorController.Transform.Position = new Vector3(tractorStart, 0f);
            tractorController.Transform.LocalEulerAngles = Vector3.Zero;
            // A new field starts with the wheels straight, not at the lock the last one ended on.
            steeringWheel?.Turn(-steeringWheel.steeringWheelAngle);
            tractorController.StraightenWheels();
            tractorController.isControllable = true;
            tractorController.RotateToClosestLetter();
        }
    }

    public void InitializeUILetters()
    {
        wordUIHolder?.SetActive(true);
        for (var i = 0; i < uiLetters.Length; i++)
        {
            var used = i < word.Length;
            uiLetters[i].GameObject.SetActive(used);
            if (!used) continue;
            uiLetters[i].Transform.LocalPosition = new Vector3((i - (word.Length - 1) / 2f) * wordSpacing, wordRowY, 0f);
            uiLetters[i].Show(word[i]);
        }
        if (wordPanel != null) wordPanel.Size = new Vector2(wordSpacing * word.Length + 0.5f, wordPanel.Size.Y);
    }

    /// <summary>The word's letters go to shuffled spots of the field; the spare letter objects are hidden.</summary>
    public void InitializeWorldLetters()
    {
        tractorController?.ClearLetterPositions();
        var spots = letterSpots.ToList();
        spots.Shuffle();
        for (var i = 0; i < worldLetters.Length; i++)
        {
            if (i < word.Length && i < spots.Count) worldLetters[i].Initialize(word[i], this, spots[i]);
            else worldLetters[i].Hide();
        }
    }

    public void LetterFound(DrivingTractorLetter letter)
    {
        if (passed || !Word.TryCatch(letter.letter)) return;
        Word.LightCaught(letter.letter, uiLetters);
        Audio?.PlayLetterSound(letter.letter);
        if (Word.IsComplete) ShowCurrentObject();
    }

    public void ShowCurrentObject()
    {
        Log.Info("All Letters Collected!");
        passed = true;
        GameChannels.Instance.StopTutorialEvent.Invoke();
        if (tractorController != null)
        {
            tractorController.isControllable = false;
            tractorController.StopMoving();
        }
        Audio?.PlaySfxShot(winSound, 1f);
        LevelPassed();
    }

    /// <summary>A star, the card; the next level (or the finish) only once the card has gone.</summary>
    public override void LevelPassed()
    {
        drivingTractorController?.GainStar();
        var card = drivingTractorController?.showObjectCanvas;
        if (card == null || item == null)
        {
            NextLevel();
            return;
        }
        card.Setup(item, 2.5f, true);
        Schedule("Hide Word", 0.3f, () => wordUIHolder?.SetActive(false));
        Schedule(nameof(NextLevel), card.TotalDuration + 0.15f, NextLevel);
    }

    public void NextLevel()
    {
        wordUIHolder?.SetActive(false);
        foreach (var letter in worldLetters) letter.Hide();
        tractorController?.ClearLetterPositions();
        base.LevelPassed();
    }

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            if (NextHint() is { } hint) return hint;
            try
            {
                await GameTasks.Delay((int)(HintPollSeconds * 1000f), token);
            }
            catch (OperationCanceledException)
            {
                break;
            }
        }
        return default;
    }

    /// <summary>
    /// Standing still with the front wheels turned about toward the nearest letter, the forward pedal is the move;
    /// otherwise a turn of the wheel the way the front wheels must go, so the hand never sends the tractor round
    /// in circles or away from the letter.
    /// </summary>
    public TutorialInstruction? NextHint()
    {
        if (passed || tractorController is not { IsDrivable: true } tractor) return null;
        if (tractor.isMovingForward || tractor.isMovingBackwards) return null;
        if (NearestLetter() is { } letter && steeringWheel != null)
        {
            var bearing = TractorSteering.SweptAngle(tractor.Up, letter.Transform.Position.XY() - tractor.Position);
            var wanted = Math.Clamp(bearing, -TractorController.MaxSteerAngle, TractorController.MaxSteerAngle);
            var turn = wanted - tractor.tireRotation;
            if (MathF.Abs(turn) > HintSteerSlack) return WheelTurnHint(steeringWheel, MathF.Sign(turn));
        }
        return tractor.forwardPedal == null ? null : new TutorialInstruction(tractor.forwardPedal.Transform.Position, 1f);
    }

    /// <summary>A drag over the wheel's rim from its top, anticlockwise (left) for a positive turn.</summary>
    private static TutorialInstruction WheelTurnHint(TractorSteering wheel, float turn)
    {
        var centre = wheel.Transform.Position;
        var reach = wheel.radius * 0.7f;
        static Vector3 Rim(float degrees, float reach) => new Vector3(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f), 0f) * reach;
        return new TutorialInstruction(centre + Rim(90f, reach), centre + Rim(90f + turn * 70f, reach), 1f);
    }

    public DrivingTractorLetter? NearestLetter()
    {
        DrivingTractorLetter? best = null;
        var bestDistance = float.MaxValue;
        if (tractorController == null) return null;
        foreach (var letter in worldLetters)
        {
            if (!letter.isActive) continue;
            var d = Vector2.DistanceSquared(letter.Transform.Position.XY(), tractorController.Position);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = letter;
        }
        return best;
    }
}
