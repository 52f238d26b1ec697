using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.RhythmGame;

/// <summary>
/// Plays one song's chart: after a short wait it sends the chords down the track, and starts the song when the
/// first chord of time zero would reach the box, so every chord arrives on its beat. A chart time stamp counts
/// half-seconds of travel: the chord of time stamp t spawns 2t ms after spawning began.
/// </summary>
public sealed class NoteTimingController : Component
{
    public GuitarHeroController? guitarHeroController;
    public GuitarHeroSong? guitarHeroSong;
    public InstrumentType instrumentType = InstrumentType.Guitar;
    public AudioSource? audioSource;
    public float startDelay = 3f;

    /// <summary>Seconds of quiet after the song before the game ends, so the last chord can be hit and seen.</summary>
    public float endDelay = 1f;

    public NoteTime[] noteTimes = [];
    public int noteIndex;

    private bool spawning;
    private float elapsed;
    private float waited;
    private bool musicStarted;
    private bool ended;
    private float quietFor;

    public bool MusicStarted => musicStarted;

    /// <summary>Raised once, when the song and every chord of it are over.</summary>
    public event Action? SongEnded;

    /// <summary>Reads the song's chart and gets ready; the chords start <see cref="startDelay"/> later.</summary>
    public void Begin(GuitarHeroSong song)
    {
        guitarHeroSong = song;
        noteTimes = NoteChart.Parse(song.GetInstrumentChart(instrumentType));
        noteIndex = 0;
        elapsed = 0f;
        waited = 0f;
        spawning = false;
        musicStarted = false;
        ended = false;
        quietFor = 0f;
        if (audioSource != null)
        {
            audioSource.Stop();
            audioSource.Clip = song.SongClip;
            audioSource.Loop = false;
        }
        Enabled = true;
    }

    public void PlayMusic()
    {
        musicStarted = true;
        audioSource?.Play();
    }

    public void StopMusic() => audioSource?.Stop();

    protected override void OnDisable()
    {
        StopMusic();
        spawning = false;
    }

    protected override void Update()
    {
        if (guitarHeroSong == null || ended) return;
        var dt = GameObject.Runtime.Clock.DeltaTime;
        waited += dt;
        if (!spawning && waited >= startDelay) spawning = true;
        var travel = guitarHeroController?.TravelDuration ?? 0f;
        if (!musicStarted && waited >= startDelay + travel) PlayMusic();
        if (spawning) StartSpawningNotes(dt);
        if (musicStarted) CheckEnd(dt);
    }

    /// <summary>One step of the spawning: at most one chord a frame, each when its time has come.</summary>
    private void StartSpawningNotes(float dt)
    {
        if (noteIndex < noteTimes.Length && elapsed >= 2f * noteTimes[noteIndex].TimeInSeconds)
        {
            var note = noteTimes[noteIndex];
            Log.Info($"Note: {note.timeStamp} / {note.TimeInSeconds} / {elapsed}");
            guitarHeroController?.Spawn(note.ChordType);
            noteIndex++;
        }
        elapsed += dt;
    }

    private void CheckEnd(float dt)
    {
        var songOver = audioSource == null || !audioSource.IsPlaying;
        var chordsOver = noteIndex >= noteTimes.Length && guitarHeroController is not { ChordsTravelling: true };
        quietFor = songOver && chordsOver ? quietFor + dt : 0f;
        if (quietFor < endDelay) return;
        ended = true;
        SongEnded?.Invoke();
    }
}
