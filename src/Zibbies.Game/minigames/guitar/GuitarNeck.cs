using Zibbies.Engine;
using Zibbies.Engine.Input;

namespace Zibbies.Game.Minigames.Guitar;

/// <summary>
/// The neck: a finger held on it raises every string, the further along the higher, up to the top of
/// <see cref="pitchLimits"/>; letting go returns them to their open pitch.
/// </summary>
public sealed class GuitarNeck : Component, IPointerDownHandler, IPointerEnterHandler, IDragHandler, IPointerExitHandler, IPointerUpHandler
{
    public GuitarController? guitarController;

    /// <summary>Open strings and a fifth higher at the far end.</summary>
    public (float Min, float Max) pitchLimits = (1f, 1.4983f);

    public float leftLimitX;
    public float rightLimitX;
    private int holder = int.MinValue;

    public void OnPointerDown(PointerEventData data) => Press(data);

    public void OnPointerEnter(PointerEventData data)
    {
        if (data.IsPressed) Press(data);
    }

    public void OnDrag(PointerEventData data)
    {
        if (data.PointerId == holder) Follow(data.WorldPosition.X);
    }

    public void OnPointerExit(PointerEventData data) => Let(data);

    public void OnPointerUp(PointerEventData data) => Let(data);

    private void Press(PointerEventData data)
    {
        holder = data.PointerId;
        Follow(data.WorldPosition.X);
    }

    private void Let(PointerEventData data)
    {
        if (data.PointerId != holder) return;
        holder = int.MinValue;
        guitarController?.SetGuitarPitch(pitchLimits.Min);
    }

    /// <summary>Sets the pitch for a finger at world x <paramref name="x"/>.</summary>
    public void Follow(float x)
    {
        var span = rightLimitX - leftLimitX;
        var t = span <= 0f ? 0f : Math.Clamp((x - leftLimitX) / span, 0f, 1f);
        guitarController?.SetGuitarPitch(pitchLimits.Min + (pitchLimits.Max - pitchLimits.Min) * t);
    }

    /// <summary>A fret chosen with a number key: <paramref name="semitones"/> above the open strings, never past the top.</summary>
    public float FretPitch(int semitones) => Math.Min(pitchLimits.Max, MathF.Pow(2f, semitones / 12f));
}
