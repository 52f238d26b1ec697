using System.Collections;
using System.Globalization;
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Minigames.Memory;

namespace Zibbies.Game.Minigames.MathMemory;

/// <summary>
/// A number card or a sum card. Turning works as with the picture cards; two cards pair when they stand for
/// the same number, so 7 finds 3 + 4.
/// </summary>
public sealed class MathMemoryCard : Clickable
{
    public TextRenderer? cardText;
    public SpriteRenderer? shadowRenderer;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public MathMemoryLevel? memoryLevel;
    public float animationDuration = 0.5f;
    public string objectName = "";
    public int value;
    public Vector3 rotationEndValue = new(0f, 180f, 0f);

    /// <summary>The soft panel behind the text: warm for numbers, blue for sums.</summary>
    public ShapeRenderer? facePanel;

    /// <summary>For a sum card, the two numbers added; both 0 on a number card.</summary>
    public int firstAddend;
    public int secondAddend;
    public bool isNumber;

    public const float NumberFontSize = 1.75f;
    public const float SumFontSize = 1.2f;
    public static readonly Color NumberInk = Color.FromHex("#E0602A");
    public static readonly Color SumInk = Color.FromHex("#3A5FD0");

    /// <summary>Set while exactly one card of a turn has been pressed; separate from the picture cards' flag.</summary>
    public static bool OpeningFirstCard
    {
        get => OpeningCardFlag<MathMemoryCard>.Current.IsSet;
        set => OpeningCardFlag<MathMemoryCard>.Current.IsSet = value;
    }

    public string ObjectName => objectName;

    public int Value => value;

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

    public void InitializeMemoryCard(int newValue, bool isNumber, MathMemoryLevel level)
    {
        memoryLevel = level;
        value = newValue;
        this.isNumber = isNumber;
        firstAddend = 0;
        secondAddend = 0;
        var text = newValue.ToString(CultureInfo.InvariantCulture);
        if (!isNumber && ExtensionMethods.CanGetEquation(newValue, ExtensionMethods.EquationType.Addition, out var a, out var b))
        {
            firstAddend = a;
            secondAddend = b;
            text = string.Create(CultureInfo.InvariantCulture, $"{a} + {b}");
        }
        if (cardText != null)
        {
            cardText.Text = text;
            cardText.FontSize = isNumber ? NumberFontSize : SumFontSize;
            cardText.Color = isNumber ? NumberInk : SumInk;
            var local = cardText.Transform.LocalPosition;
            cardText.Transform.LocalPosition = local with { Z = -0.1f };
        }
        if (facePanel != null) facePanel.FillColor = isNumber ? CardArt.NumberPanel : CardArt.SumPanel;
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
            CardTurn.ShakeNo(first.Transform);
            CardTurn.ShakeNo(Transform);
            first.FlipBackCard();
            FlipBackCard();
        }
        level.flippedCard = null;
    }

    /// <summary>Stands for the same number as the card waiting for its partner.</summary>
    public bool IsPaired()
    {
        var first = memoryLevel?.flippedCard;
        return first != null && first != this && first.value == value;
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
