using System.Collections;
using System.Numerics;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.Memory;

/// <summary>
/// A picture card. A tap turns it face up; the second card of a turn closes the table until the two have been
/// compared. A pair stays open, a mismatch turns both back after a second.
/// </summary>
public sealed class MemoryCard : Clickable
{
    public SpriteRenderer? pictureRenderer;
    public SpriteRenderer? shadowRenderer;
    public BoxCollider2D? spriteResizer;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public MemoryLevel? memoryLevel;
    public float animationDuration = 0.5f;
    public string objectName = "";
    public Vector3 rotationEndValue = new(0f, 180f, 0f);

    /// <summary>The soft panel behind the picture, tinted by the picture's kind.</summary>
    public ShapeRenderer? facePanel;

    /// <summary>Set while exactly one card of a turn has been pressed.</summary>
    public static bool OpeningFirstCard
    {
        get => OpeningCardFlag<MemoryCard>.Current.IsSet;
        set => OpeningCardFlag<MemoryCard>.Current.IsSet = value;
    }

    public string ObjectName => objectName;

    public Sprite? Picture => pictureRenderer?.Sprite;

    public bool IsNotInteractableOrClicked => isClicked || !interactable;

    /// <summary>True while the card lies still with its cover up: the only cards a hint may point at.</summary>
    public bool IsFaceDown { get; private set; } = true;

    private Vector3 restingScale = Vector3.One;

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

    public void InitializeMemoryCard(AnimalDatabaseItem animal, MemoryLevel level) => Deal(animal, level, CardArt.AnimalPanel);

    public void InitializeMemoryCard(PlantDatabaseItem plant, MemoryLevel level) => Deal(plant, level, CardArt.PlantPanel);

    public void InitializeMemoryCard(ObjectDatabaseItem item, MemoryLevel level) => Deal(item, level, CardArt.ObjectPanel);

    private void Deal(DatabaseItem item, MemoryLevel level, Color panel)
    {
        memoryLevel = level;
        objectName = item.LocalizedName;
        if (facePanel != null) facePanel.FillColor = panel;
        if (pictureRenderer != null)
        {
            pictureRenderer.Sprite = item.Sprite;
            if (spriteResizer != null) pictureRenderer.AdjustSpriteScaleToCollider2D(spriteResizer);
            var local = pictureRenderer.Transform.LocalPosition;
            pictureRenderer.Transform.LocalPosition = local with { Z = -0.1f };
        }
        EnableInteractable();
    }

    /// <summary>The accepted press: turn face up, and close the table when this is the turn's second card.</summary>
    public void FlipCard()
    {
        if (OpeningFirstCard)
        {
            DisableAllInteractable();
            OpeningFirstCard = false;
        }
        else
        {
            OpeningFirstCard = true;
        }
        memoryLevel?.PlayCardFlippedSound();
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
        var level = memoryLevel;
        if (level == null) return;
        var first = level.flippedCard;
        if (first == null)
        {
            level.flippedCard = this;
            return;
        }
        if (IsPaired())
        {
            level.PairFound();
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

    /// <summary>Same picture as the card waiting for its partner.</summary>
    public bool IsPaired()
    {
        var first = memoryLevel?.flippedCard;
        return first != null && first != this && first.Picture != null && first.Picture == Picture;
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
