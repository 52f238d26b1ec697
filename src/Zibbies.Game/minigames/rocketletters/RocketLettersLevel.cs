/*
 * Runs one word from the first falling letter to the reveal card. ConfigureLevel takes an animal
 * from the controller and starts Catching, where FixedUpdate drops pooled letters and the rocket,
 * handed this level by InitializeRocket, can report back through the public methods. GoToPhaseTwo
 * switches to Placing, where launched letters call LooseStep and LetterReleased here, and the last
 * correct placement schedules ShowObject, then LevelPassed. The phase field gates spawning,
 * spreading and hints. The active list holds letters taken from the pool, so a letter must leave
 * play through ReturnToPool.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.Shared;
using static Zibbies.Game.Minigames.RocketLetters.RocketLettersLayout;

namespace Zibbies.Game.Minigames.RocketLetters;

/// <summary>
/// One animal's name. Phase one: its letters and now and then a bomb fall from the sky while the rocket catches
/// them, each caught letter lighting up in the grey word at the top. Phase two: the rocket spits them out on the
/// moon and the child drags each onto its place beside the animal's picture; then the reveal card names it.
/// </summary>
public sealed class RocketLettersLevel : GameLevel
{
    public const float SpawnSeconds = 1.1f;
    public const float HintPollSeconds = 0.5f;
    public const float CardHoldSeconds = 2.5f;

    /// <summary>
    /// Compared with a random value at each spawn: 0.2 makes about one drop in five a bomb.
    /// </summary>
    public float chanceToSpawnBomb = 0.2f;
    public RocketLettersController? controller;
    public RocketLettersRocket? rocket;
    public Transform? lettersParent;
    public CatchingWordSlot[] uiLetters = [];
    public CatchingWordSlot[] places = [];
    public GameObject? wordUIHolder;
    public ShapeRenderer? wordPanel;
    public GameObject? collidersHolder;
    public GameObject? pictureFrame;
    public SpriteRenderer? wantedSpriteRenderer;
    public ParticleSystem? explosion;
    public AnimalDatabaseItem? animal;
    public string[] letters = [];
    /// <summary>
    /// Counts filled places, so a letter that occurs twice in the name counts twice; the word is
    /// done when this reaches NumberOfLetters.
    /// </summary>
    public int LettersCorrectlyPut;
    public RocketLettersPhase phase;
    public readonly CatchingWord Word = new();

    private CatchingLettersPool<CatchingLetter>? pool;
    /// <summary>
    /// Also holds letters that are shrinking away after phase one, so loops over it must check the
    /// mode.
    /// </summary>
    private readonly List<CatchingLetter> active = [];
    /// <summary>
    /// Seconds until the next drop, counted down in fixed steps while Catching.
    /// </summary>
    private float spawnClock;
    /// <summary>
    /// Limits the spoken mistake clip to once until a letter is placed correctly; the wrong sound
    /// still plays for each wrong place.
    /// </summary>
    private bool mistakeSpoken;
    private readonly SteerHintGuard hintGuard = new();

    public int NumberOfLetters => letters.Length;

    /// <summary>
    /// Created on first use, with GrowPool as the source of extra letters.
    /// </summary>
    public CatchingLettersPool<CatchingLetter> Pool => pool ??= new CatchingLettersPool<CatchingLetter>(GrowPool);

    /// <summary>Letters in the air or on the ground, bombs included.</summary>
    public IReadOnlyList<CatchingLetter> ActiveLetters => active;

    private AudioManager? Audio => controller?.AudioManager;

    public override void ConfigureLevel()
    {
        controller = progressionGameController as RocketLettersController;
        rocket ??= controller?.rocket;
        // Drops a reveal or level end still scheduled from an earlier run, which would otherwise
        // cut into the new word.
        CancelScheduled(nameof(ShowObject));
        CancelScheduled(nameof(LevelPassed));
        LettersCorrectlyPut = 0;
        mistakeSpoken = false;
        // The pattern fails when there is no controller as well as when TakeAnimal returns null,
        // so both cases end the level instead of starting it without a word.
        if (controller?.TakeAnimal() is not var (picked, word))
        {
            Log.Error("RocketLettersLevel::ConfigureLevel => no animal name left to catch.");
            // Set before finishing, so FixedUpdate spawns nothing for a level without a word.
            phase = RocketLettersPhase.Passed;
            progressionGameController?.FinishLevelPrematurely();
            return;
        }
        animal = picked;
        letters = word;
        Word.Start(word);
        PhaseOneSetup();
    }

    public void PhaseOneSetup()
    {
        // A fresh pool of this level's own letters: nothing an earlier level left queued.
        active.Clear();
        // Inactive letters are included, so ones waiting out of sight are pooled again, as are
        // extras GrowPool added under lettersParent.
        var own = lettersParent?.GameObject.GetComponentsInChildren<CatchingLetter>(includeInactive: true) ?? [];
        foreach (var letter in own) Reset(letter);
        Pool.Rebuild(own);
        collidersHolder?.SetActive(false);
        pictureFrame?.SetActive(false);
        wordUIHolder?.SetActive(true);
        // The row has a fixed number of slots; those beyond the word are hidden and the rest are
        // centred on zero. Four letters stand at -1.875, -0.625, 0.625 and 1.875.
        for (var i = 0; i < uiLetters.Length; i++)
        {
            var used = i < letters.Length;
            uiLetters[i].GameObject.SetActive(used);
            if (!used) continue;
            uiLetters[i].Transform.LocalPosition = new Vector3(WordX(i, letters.Length), WordRowY, 0f);
            uiLetters[i].Show(letters[i]);
        }
        // The panel follows the word's length and keeps its height: 5.5 wide for four letters,
        // 10.5 for eight.
        if (wordPanel != null) wordPanel.Size = new Vector2(WordSpacing * letters.Length + 0.5f, wordPanel.Size.Y);
        rocket?.InitializeRocket(this);
        phase = RocketLettersPhase.Catching;
        // Zero makes the first letter drop on the next fixed step instead of after a full
        // interval.
        spawnClock = 0f;
    }

    protected override void Update()
    {
        // A steering hint goes stale when its letter is caught, lands or moves out of reach. It is
        // withdrawn once no wanted letter on the shown side can be reached, or when Catching ends.
        var side = hintGuard.ShownSide;
        if (side != 0 && (phase != RocketLettersPhase.Catching || rocket == null || !CatchingReach.AnyWantedOnSide(active, Word, rocket.CatchPoint, rocket.CatchRadius, rocket.velocity, side))) hintGuard.Withdraw();
    }

    protected override void FixedUpdate()
    {
        if (phase == RocketLettersPhase.Placing) SpreadLooseLetters();
        if (phase != RocketLettersPhase.Catching) return;
        spawnClock -= Runtime.Current.Clock.FixedDeltaTime;
        if (spawnClock > 0f) return;
        // Adding the interval instead of assigning it keeps the overshoot, so drops average 1.1
        // seconds apart: a clock at -0.01 becomes 1.09.
        spawnClock += SpawnSeconds;
        SpawnLetter();
    }

    public void SpawnLetter()
    {
        // With nothing missing there is no letter to pick from, and indexing the empty list below
        // would fail.
        if (rocket == null || Word.Missing.Count == 0) return;
        var random = Runtime.Current.Random;
        var letter = Pool.Take();
        var missing = Word.Missing;
        // Only letters still missing are dropped, but one may be caught while its twin is falling,
        // so CollectUILetter can still refuse the later one.
        var text = missing[random.Range(0, missing.Count)];
        var x = random.Range(-SpawnHalfWidth, SpawnHalfWidth);
        // A bomb carries a missing letter's text too; hints tell it apart by isBomb, not by its
        // text.
        var bomb = random.Value < chanceToSpawnBomb;
        letter.returnToPool = ReturnToPool;
        letter.Drop(text, new Vector2(x, SpawnTop), rocket, bomb);
        // Listed once at most, because ReturnToPool removes a single entry and a second would
        // leave a pooled letter in play.
        if (!active.Contains(letter)) active.Add(letter);
    }

    private CatchingLetter GrowPool()
    {
        Log.Info("RocketLettersLevel::GrowPool => every letter is in the air; adding one.");
        return CatchingLetterArt.Create(lettersParent ?? Transform, "Letter (extra)");
    }

    /// <summary>
    /// Changes the active list, so callers that loop over it work on a copy.
    /// </summary>
    public void ReturnToPool(CatchingLetter letter)
    {
        Reset(letter);
        active.Remove(letter);
        Pool.Return(letter);
    }

    /// <summary>
    /// Clears the placing callbacks, so a letter reused for falling does not carry phase two
    /// behaviour along. SpawnLetter sets returnToPool anew at each drop.
    /// </summary>
    private static void Reset(CatchingLetter letter)
    {
        letter.BackToPool();
        letter.looseStep = null;
        letter.released = null;
    }

    /// <summary>Lights the first grey place of the caught letter and says it; false for a letter the word has no more room for.</summary>
    public bool CollectUILetter(string letter)
    {
        // The word decides first; a refused letter neither lights a slot nor makes a sound.
        if (!Word.TryCatch(letter)) return false;
        Word.LightCaught(letter, uiLetters);
        Audio?.PlayLetterSound(letter);
        return true;
    }

    /// <summary>
    /// Word and slots are reset together, otherwise lit slots would show letters that Missing lists
    /// again. Falling letters and the phase stay as they are.
    /// </summary>
    public void RemoveAllUILetters()
    {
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

    /// <summary>The word is caught: no more spawning, what is still falling shrinks away, the places appear.</summary>
    public void GoToPhaseTwo()
    {
        // Set first, since it is what stops FixedUpdate from spawning and NextHint from pointing
        // at buttons.
        phase = RocketLettersPhase.Placing;
        GameChannels.Instance.StopTutorialEvent.Invoke();
        Schedule("Motivation", 0.8f, () => Audio?.PlayMotivationalClipShort(1f));
        foreach (var letter in active.ToArray())
        {
            if (letter.mode != CatchingLetterMode.Falling) continue;
            // Placed takes the letter out of the catching, spreading and dragging checks while it
            // shrinks; it stays in active for the half second until the tween returns it.
            letter.mode = CatchingLetterMode.Placed;
            letter.Transform.TweenScale(Vector3.Zero, 0.5f).OnComplete(() => ReturnToPool(letter));
        }
        PhaseTwoSetup();
    }

    public void PhaseTwoSetup()
    {
        wordUIHolder?.SetActive(false);
        collidersHolder?.SetActive(true);
        for (var i = 0; i < places.Length; i++)
        {
            var used = i < letters.Length;
            places[i].GameObject.SetActive(used);
            if (!used) continue;
            // The places keep one centre, x = 1.525, to the right of the picture: four run from
            // -0.65 to 3.7, eight from -3.55 to 6.6.
            places[i].Transform.LocalPosition = new Vector3(PlaceX(i, letters.Length), PlaceRowY, 0f);
            places[i].Show(letters[i]);
        }
        pictureFrame?.SetActive(true);
        if (wantedSpriteRenderer != null)
        {
            wantedSpriteRenderer.Sprite = animal?.Sprite;
            // Stretching gives pictures of different sizes the same 3.4 by 3.4 square.
            wantedSpriteRenderer.DrawMode = SpriteDrawMode.Stretched;
            wantedSpriteRenderer.Size = new Vector2(PictureSize, PictureSize);
        }
    }

    /// <summary>One caught letter leaves the rocket with a push and tumbles onto the ground.</summary>
    public void LaunchLetter(CatchingLetter letter, Vector2 at)
    {
        var random = Runtime.Current.Random;
        letter.looseStep = LooseStep;
        letter.released = LetterReleased;
        // One random factor scales both parts, so the direction up and to the left is constant and
        // only the speed varies, from (-1.6, 1.7) to (-3.84, 4.08).
        letter.Launch(at, new Vector2(-3.2f, 3.4f) * random.Range(0.5f, 1.2f));
        if (!active.Contains(letter)) active.Add(letter);
    }

    /// <summary>
    /// Opens the dragging hints, which NextHint holds back until now, and queues the spoken request
    /// to place the letters.
    /// </summary>
    public void AllLettersReleased()
    {
        canShowTutorial = true;
        Audio?.PlayVoiceShotQueued(PlaceLettersLine.Load(), 1f);
    }

    /// <summary>
    /// Shared with RocketLettersContent, so the lint checks the same line that is played here.
    /// </summary>
    public const string PlaceLettersKey = "RocketLetters.place_letters";

    public static readonly LocalizedClip PlaceLettersLine = LocalizedClip.Voice(PlaceLettersKey);

    public bool canShowTutorial;

    /// <summary>
    /// A loose letter falls and settles on the ground between the edges. One that got out of the play area (pushed
    /// or carried off the screen) comes back near the drop point, so the word can always be finished.
    /// </summary>
    public void LooseStep(CatchingLetter letter, float step)
    {
        var position = letter.Transform.Position;
        // Beyond 10.2 sideways, above 6.4 or below -6.2 the letter restarts at (4, -0.9) with a
        // small push, and the rest of this step is skipped.
        if (MathF.Abs(position.X) > PlayHalfWidth || position.Y > PlayTop || position.Y < PlayBottom)
        {
            letter.Transform.Position = new Vector3(DropPoint.X - 1.5f, DropPoint.Y + 1.5f, position.Z);
            letter.velocity = new Vector2(-1f, 1f);
            return;
        }
        var v = letter.velocity;
        // Gravity acts only above the floor or on the way up, so a letter at rest gains no speed
        // and lies still.
        if (position.Y > LetterFloorY + 0.001f || v.Y > 0f) v.Y -= 9f * step;
        position += new Vector3(v * step, 0f);
        // Lying on the ground it slows down and stops.
        if (position.Y <= LetterFloorY + 0.001f && v.Y <= 0f) v.X *= 0.9f;
        if (position.Y < LetterFloorY)
        {
            position.Y = LetterFloorY;
            // Landings faster than 1.5 bounce back at 35 percent, slower ones stop. Landing at 4
            // it rises at 1.4, comes down at about 1.4 and stays.
            v.Y = MathF.Abs(v.Y) > 1.5f ? -v.Y * 0.35f : 0f;
            v.X *= 0.75f;
        }
        const float wall = PlayHalfWidth - 0.8f;
        // The wall at 9.4 works only at ground level. A letter in the air may pass it, and is
        // brought back if it gets beyond 10.2.
        if (MathF.Abs(position.X) > wall && position.Y <= LetterFloorY + 0.01f)
        {
            position.X = Math.Clamp(position.X, -wall, wall);
            v.X = -v.X * 0.5f;
        }
        letter.velocity = v;
        letter.Transform.Position = position;
    }

    /// <summary>Letters lying on the ground edge apart, so none hides another and each can be picked up.</summary>
    private void SpreadLooseLetters()
    {
        // Each pair is compared once per fixed step and moved by a tenth of the missing distance
        // on both sides, which closes the gap smoothly. Two letters 0.5 apart lack 1.0, move 0.1
        // each and end 0.7 apart.
        const float gap = 1.5f;
        for (var i = 0; i < active.Count; i++)
        {
            var a = active[i];
            if (!Resting(a)) continue;
            for (var j = i + 1; j < active.Count; j++)
            {
                var b = active[j];
                if (!Resting(b)) continue;
                var dx = b.Transform.Position.X - a.Transform.Position.X;
                if (MathF.Abs(dx) >= gap) continue;
                // At exactly the same x the sign would be zero and nothing would move, so the
                // index parity picks a side.
                var side = dx == 0f ? (j % 2 == 0 ? 1f : -1f) : MathF.Sign(dx);
                var shift = (gap - MathF.Abs(dx)) * 0.1f * side;
                a.Transform.Position -= new Vector3(shift, 0f, 0f);
                b.Transform.Position += new Vector3(shift, 0f, 0f);
            }
        }
    }

    /// <summary>
    /// Dragged letters are left out so they are not pushed from under the finger; the 0.3 margin
    /// counts small bounces as resting.
    /// </summary>
    private static bool Resting(CatchingLetter letter) =>
        letter is { mode: CatchingLetterMode.Loose, isDragging: false } && letter.Transform.Position.Y <= LetterFloorY + 0.3f;

    /// <summary>The first place under the letter that wants it takes it; a wrong one says so and the search goes on.</summary>
    public void LetterReleased(CatchingLetter letter)
    {
        foreach (var place in places)
        {
            if (!place.GameObject.ActiveInHierarchy || !letter.IsOverlapping(place.GameObject)) continue;
            // Matched by letter and not by position, so twin letters may go in either place. A
            // place already lit counts as wrong, and a letter no place accepts stays loose.
            if (place.Letter == letter.letterChar && !place.lit)
            {
                place.SetLit(true);
                ReturnToPool(letter);
                LetterCorrectlyPut(letter.letterChar);
                return;
            }
            Audio?.PlaySfxShot(controller?.wrongSound, 1f);
            if (!mistakeSpoken) Audio?.PlayMistakeClip(1f);
            mistakeSpoken = true;
        }
    }

    public void LetterCorrectlyPut(string letter)
    {
        Audio?.PlaySfxShot(controller?.snapSound, 1f);
        Audio?.PlayLetterSound(letter);
        mistakeSpoken = false;
        LettersCorrectlyPut++;
        // The last letter moves the phase to Passed, which ends spreading and hints, and leaves a
        // second before the card.
        if (LettersCorrectlyPut < NumberOfLetters) return;
        phase = RocketLettersPhase.Passed;
        canShowTutorial = false;
        GameChannels.Instance.StopTutorialEvent.Invoke();
        Schedule(nameof(ShowObject), 1f, ShowObject);
    }

    /// <summary>The reveal card; the next level starts only once the card has gone.</summary>
    public void ShowObject()
    {
        var card = controller?.showObjectCanvas;
        // Without a card or an animal there is nothing to reveal, so the level passes at once
        // instead of getting stuck.
        if (card == null || animal == null)
        {
            LevelPassed();
            return;
        }
        card.Setup(animal, CardHoldSeconds, true);
        // A moment after the card has gone, so the next word never starts underneath it.
        Schedule(nameof(LevelPassed), card.TotalDuration + 0.15f, LevelPassed);
    }

    public override void LevelPassed()
    {
        controller?.GainStar();
        // Iterates over a copy because ReturnToPool removes from active. Letters and panels are
        // cleared before the base method ends the level.
        foreach (var letter in active.ToArray()) ReturnToPool(letter);
        pictureFrame?.SetActive(false);
        collidersHolder?.SetActive(false);
        wordUIHolder?.SetActive(false);
        base.LevelPassed();
    }

    /// <summary>
    /// Phase one: hold the button toward the nearest falling letter the word still needs and the rocket can still
    /// reach. Phase two: drag a loose letter to a free place of its kind.
    /// </summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            // Steering hints go through the guard, which remembers the side so that Update can
            // withdraw them; dragging hints are returned directly.
            if (NextHint() is { } hint) return phase == RocketLettersPhase.Catching && rocket != null ? hintGuard.Give(hint, rocket.steering) : hint;
            try
            {
                await GameTasks.Delay((int)(HintPollSeconds * 1000f), token);
            }
            catch (OperationCanceledException)
            {
                // Cancelling during the wait ends in the default instruction and not in an
                // exception for the caller.
                break;
            }
        }
        return default;
    }

    /// <summary>
    /// Null means nothing to show at the moment, and the caller polls again.
    /// </summary>
    public TutorialInstruction? NextHint()
    {
        if (phase == RocketLettersPhase.Catching && rocket is { isControllable: true })
        {
            var target = NearestWanted();
            if (target == null) return null;
            // The sign picks the button: a letter at 2 with the catch point at 5 gives -3, so
            // left. Inside SteerGap the rocket is already close enough and no hint is given.
            var gap = target.Transform.Position.X - rocket.CatchPoint.X;
            if (MathF.Abs(gap) < CatchingReach.SteerGap) return null;
            var button = gap < 0f ? rocket.steering.left : rocket.steering.right;
            return button == null ? null : new TutorialInstruction(button.Transform.Position, 1f);
        }
        if (phase == RocketLettersPhase.Placing && canShowTutorial && NextMove() is var (letter, place))
        {
            return new TutorialInstruction(letter.Transform.Position, place.Transform.Position, 1f);
        }
        return null;
    }

    public CatchingLetter? NearestWanted()
    {
        CatchingLetter? best = null;
        foreach (var letter in active)
        {
            if (letter.mode != CatchingLetterMode.Falling || letter.isBomb || !Word.Missing.Contains(letter.letterChar)) continue;
            if (rocket == null || !CatchingReach.CanReach(letter, rocket.CatchPoint, rocket.CatchRadius, rocket.velocity)) continue;
            // Nearest means lowest: the letter with the least time left to be caught wins, however
            // far it is sideways.
            if (best == null || letter.Transform.Position.Y < best.Transform.Position.Y) best = letter;
        }
        return best;
    }

    public (CatchingLetter Letter, CatchingWordSlot Place)? NextMove()
    {
        // Places are tried from left to right, and one whose letter is being dragged is passed
        // over for the next that has a free letter.
        foreach (var place in places)
        {
            if (!place.GameObject.ActiveInHierarchy || place.lit) continue;
            foreach (var letter in active)
            {
                if (letter.mode == CatchingLetterMode.Loose && !letter.isDragging && letter.letterChar == place.Letter) return (letter, place);
            }
        }
        return null;
    }
}
