/*
 * Builds each effect from a getter and a setter over one property of the target, hands them to
 * Tween.To with the end value and duration, and attaches the tween to that same target before
 * returning it.
 */
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Tweening;

/// <summary>Fades, tints, fills, volume fades and camera zooms; each tween targets the component it changes.</summary>
public static class ComponentTweens
{
    /// <summary>
    /// Each write starts from the current Color and replaces only its alpha, so a tint set by other
    /// code during the fade is kept; TweenColor instead writes the whole colour, alpha included.
    /// </summary>
    public static ValueTween<float> TweenAlpha(this ITintable tintable, float to, float seconds) =>
        Tween.To(() => tintable.Color.A, a => tintable.Color = tintable.Color.WithAlpha(a), to, seconds).AttachTo(tintable);

    public static ValueTween<Color> TweenColor(this ITintable tintable, Color to, float seconds) =>
        Tween.To(() => tintable.Color, c => tintable.Color = c, to, seconds).AttachTo(tintable);

    public static ValueTween<float> TweenFill(this IFillable fillable, float to, float seconds) =>
        Tween.To(() => fillable.FillAmount, f => fillable.FillAmount = f, to, seconds).AttachTo(fillable);

    public static ValueTween<float> TweenVolume(this AudioSource source, float to, float seconds) =>
        Tween.To(() => source.Volume, v => source.Volume = v, to, seconds).AttachTo(source);

    /// <summary>Zooms by tweening the half-height the camera shows.</summary>
    public static ValueTween<float> TweenOrthoSize(this Camera camera, float to, float seconds) =>
        Tween.To(() => camera.OrthographicSize, s => camera.OrthographicSize = s, to, seconds).AttachTo(camera);
}
