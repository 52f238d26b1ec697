using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.SoundList;

/// <summary>The ship's "listen again" button: while enabled, a press plays the melody once more.</summary>
public sealed class RepeatButton : Component, IPointerDownHandler
{
    public bool isEnabled;
    public SoundlistController? controller;
    public ShapeRenderer[] paint = [];

    public void OnPointerDown(PointerEventData data)
    {
        if (isEnabled) controller?.RepeatSound();
    }

    public void SetEnabled(bool enabled)
    {
        isEnabled = enabled;
        var alpha = enabled ? 1f : NoteObject.FadedAlpha;
        foreach (var shape in paint) shape.FillColor = shape.FillColor.WithAlpha(alpha);
    }
}
