using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>The movements every memory card makes: turning over, the happy hop of a pair and the little "no" of a mismatch.</summary>
public static class CardTurn
{
    /// <summary>Turns the card about its vertical axis to <paramref name="rotation"/> and fades the cover; <paramref name="onFaded"/> runs when the fade ends.</summary>
    public static void TurnTo(Transform card, ITintable cover, Vector3 rotation, float coverAlpha, float seconds, Action onFaded)
    {
        card.TweenLocalRotation(rotation, seconds).Ease(Ease.InOutSine);
        // The card lifts a little off the table while it turns, as a real card does between the fingers.
        card.PunchScale(0.22f, seconds, vibrato: 2f, elasticity: 0f);
        cover.TweenAlpha(coverAlpha, seconds).Ease(Ease.InOutSine).OnComplete(onFaded);
    }

    public static void Hop(Transform card, Vector3 restingScale) =>
        card.PunchScale(0.28f, 0.55f, vibrato: 6f, elasticity: 0.5f).OnComplete(() => card.LocalScale = restingScale);

    public static void ShakeNo(Transform card) => card.ShakeRotation(9f, 0.45f, vibrato: 14f, randomness: 0f);
}
