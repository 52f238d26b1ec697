/*
 * Runs one word from setup to the next level. ConfigureLevel takes a word from the controller and
 * PhaseOneSetup lays out its row and refills the pool; after that FixedUpdate spawns on a timer
 * while each letter moves itself and hands itself to the vehicle. The methods for a caught letter,
 * a bomb and a finished word are called from outside this class. WordCaught leads through
 * LevelPassed and the card to NextLevel, which clears up. The passed flag stops both spawning and
 * hints, and the active list holds the letters that are out of the pool until ReturnToPool takes
 * them back.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// One word of a one-phase catching game: the name's letters (drawn from the whole word, so finished letters
/// keep coming) and now and then a bomb fall while the vehicle catches them; each caught letter lights up in the
/// word row, a bomb empties it, and the whole word caught brings the reveal card and then the next word.
/// </summary>
public sealed class CatchingLevel : GameLevel
{
    public const float SpawnSeconds = 1.1f;
    public const float HintPollSeconds = 0.5f;

    public float chanceToSpawnBomb = 0.2f;
    public float spawnTop = 7.2f;
    public float spawnHalfWidth = 6.6f;
    public float wordRowY = 4.3f;
    public float wordSpacing = 1.25f;
    public CatchingLettersGame? controller;
    public CatchingVehicle? vehicle;
    public Transform? lettersParent;
    public CatchingWordSlot[] uiLetters = [];
    public GameObject? wordUIHolder;
    public ShapeRenderer? wordPanel;
    public ParticleSystem? explosion;

    /// <summary>Sets up a letter the pool had to add, like the level's own (fall speed, gravity).</summary>
    public Action<CatchingLetter>? configureLetter;

    public DatabaseItem? item;
    public string[] letters = [];
    /// <summary>
    /// Set when the word is complete, and also when no word could be dealt, so that Update and
    /// FixedUpdate leave an empty level alone.
    /// </summary>
    public bool passed;
    public readonly CatchingWord Word = new();

    private CatchingLettersPool<CatchingLetter>? pool;
    /// <summary>
    /// Letters shrinking away after the word is caught stay in here until their tween ends, so
    /// readers must check the mode as well.
    /// </summary>
    private readonly List<CatchingLetter> active = [];
    private float spawnClock;
    private readonly SteerHintGuard hintGuard = new();

    public int NumberOfLetters => letters.Length;

    /// <summary>
    /// Made on first use because a field initializer cannot refer to the instance method GrowPool.
    /// </summary>
    public CatchingLettersPool<CatchingLetter> Pool => pool ??= new CatchingLettersPool<CatchingLetter>(GrowPool);

    public IReadOnlyList<CatchingLetter> ActiveLetters => active;

    private AudioManager? Audio => controller?.AudioManager;

    public override void ConfigureLevel()
    {
        controller = progressionGameController as CatchingLettersGame;
        vehicle ??= controller?.vehicle;
        // A NextLevel still waiting from an earlier word would otherwise end this one early.
        CancelScheduled(nameof(NextLevel));
        passed = false;
        // The pattern fails both when the controller is of another type and when TakeWord returns
        // null, so either case ends the level here.
        if (controller?.TakeWord() is not var (picked, word))
        {
            Log.Error($"{Name}::ConfigureLevel => no name left to catch.");
            passed = true;
            progressionGameController?.FinishLevelPrematurely();
            return;
        }
        item = picked;
        letters = word;
        Word.Start(word);
        PhaseOneSetup();
    }

    public void PhaseOneSetup()
    {
        // A fresh pool of this level's own letters: nothing an earlier level left queued.
        active.Clear();
        // Resting letters are inactive, so they are found only with includeInactive. Extra letters
        // made by GrowPool under the same parent are picked up too.
        var own = lettersParent?.GameObject.GetComponentsInChildren<CatchingLetter>(includeInactive: true) ?? [];
        foreach (var letter in own) letter.BackToPool();
        Pool.Rebuild(own);
        wordUIHolder?.SetActive(true);
        for (var i = 0; i < uiLetters.Length; i++)
        {
            var used = i < letters.Length;
            uiLetters[i].GameObject.SetActive(used);
            if (!used) continue;
            // Centres the row on x = 0. Four letters at a spacing of 1.25 land at -1.875, -0.625,
            // 0.625 and 1.875.
            uiLetters[i].Transform.LocalPosition = new Vector3((i - (letters.Length - 1) / 2f) * wordSpacing, wordRowY, 0f);
            uiLetters[i].Show(letters[i]);
        }
        // Four letters give a panel 5.5 wide; the height is kept.
        if (wordPanel != null) wordPanel.Size = new Vector2(wordSpacing * letters.Length + 0.5f, wordPanel.Size.Y);
        vehicle?.InitializeVehicle(this);
        // At zero the first physics step already spawns a letter instead of waiting a full
        // interval.
        spawnClock = 0f;
    }

    protected override void Update()
    {
        var side = hintGuard.ShownSide;
        // Takes the hint back once following it is pointless: the word is done, or no wanted
        // letter on that side can still be reached.
        if (side != 0 && (passed || vehicle == null || !CatchingReach.AnyWantedOnSide(active, Word, vehicle.CatchPoint, vehicle.CatchRadius, vehicle.velocity, side))) hintGuard.Withdraw();
    }

    protected override void FixedUpdate()
    {
        if (passed || vehicle == null) return;
        spawnClock -= Runtime.Current.Clock.FixedDeltaTime;
        if (spawnClock > 0f) return;
        // Adding the interval instead of setting it keeps the overshoot. A clock at -0.01 becomes
        // 1.09, so the average stays at 1.1 seconds.
        spawnClock += SpawnSeconds;
        SpawnLetter();
    }

    public void SpawnLetter()
    {
        if (vehicle == null || letters.Length == 0) return;
        var random = Runtime.Current.Random;
        var letter = Pool.Take();
        // Drawn per position, so a letter that occurs twice in the word falls twice as often. A
        // bomb gets a letter too, which is why the hint code has to test isBomb.
        var text = letters[random.Range(0, letters.Length)];
        var x = random.Range(-spawnHalfWidth, spawnHalfWidth);
        var bomb = random.Value < chanceToSpawnBomb;
        // Set on every spawn because a letter fresh from GrowPool has no way back to the pool yet.
        letter.returnToPool = ReturnToPool;
        letter.Drop(text, new Vector2(x, spawnTop), vehicle, bomb);
        if (!active.Contains(letter)) active.Add(letter);
    }

    private CatchingLetter GrowPool()
    {
        Log.Info($"{Name}::GrowPool => every letter is in the air; adding one.");
        var letter = CatchingLetterArt.Create(lettersParent ?? Transform, "Letter (extra)");
        configureLetter?.Invoke(letter);
        return letter;
    }

    /// <summary>
    /// Rests the letter before queueing it, so a queued letter is never still falling. A second
    /// call in a row changes nothing, since Remove and Return both cope with a letter already
    /// handled.
    /// </summary>
    public void ReturnToPool(CatchingLetter letter)
    {
        letter.BackToPool();
        active.Remove(letter);
        Pool.Return(letter);
    }

    public bool CollectUILetter(string letter)
    {
        // Word decides whether the letter is still needed; on false nothing lights up and no sound
        // plays.
        if (!Word.TryCatch(letter)) return false;
        Log.Info(letter);
        if (Word.LightCaught(letter, uiLetters) < 0) Log.Info("Letter " + letter + " not found in UILetters");
        Audio?.PlayLetterSound(letter);
        return true;
    }

    public void RemoveAllUILetters()
    {
        // The word's progress and the lit slots are separate records and must be cleared together,
        // or the row would show letters the word no longer counts.
        Word.Reset();
        foreach (var slot in uiLetters) slot.SetLit(false);
    }

    public void PlaySuckIn() => Audio?.PlaySfxShot(controller?.suckInSound, 1f);

    public void PlayBombHit() => Audio?.PlaySfxShot(controller?.bombHitSound, 1f);

    public void Explode(Vector2 at)
    {
        if (explosion == null) return;
        explosion.Transform.Position = new Vector3(at, 0f);
        explosion.Play();
    }

    /// <summary>The whole word is in: what still falls shrinks away and the reveal card names the word.</summary>
    public void WordCaught()
    {
        passed = true;
        GameChannels.Instance.StopTutorialEvent.Invoke();
        Schedule("Motivation", 0.8f, () => Audio?.PlayMotivationalClipShort(1f));
        // Loops over a copy because ReturnToPool removes from active, and a list must not change
        // while it is being enumerated.
        foreach (var letter in active.ToArray())
        {
            if (letter.mode != CatchingLetterMode.Falling) continue;
            // Leaving the Falling mode stops Fall, so the letter shrinks where it is and can no
            // longer be caught.
            letter.mode = CatchingLetterMode.Placed;
            letter.Transform.TweenScale(Vector3.Zero, 0.5f).OnComplete(() => ReturnToPool(letter));
        }
        LevelPassed();
    }

    /// <summary>A star, the card; the next level (or the finish) only once the card has gone.</summary>
    public override void LevelPassed()
    {
        controller?.GainStar();
        var card = controller?.showObjectCanvas;
        if (card == null || item == null)
        {
            NextLevel();
            return;
        }
        // The controller cannot be null here, because the card was read through it and is not
        // null.
        card.Setup(item, controller!.cardHoldSeconds, true);
        Schedule(nameof(NextLevel), card.TotalDuration + 0.15f, NextLevel);
    }

    public void NextLevel()
    {
        foreach (var letter in active.ToArray()) ReturnToPool(letter);
        wordUIHolder?.SetActive(false);
        // The base version is needed: this class's own LevelPassed would give another star and
        // show the card again.
        base.LevelPassed();
    }

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        // Asks for a hint every half second until there is one. Cancelling ends the wait with a
        // default instruction instead of an exception.
        while (!token.IsCancellationRequested)
        {
            if (NextHint() is { } hint && vehicle != null) return hintGuard.Give(hint, vehicle.steering);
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

    /// <summary>Hold the button toward the lowest falling letter the word still needs that the vehicle can still reach.</summary>
    public TutorialInstruction? NextHint()
    {
        if (passed || vehicle is not { isControllable: true }) return null;
        var target = NearestWanted();
        if (target == null) return null;
        var gap = target.Transform.Position.X - vehicle.CatchPoint.X;
        // So close across, the letter needs no steering, and a hint would send the vehicle past
        // it.
        if (MathF.Abs(gap) < CatchingReach.SteerGap) return null;
        var button = gap < 0f ? vehicle.steering.left : vehicle.steering.right;
        return button == null ? null : new TutorialInstruction(button.Transform.Position, 1f);
    }

    public CatchingLetter? NearestWanted()
    {
        CatchingLetter? best = null;
        foreach (var letter in active)
        {
            if (letter.mode != CatchingLetterMode.Falling || letter.isBomb || !Word.Missing.Contains(letter.letterChar)) continue;
            // With the catch point at (0, -3), radius 1 and speed 5, a letter at (4, 3) with
            // default gravity needs 3 / 5 + 0.5 = 1.1 seconds and has 6 / 4.2 = 1.43, so it
            // counts.
            if (vehicle == null || !CatchingReach.CanReach(letter, vehicle.CatchPoint, vehicle.CatchRadius, vehicle.velocity)) continue;
            // The lowest letter is preferred; at equal height the one earlier in the list stays.
            if (best == null || letter.Transform.Position.Y < best.Transform.Position.Y) best = letter;
        }
        return best;
    }
}
