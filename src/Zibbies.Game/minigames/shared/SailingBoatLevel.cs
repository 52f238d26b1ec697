using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// One word at sea: its letters float on buoys at shuffled spots, the word's places wait at the top, and each
/// letter the boat sails over lights its place; the whole word stops the boat and brings the reveal card.
/// </summary>
public class SailingBoatLevel : GameLevel
{
    public const float HintPollSeconds = 0.5f;

    public SailingGame? sailingBoatController;
    public BoatSteering? steeringControl;
    public BoatVelocity? throttle;
    public SailingBoatLetter[] worldLetters = [];
    public Vector2[] letterSpots = [];
    public CatchingWordSlot[] UILetters = [];
    public GameObject? UILettersParent;
    public ShapeRenderer? wordPanel;
    public const float WordRowY = 3.5f;

    public float wordRowY = WordRowY;
    public float wordSpacing = 1.25f;
    public Vector2 boatStart = new(0f, -2.6f);
    public AudioClip? sailingBoatGameWin;

    public DatabaseItem? item;
    public string[] word = [];
    public bool passed;

    public SailingBoatPlayer? SailingBoatPlayer => sailingBoatController?.player;

    /// <summary>The sound of a whole word found.</summary>
    protected virtual AudioClip? WinClip => sailingBoatGameWin;

    public override void ConfigureLevel()
    {
        sailingBoatController = progressionGameController as SailingGame;
        CancelScheduled(nameof(NextLevel));
        passed = false;
        if (sailingBoatController?.TakeWord() is not var (picked, letters))
        {
            Log.Error($"{Name}::ConfigureLevel => no name left to sail for.");
            passed = true;
            progressionGameController?.FinishLevelPrematurely();
            return;
        }
        item = picked;
        word = letters;
        if (steeringControl != null) steeringControl.isActive = true;
        SailingBoatPlayer?.PlaceAt(boatStart, 0f);
        if (SailingBoatPlayer != null) SailingBoatPlayer.level = this;
        InitializeUILetters();
        InitializeWorldLetters();
    }

    public void InitializeUILetters()
    {
        UILettersParent?.SetActive(true);
        for (var i = 0; i < UILetters.Length; i++)
        {
            var used = i < word.Length;
            UILetters[i].GameObject.SetActive(used);
            if (!used) continue;
            UILetters[i].Transform.LocalPosition = new Vector3((i - (word.Length - 1) / 2f) * wordSpacing, wordRowY, 0f);
            UILetters[i].Show(word[i]);
        }
        if (wordPanel != null) wordPanel.Size = new Vector2(wordSpacing * word.Length + 0.5f, wordPanel.Size.Y);
    }

    /// <summary>Every letter of the word (a repeated one twice) on its own buoy at a shuffled spot; the rest hidden.</summary>
    public void InitializeWorldLetters()
    {
        var spots = letterSpots.ToList();
        Data.ExtensionMethods.Shuffle(spots);
        SailingBoatPlayer?.spawnedLetters.Clear();
        for (var i = 0; i < worldLetters.Length; i++)
        {
            if (i < word.Length && i < spots.Count)
            {
                worldLetters[i].Initialize(word[i], spots[i]);
                SailingBoatPlayer?.AddLetter(worldLetters[i]);
            }
            else worldLetters[i].Hide();
        }
    }

    public void LetterFound(SailingBoatLetter letter)
    {
        if (passed || !letter.isActive) return;
        var slot = Array.FindIndex(UILetters, s => s.GameObject.ActiveSelf && !s.lit && string.Equals(s.Letter, letter.Letter, StringComparison.Ordinal));
        if (slot >= 0) UILetters[slot].SetLit(true);
        sailingBoatController?.AudioManager?.PlayLetterSound(letter.Letter);
        letter.Collect();
        if (UILetters.Where(s => s.GameObject.ActiveSelf).All(s => s.lit)) ShowCurrentObject();
    }

    /// <summary>The word is complete: the wheel stops steering, the boat stops, and the card names the word.</summary>
    public virtual void ShowCurrentObject()
    {
        passed = true;
        GameChannels.Instance.StopTutorialEvent.Invoke();
        if (steeringControl != null) steeringControl.isActive = false;
        SailingBoatPlayer?.StopBoatMovement();
        sailingBoatController?.AudioManager?.PlaySfxShot(WinClip, 1f);
        sailingBoatController?.GainStar();
        var card = sailingBoatController?.showObjectCanvas;
        if (card == null || item == null)
        {
            NextLevel();
            return;
        }
        card.Setup(item, sailingBoatController!.cardHoldSeconds, true);
        UILettersParent?.SetActive(false);
        Schedule(nameof(NextLevel), card.TotalDuration + 0.15f, NextLevel);
    }

    public void NextLevel()
    {
        UILettersParent?.SetActive(false);
        foreach (var letter in worldLetters) letter.Hide();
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
    /// A boat lying still that points away from the letter is shown the wheel, one that points at it the drive.
    /// A moving boat gets no hint: the camera follows it, so a hand would slide about with the sea.
    /// </summary>
    public TutorialInstruction? NextHint()
    {
        var boat = SailingBoatPlayer;
        if (passed || boat == null || boat.Nearest() is not { } target || boat.velocity.Length() >= 0.5f) return null;
        var to = target.Position - boat.Position;
        var off = BoatSteering.SignedAngle(boat.Forward, to);
        if (MathF.Abs(off) > 35f && steeringControl != null) return WheelHint(steeringControl, off > 0f);
        return DriveHint() is { } drive ? new TutorialInstruction(drive, 1f) : null;
    }

    /// <summary>The hand slides over the wheel from its top toward the side the boat should turn to.</summary>
    private static TutorialInstruction WheelHint(BoatSteering wheel, bool left)
    {
        var centre = wheel.Transform.Position;
        var rim = SailingPieces.WheelRim * wheel.Transform.LossyScale.X;
        return new TutorialInstruction(centre + new Vector3(0f, rim, 0f), centre + new Vector3(left ? -rim : rim, 0f, 0f), 1f);
    }

    /// <summary>Where the hand shows how to drive forward: the throttle's upper half.</summary>
    protected virtual Vector3? DriveHint() => throttle == null ? null : throttle.Transform.Position + new Vector3(0f, throttle.Transform.LossyScale.Y, 0f);
}
