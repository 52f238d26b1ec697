namespace Zibbies.Engine.Tweening;

/// <summary>How a tween's progress is shaped over its duration. Every curve starts at 0 and ends at 1.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>Rises while blinking up to full three times; good for "look here" fades.</summary>
    Flash,

    /// <summary>Like <see cref="Flash"/>, the blinks growing towards the end.</summary>
    InFlash,

    /// <summary>Like <see cref="Flash"/>, the blinks dying away towards the end.</summary>
    OutFlash,

    /// <summary>Like <see cref="Flash"/>, the blinks strongest in the middle.</summary>
    InOutFlash,

    /// <summary>Overshoots a little and settles back: a friendly "pop".</summary>
    OutBack,

    /// <summary>Springs past the end a few times and settles.</summary>
    OutElastic,
}
