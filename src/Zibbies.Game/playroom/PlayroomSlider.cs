using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;

namespace Zibbies.Game.Playroom;

/// <summary>
/// The playroom's reward meter: it fills while music is being made and empties at a third of that speed in the
/// pauses. Each time it is full the child gains one star, counted the way a game's star is (the album adds it to
/// the profile) and shown by the overlay, plus the game's badge progress, and the meter starts again from empty.
/// </summary>
public sealed class PlayroomSlider : Component
{
    public const float FullAt = 0.99f;
    public const float EmptyingShare = 0.3f;

    public PlayroomGameController? playroomGameController;
    public float slider;

    /// <summary>Filling per second of play.</summary>
    public float moveSpeed = 0.08f;

    /// <summary>Seconds the meter keeps rising after the music stopped.</summary>
    public float delay = 1.5f;

    public AssetEvent StarGainedRequest = GameChannels.Instance.StarGainedRequest;
    internal bool isRaising;

    /// <summary>The bar that shows the value: scaled across from its left end, <see cref="fillWidth"/> when full.</summary>
    public Transform? fill;
    public float fillWidth = 1f;

    /// <summary>The star at the end of the bar, pulsing while the meter rises.</summary>
    public Transform? star;

    // Every stop request is kept until it is due (an instrument asking each frame is stopped by its first one);
    // a start cancels them all. Room for a few seconds of requests so asking never allocates.
    private readonly List<float> scheduledStops = new(256);

    public bool IsRaising => isRaising;

    public int StarsGained { get; private set; }

    public void StartRaising()
    {
        isRaising = true;
        scheduledStops.Clear();
    }

    public void StopRaising() => scheduledStops.Add(GameObject.Runtime.Clock.Time + delay);

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        RunDueStops(clock.Time);
        var speed = isRaising ? moveSpeed : -EmptyingShare * moveSpeed;
        slider = Math.Clamp(slider + speed * clock.DeltaTime, 0f, 1f);
        if (slider >= FullAt) Reward();
        Show(clock.Time);
    }

    private void RunDueStops(float now)
    {
        for (var i = scheduledStops.Count - 1; i >= 0; i--)
        {
            if (scheduledStops[i] > now) continue;
            isRaising = false;
            scheduledStops.RemoveAt(i);
        }
    }

    private void Reward()
    {
        slider = 0f;
        StarsGained++;
        // The game's star reaches the album, which stores it; the request only flies the overlay's star in.
        playroomGameController?.GainStar();
        StarGainedRequest.Invoke();
        playroomGameController?.UpgradeBadgesInBackground();
    }

    private void Show(float now)
    {
        if (fill != null)
        {
            fill.LocalScale = new Vector3(Math.Max(0.001f, slider), 1f, 1f);
            fill.LocalPosition = fill.LocalPosition with { X = -fillWidth * 0.5f * (1f - slider) };
        }
        if (star != null)
        {
            var pulse = isRaising ? 1f + 0.08f * MathF.Sin(now * 8f) : 1f;
            star.LocalScale = new Vector3(pulse, pulse, 1f);
        }
    }
}
