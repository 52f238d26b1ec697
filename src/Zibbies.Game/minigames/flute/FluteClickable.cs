/*
 * Turns presses on one part into notes and reports each change to the FluteController. The
 * mouthpiece sets canPlay and raises the controller's events; the finger keys listen to these and
 * start or stop themselves. After each change CheckAudioSources looks at all parts to decide
 * whether the flute as a whole still sounds.
 */
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Playroom;

namespace Zibbies.Game.Minigames.Flute;

/// <summary>
/// The mouthpiece or one finger key of the flute. A key sounds only while both it and the mouthpiece are held:
/// blowing starts every key already held, letting go of the mouthpiece silences them all.
/// </summary>
public sealed class FluteClickable : HeldPart
{
    public FluteController? fluteController;
    public bool isMouthPiece;
    public string noteId = "";
    public Key letter;
    public ShapeRenderer? cover;
    public Color normalColor = Color.White;
    public Color pressedColor = Color.FromHex("#FFD43B");

    private Action? mouthPiecePressed;
    private Action? pauseSound;

    protected override void OnEnable()
    {
        base.OnEnable();
        // The controller has to be set before the part is enabled, or a key never hears the
        // mouthpiece.
        if (isMouthPiece || fluteController == null) return;
        fluteController.MouthPiecePressedEvent += mouthPiecePressed ??= MouthPiecePressed;
        fluteController.MouthPieceReleasedEvent += pauseSound ??= PauseSound;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (isMouthPiece || fluteController == null) return;
        fluteController.MouthPiecePressedEvent -= mouthPiecePressed;
        fluteController.MouthPieceReleasedEvent -= pauseSound;
    }

    protected override void Pressed() => KeyPressed();

    protected override void Released() => KeyReleased();

    public void KeyPressed()
    {
        Light(true);
        if (fluteController == null) return;
        if (isMouthPiece)
        {
            // Set before the event, so listeners already find the flute playable.
            fluteController.canPlay = true;
            fluteController.RaiseMouthPiecePressed();
            PlaySound();
            return;
        }
        // A key pressed without breath only lights up; MouthPiecePressed starts it later if it is
        // still held.
        if (Sounding || !fluteController.canPlay) return;
        PlaySound();
    }

    public void KeyReleased()
    {
        Light(false);
        if (fluteController == null) return;
        if (isMouthPiece)
        {
            fluteController.canPlay = false;
            // The keys stop first and the mouthpiece last, so the controller finds silence only at
            // the final check.
            fluteController.RaiseMouthPieceReleased();
            PauseSound();
            return;
        }
        if (!Sounding) return;
        PauseSound();
    }

    /// <summary>Blowing starts this key only when a finger is on it.</summary>
    public void MouthPiecePressed()
    {
        if (IsHeld && !Sounding) PlaySound();
    }

    public void PlaySound()
    {
        // The note changes before the check, which reads Sounding from the parts.
        StartNote();
        fluteController?.CheckAudioSources();
    }

    public void PauseSound()
    {
        StopNote();
        fluteController?.CheckAudioSources();
    }

    private void Light(bool on)
    {
        if (cover != null) cover.FillColor = on ? pressedColor : normalColor;
    }
}
