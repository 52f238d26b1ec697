using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Playroom;

namespace Zibbies.Game.Minigames.Keyboard;

/// <summary>
/// One piano key: it sounds and lights up while it is held (see <see cref="HeldPart"/>), so the count of pressed
/// keys goes up once per key pressed and down once per key let go, and never below zero.
/// </summary>
public sealed class KeyboardClickable : HeldPart
{
    public KeyboardController? keyboardController;
    public AudioClip? audioClip;
    public ShapeRenderer? spriteRenderer;
    public Color normalColor = Color.White;
    public Color pressedColor = Color.FromHex("#FFD43B");
    public string noteId = "";

    /// <summary>The letter key that plays it too.</summary>
    public Key letter;

    protected override void Awake()
    {
        base.Awake();
        spriteRenderer ??= GetComponent<ShapeRenderer>();
        if (audioSource != null && audioClip != null) audioSource.Clip = audioClip;
        if (spriteRenderer != null) spriteRenderer.FillColor = normalColor;
    }

    protected override void Pressed() => KeyboardPressedHandler();

    protected override void Released() => KeyboardReleasedHandler();

    public void KeyboardPressedHandler()
    {
        StartNote();
        if (keyboardController != null) keyboardController.NotesPressed += 1;
        if (spriteRenderer != null) spriteRenderer.FillColor = pressedColor;
    }

    public void KeyboardReleasedHandler()
    {
        StopNote();
        if (keyboardController != null) keyboardController.NotesPressed -= 1;
        if (spriteRenderer != null) spriteRenderer.FillColor = normalColor;
    }
}
