using System.Numerics;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// Whether a vehicle can still get under a falling letter before it passes, so the hint hand leads only toward a
/// letter the child can still catch and not toward one that will be gone before the vehicle gets there.
/// </summary>
public static class CatchingReach
{
    /// <summary>What a child needs to see the hand and press the button.</summary>
    public const float ReactionSeconds = 0.5f;

    /// <summary>Closer than this across, the letter falls in without steering.</summary>
    public const float SteerGap = 0.5f;

    public static bool CanReach(CatchingLetter letter, Vector2 catchPoint, float catchRadius, float steerSpeed)
    {
        var at = letter.Transform.Position;
        var height = at.Y - catchPoint.Y;
        if (height < 0f || steerSpeed <= 0f) return false;
        // Counted at its fastest, so a letter called reachable really is.
        var fall = letter.gravity > 0f ? letter.maxFallSpeed : letter.fallSpeed;
        var way = MathF.Max(0f, MathF.Abs(at.X - catchPoint.X) - catchRadius);
        return way / steerSpeed + ReactionSeconds <= height / fall;
    }

    /// <summary>Whether a falling letter the word still needs and the vehicle can reach lies on <paramref name="side"/> of it (-1 left, 1 right).</summary>
    public static bool AnyWantedOnSide(IReadOnlyList<CatchingLetter> letters, CatchingWord word, Vector2 catchPoint, float catchRadius, float steerSpeed, int side)
    {
        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (letter.mode != CatchingLetterMode.Falling || letter.isBomb || !word.Missing.Contains(letter.letterChar)) continue;
            var gap = letter.Transform.Position.X - catchPoint.X;
            if (MathF.Abs(gap) >= SteerGap && MathF.Sign(gap) == side && CanReach(letter, catchPoint, catchRadius, steerSpeed)) return true;
        }
        return false;
    }
}
