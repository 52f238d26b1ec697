/*
 * Runs one stop of the melody game as a chain of routines. ConfigureLevel sets the melody length,
 * collects the notes of the buttons and schedules StartGameTurn, which draws or keeps a melody and
 * starts PlayMelody. Once that ends the buttons open, and NoteClicked starts PlayChildNote, which
 * hands the buttons back, passes the level or calls StartGameTurn again. isCompletedSoundlist
 * decides between a new melody and a repeat, and canShowTutorial tells the hint when it may
 * appear.
 */
using System.Collections;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.SoundList;

/// <summary>
/// One stop of the ship's journey: the ship plays a melody of its notes, showing each large as it sounds, and
/// the child plays it back on the note buttons. A wrong note plays the whole melody again; the right melody
/// earns a star and the ship travels on. Melodies grow from three notes up to five on the fifth stop.
/// </summary>
public sealed class SoundlistLevel : GameLevel
{
    /// <summary>
    /// SoundlistScene also builds this many stops, so positions there run from 0 to 4.
    /// </summary>
    public const int MostNotes = 5;
    public const float TravelSeconds = 1.5f;
    public const float PressDepth = 0.35f;
    public const float PressSeconds = 0.1f;
    public const float WrongNoteWaitSeconds = 2.5f;
    public const int HintPollMilliseconds = 1000;

    public SoundlistController? soundlistController;
    public Transform? InteractiveArea;
    public NoteDisplay? NoteBig;
    public int numNotes = 3;
    public float waitBetween = 0.2f;
    /// <summary>
    /// Must hold the same buttons as the children of InteractiveArea: faces are raised and hints
    /// found through this array, while setup and switching on and off walk the children.
    /// </summary>
    public NoteObject[] interactiveNotes = [];
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public int currentPlayerNote;
    public int currentSoundlist;
    public readonly List<Note> gameNotes = [];
    public bool isCompletedSoundlist = true;
    public Note[] soundList = [];
    public bool canShowTutorial;

    /// <summary>
    /// The melody or the child's note, whichever was started last; it is stopped before the other
    /// begins, so the two do not both change the turn's state.
    /// </summary>
    private Routine? turn;

    /// <summary>Its place among the levels of the journey, 0 for the first.</summary>
    public int Position
    {
        get
        {
            var parent = Transform.Parent;
            if (parent == null) return 0;
            var position = 0;
            for (var i = 0; i < parent.ChildCount; i++)
            {
                var sibling = parent.GetChild(i);
                if (sibling == Transform) return position;
                if (sibling.GameObject.GetComponent<SoundlistLevel>() != null) position++;
            }
            return position;
        }
    }

    public override void ConfigureLevel()
    {
        canShowTutorial = false;
        soundlistController = progressionGameController as SoundlistController;
        if (soundlistController != null) soundlistController.currentLevel = this;
        // With the default of 3, positions 0 to 4 give 3, 3, 3, 4 and 5 notes. Math.Clamp throws
        // when its minimum passes its maximum, so a sixth stop needs a larger MostNotes.
        numNotes = Math.Clamp(numNotes, Position + 1, MostNotes);
        gameNotes.Clear();
        if (InteractiveArea != null)
        {
            for (var i = 0; i < InteractiveArea.ChildCount; i++)
            {
                // The tone goes by child index, so a child without a NoteObject is skipped but
                // still uses up a number.
                if (InteractiveArea.GetChild(i).GameObject.GetComponent<NoteObject>() is not { } button) continue;
                button.Initialize(this);
                // Only the first three buttons have a tone.
                button.audioClip = soundlistController?.GetAccordingNote(i);
                gameNotes.Add(new Note(button));
            }
        }
        // Makes the first turn draw a fresh melody, even if an earlier one was left unfinished.
        isCompletedSoundlist = true;
        soundlistController?.PlaySpeedlines();
        Schedule(nameof(StartGameTurn), TravelSeconds, StartGameTurn);
    }

    public void StartGameTurn()
    {
        StopTutorialEvent.Invoke();
        SetButtons(false);
        // An unfinished melody is kept, which is how a wrong note brings the same notes back.
        if (isCompletedSoundlist || soundList.Length == 0)
        {
            soundList = new Note[numNotes];
            // Each draw is independent, so a note may come up several times in one melody.
            for (var i = 0; i < numNotes && gameNotes.Count > 0; i++) soundList[i] = gameNotes[GameRandom.Shared.Range(0, gameNotes.Count)];
            isCompletedSoundlist = false;
        }
        StopRoutine(turn);
        NoteBig?.Hide();
        RaiseButtons();
        turn = StartRoutine(PlayMelody());
    }

    private IEnumerator PlayMelody()
    {
        Log.Info("Playing whole sound list!");
        canShowTutorial = false;
        soundlistController?.DuckMusic(true);
        for (var i = 0; i < soundList.Length; i++)
        {
            var note = soundList[i];
            Log.Info("Playing note: " + note.Label + " from sound list");
            if (NoteBig != null) yield return NoteBig.Show(note);
            else yield return new WaitSeconds(note.Duration);
            // The pause falls only between notes: three notes have two pauses, 0.4 seconds in all.
            if (i + 1 < soundList.Length) yield return new WaitSeconds(waitBetween);
        }
        // Progress is reset only after the whole melody has sounded, just before the buttons open,
        // so each replay makes the child start from the first note.
        currentPlayerNote = 0;
        canShowTutorial = true;
        SetButtons(true);
    }

    public void NoteClicked(NoteObject button)
    {
        if (!button.isInteractable || soundList.Length == 0) return;
        StopTutorialEvent.Invoke();
        // Buttons stay off while the pressed note sounds, so one press is judged at a time.
        SetButtons(false);
        StopRoutine(turn);
        turn = StartRoutine(PlayChildNote(button));
    }

    private IEnumerator PlayChildNote(NoteObject button)
    {
        var face = button.face ?? button.Transform;
        face.TweenLocalPosition(face.LocalPosition with { Y = -PressDepth }, PressSeconds).Ease(Ease.Flash).AttachTo(face);
        var note = new Note(button);
        // Started without waiting for it: the display runs alongside, and the wait below sets the
        // pace even when there is no display.
        if (NoteBig != null) StartRoutine(NoteBig.Show(note));
        Log.Info("Waiting for: " + note.Duration.ToString(System.Globalization.CultureInfo.InvariantCulture));
        yield return new WaitSeconds(note.Duration + 0.05f);
        face.TweenLocalPosition(face.LocalPosition with { Y = 0f }, PressSeconds).Ease(Ease.Flash).AttachTo(face);
        // Labels are compared, not buttons, so any button with the expected label counts as right.
        if (note.Label == soundList[currentPlayerNote].Label)
        {
            currentPlayerNote++;
            Log.Info("Correct note");
            if (currentPlayerNote == numNotes)
            {
                canShowTutorial = false;
                AudioManager.Instance?.PlayMotivationalClipShort(1f);
                isCompletedSoundlist = true;
                soundlistController?.PlayMelodyDoneSound();
                soundlistController?.DuckMusic(false);
                soundlistController?.GainStar();
                LevelPassed();
                // The buttons are left off here, so no further press is taken on a finished stop.
                yield break;
            }
            SetButtons(true);
            yield break;
        }
        Log.Info("Wrong note");
        canShowTutorial = false;
        soundlistController?.PlayWrongNoteSound();
        AudioManager.Instance?.PlayLetsTryAgain();
        yield return new WaitSeconds(WrongNoteWaitSeconds);
        // This stops the routine it is called from, so it has to stay the last step.
        StartGameTurn();
    }

    /// <summary>A note cut short leaves no button pressed down.</summary>
    private void RaiseButtons()
    {
        foreach (var button in interactiveNotes)
        {
            var face = button.face ?? button.Transform;
            // The tween goes first, or a press still under way would move the face again after it
            // is put back.
            Runtime.Current.Tweens.Kill(face);
            face.LocalPosition = face.LocalPosition with { Y = 0f };
        }
    }

    /// <summary>Every note button and the repeat button, on or off together.</summary>
    public void SetButtons(bool on)
    {
        if (InteractiveArea != null)
        {
            for (var i = 0; i < InteractiveArea.ChildCount; i++) InteractiveArea.GetChild(i).GameObject.GetComponent<NoteObject>()?.ToggleInteractable(on);
        }
        soundlistController?.EnableRepeatButton(on);
    }

    /// <summary>Once the child may play: a tap on the first button that plays the note expected next.</summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (!canShowTutorial)
        {
            if (token.IsCancellationRequested || IsDestroyed) return default;
            try
            {
                await GameTasks.Delay(HintPollMilliseconds, token);
            }
            catch (OperationCanceledException)
            {
                return default;
            }
        }
        // The level may have been destroyed during the last delay, and after the final right note
        // the index equals the melody's length.
        if (IsDestroyed || currentPlayerNote >= soundList.Length) return default;
        var expected = soundList[currentPlayerNote].Label;
        foreach (var button in interactiveNotes)
        {
            if (button.label == expected) return new TutorialInstruction(button.Transform.Position, 1f);
        }
        return default;
    }
}
