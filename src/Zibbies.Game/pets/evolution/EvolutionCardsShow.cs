using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>
/// Brings the cards on stage: the pet's card pops up in the middle; for the player's card it steps aside to the
/// left while the player's card swings in from the right, so both are seen together at the end.
/// </summary>
public sealed class EvolutionCardsShow : Component
{
    public const float PopSeconds = 0.45f;
    public const float SwapSeconds = 0.55f;

    internal RectTransform? zibbyCard;
    internal RectTransform? playerCard;

    public void ShowZibbyCard()
    {
        if (zibbyCard != null)
        {
            Place(zibbyCard, CardsScreenBuilder.CentrePlace);
            zibbyCard.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            zibbyCard.Transform.TweenScale(1f, PopSeconds).Ease(Ease.OutBack);
        }
        playerCard?.GameObject.SetActive(false);
    }

    public void ShowPlayerCard()
    {
        if (zibbyCard != null)
        {
            zibbyCard.Transform.LocalScale = Vector3.One;
            zibbyCard.Transform.TweenLocalPosition(new Vector3(CardsScreenBuilder.LeftPlace, 0f), SwapSeconds).Ease(Ease.OutCubic);
        }
        if (playerCard == null) return;
        playerCard.GameObject.SetActive(true);
        Place(playerCard, CardsScreenBuilder.RightPlace + new Vector2(900f, 0f));
        playerCard.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        playerCard.Transform.LocalEulerAngles = new Vector3(0f, 0f, -12f);
        playerCard.Transform.TweenLocalPosition(new Vector3(CardsScreenBuilder.RightPlace, 0f), SwapSeconds).Ease(Ease.OutBack);
        playerCard.Transform.TweenScale(1f, SwapSeconds).Ease(Ease.OutBack);
        playerCard.Transform.TweenLocalRotation(Vector3.Zero, SwapSeconds).Ease(Ease.OutBack);
    }

    private static void Place(RectTransform card, Vector2 position)
    {
        Runtime.Current.Tweens.Kill(card.Transform);
        card.Transform.LocalPosition = new Vector3(position, 0f);
    }
}
