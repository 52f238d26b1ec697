using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.SoundList;

/// <summary>
/// One of the ship's note buttons: a tap plays its tone while the child may play. It is drawn faded while the
/// ship plays the melody, so the child sees when it is their turn.
/// </summary>
public sealed class NoteObject : Component, IPointerDownHandler
{
    public const float FadedAlpha = 0.4f;

    /// <summary>When no tone is known yet (or the content lacks it), a note still takes this long.</summary>
    public const float SilentSeconds = 0.6f;

    public AudioClip? audioClip;

    /// <summary>Names the note; two buttons with the same label count as the same note.</summary>
    public string label = "";

    /// <summary>The button's face, moved down when pressed.</summary>
    public Transform? face;

    public ShapeRenderer[] paint = [];
    public Color colour = Color.White;
    public Color bigNoteColour = Color.White;
    public bool isInteractable = true;
    public SoundlistLevel? level;

    public float Duration => audioClip is { Length: > 0f } clip ? clip.Length : SilentSeconds;

    public void OnPointerDown(PointerEventData data)
    {
        if (isInteractable && level != null) level.NoteClicked(this);
    }

    public void Initialize(SoundlistLevel owner)
    {
        level = owner;
        ToggleInteractable(false);
    }

    public void ToggleInteractable(bool interactable)
    {
        isInteractable = interactable;
        var alpha = interactable ? 1f : FadedAlpha;
        foreach (var shape in paint) shape.FillColor = shape.FillColor.WithAlpha(alpha);
    }
}
