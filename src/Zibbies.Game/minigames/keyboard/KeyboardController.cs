using Zibbies.Engine;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Playroom;

namespace Zibbies.Game.Minigames.Keyboard;

/// <summary>
/// The piano keyboard: keys sound while held, notes fly while any key is held, the pets dance and the meter rises
/// from a press until two seconds after the last press or release. The beat buttons change the room's music to an
/// accompaniment loop in the keys' key.
/// </summary>
public sealed class KeyboardController : PlayroomGameController
{
    public const float CrowdStopsAfter = 2f;

    /// <summary>The holder number of a letter key, apart from every pointer.</summary>
    public const int LetterHolder = HeldPart.KeyHolder;

    public FlyingNotes? notesParticles;
    public BeatButton[] beatTriggers = [];
    public KeyboardClickable[] keys = [];
    public ZibbyCrowd? zibbyCrowd;
    public PlayroomSlider? playroomSlider;
    public float beatVolume = 0.6f;
    private int notesPressed;
    public float lastPressedNoteTime;

    /// <summary>Keys held down now; setting it stamps the time and updates the notes and the crowd.</summary>
    public int NotesPressed
    {
        get => notesPressed;
        set
        {
            // Every release is paired with its own press by the keys, so this only guards against a future caller.
            notesPressed = Math.Max(0, value);
            lastPressedNoteTime = GameObject.Runtime.Clock.Time;
            CheckNotes();
        }
    }

    public BeatButton? ActiveBeat { get; private set; }

    public override void InitiateGame()
    {
        base.InitiateGame();
        lastPressedNoteTime = GameObject.Runtime.Clock.Time;
    }

    public void CheckNotes()
    {
        if (notesParticles != null) notesParticles.Emitting = notesPressed != 0;
        if (notesPressed != 0 && playroomSlider is { IsRaising: false }) StartZibbyCrowd();
    }

    public void StartZibbyCrowd()
    {
        playroomSlider?.StartRaising();
        zibbyCrowd?.TweenSpeed(1f);
    }

    public void StopZibbyCrowd()
    {
        playroomSlider?.StopRaising();
        zibbyCrowd?.TweenSpeed(0f);
    }

    public void BeatTriggerPressedHandler(BeatButton beatTrigger)
    {
        foreach (var button in beatTriggers) button.ShowLit(button == beatTrigger);
        if (ActiveBeat == beatTrigger) return;
        ActiveBeat = beatTrigger;
        AudioManager?.PlayGameMusic(beatTrigger.beat, beatVolume);
    }

    protected override void Update()
    {
        var input = GameObject.Runtime.Input;
        foreach (var key in keys)
        {
            if (input.WasKeyPressed(key.letter)) key.Hold(LetterHolder);
            if (input.WasKeyReleased(key.letter)) key.LetGo(LetterHolder);
        }
        if (GameObject.Runtime.Clock.Time - lastPressedNoteTime > CrowdStopsAfter && playroomSlider is { IsRaising: true }) StopZibbyCrowd();
    }
}
