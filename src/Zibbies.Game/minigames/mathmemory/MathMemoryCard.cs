using System.Globalization;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.MathMemory;

/// <summary>
/// A number card or a sum card. Turning works as with the picture cards; two cards pair when they stand for
/// the same number, so 7 finds 3 + 4.
/// </summary>
public sealed class MathMemoryCard : PairCard<MathMemoryCard, MathMemoryLevel>
{
    public TextRenderer? cardText;
    public int value;

    /// <summary>For a sum card, the two numbers added; both 0 on a number card.</summary>
    public int firstAddend;
    public int secondAddend;
    public bool isNumber;

    public const float NumberFontSize = 1.75f;
    public const float SumFontSize = 1.2f;
    public static readonly Color NumberInk = Color.FromHex("#E0602A");
    public static readonly Color SumInk = Color.FromHex("#3A5FD0");
    public static readonly Color NumberPanel = Color.FromHex("#FFEFD2");
    public static readonly Color SumPanel = Color.FromHex("#E0F1FF");

    public int Value => value;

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
        if (facePanel != null) facePanel.FillColor = isNumber ? NumberPanel : SumPanel;
        EnableInteractable();
    }

    /// <summary>Stands for the same number.</summary>
    public override bool ShowsSameAs(PairCard other) => other is MathMemoryCard card && card.value == value;
}
