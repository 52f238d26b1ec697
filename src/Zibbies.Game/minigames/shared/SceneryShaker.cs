using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// Lets a piece of scenery answer a tap (the tree beside the table). It rests between answers, so quick taps
/// cannot stack shakes and walk the tree away from its pot.
/// </summary>
public sealed class SceneryShaker : Component, IPointerDownHandler
{
    public CallbackList OnTap = new();
    public float restSeconds = 1.6f;

    private float readyAt;

    public void OnPointerDown(PointerEventData data)
    {
        var now = GameObject.Runtime.Clock.Time;
        if (now < readyAt) return;
        readyAt = now + restSeconds;
        OnTap.Invoke();
    }

    /// <summary>The tree's shiver: its position and turn shake for 1.5 s, strength 0.1, ten swings, fading out.</summary>
    public static void Shiver(Transform scenery)
    {
        scenery.ShakePosition(0.1f, 1.5f, vibrato: 10f, randomness: 90f, fadeOut: true);
        scenery.ShakeRotation(0.1f, 1.5f, vibrato: 10f, randomness: 90f, fadeOut: true);
    }
}
