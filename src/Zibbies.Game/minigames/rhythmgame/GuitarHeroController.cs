using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Input;
using Zibbies.Engine.Timing;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Parents.Device;

namespace Zibbies.Game.Minigames.RhythmGame;

/// <summary>
/// The tap-along game: it keeps the pool of chord symbols, notices which of them are inside the hit box, and
/// counts a hit when the child presses the button of a chord's shape while that chord is in the box. A chord
/// that leaves the box unhit is a miss. The one level plays one song and ends with it.
/// </summary>
public sealed class GuitarHeroController : ProgressionGameController
{
    public ChordObject? poolablePrefab;
    public Transform? chordHolder;
    public Transform? chordEnterBoxTransform;

    /// <summary>Half the width of the hit box in world units.</summary>
    public float boxHalfWidth = 1.1f;

    /// <summary>World units a second; the chords' own speed is the same, so a chord arrives when expected.</summary>
    public float travelSpeed = 4f;

    /// <summary>The height of each lane on the track, in the order of <see cref="ChordObjectType"/>.</summary>
    public float[] laneHeights = [0f, 0f, 0f];

    /// <summary>Makes a new chord when the pool runs dry; set by the scene.</summary>
    public Func<Transform, ChordObject>? makeChord;

    /// <summary>Whether the development keys work; read from the device at start when not set.</summary>
    public bool? debugKeys;

    private readonly Queue<ChordObject> pool = new();
    private readonly List<ChordObject> chordObjectsInBox = [];
    private readonly List<ChordObject> chords = [];
    private float travelDuration;
    private float travelDistance;

    public ChordObject? PoolablePrefab => poolablePrefab;

    public Queue<ChordObject> Pool => pool;

    public IReadOnlyList<ChordObject> ChordObjectsInBox => chordObjectsInBox;

    public float TravelDuration => travelDuration;

    public int Hits { get; private set; }

    public int Misses { get; private set; }

    /// <summary>Chords made so far, pooled or travelling.</summary>
    public IReadOnlyList<ChordObject> Chords => chords;

    /// <summary>True while any chord is still on the track.</summary>
    public bool ChordsTravelling
    {
        get
        {
            foreach (var chord in chords)
            {
                if (chord.GameObject.ActiveSelf) return true;
            }
            return false;
        }
    }

    /// <summary>The most stars a song gives: one for each third of its chords hit.</summary>
    public const int MostStars = 3;

    private const int HintPollMilliseconds = 100;

    public event Action<ChordObject>? ChordHit;

    public event Action? ChordMissed;

    protected override void Awake()
    {
        base.Awake();
        FillPool();
        CalculateTravelDuration();
    }

    public override void ConfigureController()
    {
        Hits = 0;
        Misses = 0;
        debugKeys ??= PlatformServices.Current.DebugMode;
    }

    /// <summary>Stars earned by the hits of a song of <paramref name="chordCount"/> chords: a third of them, one star.</summary>
    public static int StarsForHits(int hits, int chordCount) =>
        chordCount <= 0 ? 0 : Math.Clamp(hits * MostStars / chordCount, 0, MostStars);

    /// <summary>
    /// At the song's end, one star per third of its chords hit, counted as game stars so the overlay, the album
    /// and the profile all see them. (The one level's own star would be swallowed as the last level's.)
    /// </summary>
    public void AwardStarsForHits(int chordCount)
    {
        for (var i = 0; i < StarsForHits(Hits, chordCount); i++) StarGainedEvent.Invoke();
    }

    /// <summary>The idle hand taps the button of the first chord waiting in the box, as soon as one is there.</summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (!token.IsCancellationRequested && !IsDestroyed)
        {
            var waiting = chordObjectsInBox.Find(c => !c.IsHit && c.GameObject.ActiveSelf);
            var button = waiting == null ? null : Array.Find(GameObject.FindAll<ChordButton>(), b => b.chordObjectType == waiting.ChordObjectType);
            if (button != null) return new TutorialInstruction(button.Transform.Position, 1f);
            try
            {
                await GameTasks.Delay(HintPollMilliseconds, token);
            }
            catch (OperationCanceledException)
            {
                return default;
            }
        }
        return default;
    }

    public void FillPool()
    {
        pool.Clear();
        chordObjectsInBox.Clear();
        chords.Clear();
        if (chordHolder == null) return;
        foreach (var chord in chordHolder.GameObject.GetComponentsInChildren<ChordObject>(includeInactive: true))
        {
            chord.GameObject.SetActive(false);
            chords.Add(chord);
            pool.Enqueue(chord);
        }
    }

    public void CalculateTravelDuration()
    {
        if (chordHolder == null || chordEnterBoxTransform == null) return;
        travelDistance = Math.Abs(chordEnterBoxTransform.Position.X - chordHolder.Position.X);
        travelDuration = travelSpeed > 0f ? travelDistance / travelSpeed : 0f;
    }

    public ChordObject GetFromPool()
    {
        if (pool.Count == 0) AddToPool(InstantiatePoolable());
        return pool.Dequeue();
    }

    public ChordObject InstantiatePoolable()
    {
        var holder = chordHolder ?? Transform;
        var chord = makeChord?.Invoke(holder) ?? throw new InvalidOperationException("The rhythm game has no chord template.");
        chord.GameObject.SetActive(false);
        chords.Add(chord);
        return chord;
    }

    public void AddToPool(ChordObject chord)
    {
        if (!pool.Contains(chord)) pool.Enqueue(chord);
    }

    /// <summary>Sends a chord of <paramref name="type"/> down its lane.</summary>
    public ChordObject Spawn(ChordObjectType type)
    {
        var chord = GetFromPool();
        chord.speed = -travelSpeed;
        var lane = (int)type < laneHeights.Length ? laneHeights[(int)type] : 0f;
        chord.Launch(type, lane);
        return chord;
    }

    public void AddObject(ChordObject chord)
    {
        if (!chordObjectsInBox.Contains(chord)) chordObjectsInBox.Add(chord);
    }

    /// <summary>A chord leaving the box (or switched off in it) goes back to the pool.</summary>
    public void RemoveObject(ChordObject chord)
    {
        if (chordObjectsInBox.Remove(chord)) chord.DisableObject();
        AddToPool(chord);
    }

    /// <summary>A hit attempt with the button of <paramref name="type"/>: the first such chord to enter the box is hit.</summary>
    public void RemoveObject(ChordObjectType type)
    {
        var chord = FindChordObjectOfType(type);
        if (chord == null)
        {
            Log.Info(type + " note not found!");
            return;
        }
        Hits++;
        chord.NoteHit();
        ChordHit?.Invoke(chord);
    }

    public bool HasNote(ChordObjectType type) => FindChordObjectOfType(type) != null;

    public ChordObject? FindChordObjectOfType(ChordObjectType type)
    {
        foreach (var chord in chordObjectsInBox)
        {
            if (chord.ChordObjectType == type && !chord.IsHit) return chord;
        }
        return null;
    }

    protected override void Update()
    {
        TrackBox();
        if (debugKeys == true) DevelopmentKeys();
    }

    private void TrackBox()
    {
        if (chordEnterBoxTransform == null) return;
        var box = chordEnterBoxTransform.Position.X;
        foreach (var chord in chords)
        {
            var inList = chordObjectsInBox.Contains(chord);
            if (!chord.GameObject.ActiveSelf)
            {
                if (inList) RemoveObject(chord);
                continue;
            }
            var x = chord.Transform.Position.X;
            if (!inList && !chord.IsHit && Math.Abs(x - box) <= boxHalfWidth)
            {
                AddObject(chord);
            }
            else if (x < box - boxHalfWidth)
            {
                // Past the box without a hit: the chord was missed and leaves the track.
                if (!chord.IsHit)
                {
                    Misses++;
                    ChordMissed?.Invoke();
                }
                chordObjectsInBox.Remove(chord);
                chord.DisableObject();
                AddToPool(chord);
            }
        }
    }

    private void DevelopmentKeys()
    {
        var input = GameObject.Runtime.Input;
        if (input.WasKeyPressed(Key.Space)) Spawn(ChordObjectType.Triangle);
        if (input.WasKeyPressed(Key.Escape))
        {
            // Starts the game afresh the way the menu does, so the reloaded scene is set up like a real start.
            var levels = LevelManager;
            var info = gameInformation;
            if (levels == null || info == null) return;
            levels.DestroyLoadedGame();
            levels.SpawnGame(info);
        }
    }
}
