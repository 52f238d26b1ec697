namespace Zibbies.Engine.Tweening;

/// <summary>What a tween does when one loop ends and another begins.</summary>
public enum LoopMode
{
    /// <summary>Jump back to the start and play again.</summary>
    Restart,

    /// <summary>Play backwards to the start, then forwards again (back and forth).</summary>
    PingPong,

    /// <summary>Carry on from where the loop ended, adding the same change again each loop.</summary>
    Incremental,
}
