using System.Collections;
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// A card of a pairs game. A tap turns it face up; the second card of a turn closes the table until the two have
/// been compared. A pair stays open, a mismatch turns both back after a second. What counts as "the same" is the
/// game's own (<see cref="ShowsSameAs"/>).
/// </summary>
public abstract class PairCard : Clickable
{
    public SpriteRenderer? shadowRenderer;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public float animationDuration = 0.5f;
    public string objectName = "";
    public Vector3 rotationEndValue = new(0f, 180f, 0f);

    /// <summary>The soft panel behind the card's face, tinted by what the face shows.</summary>
    public ShapeRenderer? facePanel;

    public string ObjectName => objectName;

    public bool IsNotInteractableOrClicked => isClicked || !interactable;

    /// <summary>True while the card lies still with its cover up: the only cards a hint may point at.</summary>
    public bool IsFaceDown { get; private set; } = true;

    /// <summary>The table the card was dealt on; null until it is dealt.</summary>
    public abstract PairCardLevel? Table { get; }

    /// <summary>"One card of this turn is already pressed" for the cards of this game.</summary>
    protected abstract bool OpeningFirst { get; set; }

    private Vector3 restingScale = Vector3.One;

    /// <summary>Whether the two cards make a pair.</summary>
    public abstract bool ShowsSameAs(PairCard other);

    protected override void Awake() => restingScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        base.OnEnable();
        OnClick.AddListener(FlipCard);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnClick.RemoveListener(FlipCard);
    }

    /// <summary>The accepted press: turn face up, and close the table when this is the turn's second card.</summary>
    public void FlipCard()
    {
        if (OpeningFirst)
        {
            DisableAllInteractable();
            OpeningFirst = false;
        }
        else
        {
            OpeningFirst = true;
        }
        Table?.PlayCardFlippedSound();
        StopTutorialEvent.Invoke();
        DisableInteractable();
        IsFaceDown = false;
        if (shadowRenderer == null)
        {
            CheckConditionsToFlip();
            return;
        }
        CardTurn.TurnTo(Transform, shadowRenderer, rotationEndValue, 0f, animationDuration, CheckConditionsToFlip);
    }

    /// <summary>Runs when the card lies face up: wait for a partner, or compare with the one waiting.</summary>
    public void CheckConditionsToFlip()
    {
        var level = Table;
        if (level == null) return;
        var first = level.flippedCard;
        if (first == null)
        {
            level.flippedCard = this;
            return;
        }
        if (IsPaired())
        {
            level.PairFound(this);
            level.CelebratePair(first, this);
            CardTurn.Hop(first.Transform, first.restingScale);
            CardTurn.Hop(Transform, restingScale);
            EnableAllInteractable();
        }
        else
        {
            AudioManager.Instance?.PlayMistakeClip(1f);
            level.PlayPairFailedSound();
            // The table has no vibration motor: both cards give a little head-shake instead.
            CardTurn.ShakeNo(first.Transform);
            CardTurn.ShakeNo(Transform);
            first.FlipBackCard();
            FlipBackCard();
        }
        level.flippedCard = null;
    }

    /// <summary>Makes a pair with the card waiting for its partner.</summary>
    public bool IsPaired()
    {
        var first = Table?.flippedCard;
        return first != null && first != this && ShowsSameAs(first);
    }

    public void FlipBackCard() => StartRoutine(TurnBack());

    private IEnumerator TurnBack()
    {
        DisableAllInteractable();
        yield return new WaitSeconds(1f);
        EnableInteractable();
        if (shadowRenderer == null)
        {
            Rest();
            yield break;
        }
        CardTurn.TurnTo(Transform, shadowRenderer, Vector3.Zero, 1f, animationDuration, Rest);
    }

    private void Rest()
    {
        IsFaceDown = true;
        EnableAllInteractable();
    }
}
