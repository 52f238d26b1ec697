/*
 * Sets up the objects of the number and sum pairs game, without deciding which card shows what.
 * Build hands the layouts, the style and NumberCard to the shared scaffold, which gets its cards
 * from that callback, and then adds the controller to the finished parts. Values come later, when
 * MathMemoryLevel deals and calls InitializeMemoryCard on each card it uses.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.Memory;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.MathMemory;

/// <summary>The number and sum pairs game's scene: three tables on a sunny cloth, each with its four card layouts.</summary>
public static class MathMemoryScene
{
    public const string Name = "MathMemory";
    /// <summary>
    /// MathMemoryModule gives this same path to its content check, so the picture checked is the
    /// picture loaded.
    /// </summary>
    public const string CardBackPath = "pictures/memory/MathCardBack.png";

    /// <summary>The box a card's number or sum is laid out in, in card units.</summary>
    public static readonly Vector2 TextBox = new(1.9f, 1.9f);

    public static void Build(Scene scene)
    {
        _ = scene;
        var back = PairCardScene.CardBack(CardBackPath);
        var style = PairCardScene.Style("#F4C95D", "#FFF8E1");
        var parts = CardGameScaffold.Build<MathMemoryLevel>(Name, SumLayouts.Tables, style, slot => NumberCard(slot, back));
        PairCardScene.AddController<MathMemoryController>(parts, Name);
    }

    private static GameObject NumberCard(CardSlot slot, Sprite? back)
    {
        var parts = CardArt.Build(slot.Name, slot.Layout, slot.LocalPosition, slot.Scale, back);
        var face = CardArt.FaceChild(parts, "Text");
        var text = face.AddComponent<TextRenderer>(t =>
        {
            t.SortingOrder = CardArt.FaceOrder;
            t.BoxSize = TextBox;
            t.Alignment = TextAlign.Center;
            // Number size and ink are only a start: dealing a sum changes both, but not the box,
            // which therefore has to hold the larger digits and a sum such as 3 + 4.
            t.FontSize = MathMemoryCard.NumberFontSize;
            t.Color = MathMemoryCard.NumberInk;
        });
        parts.Faces.front = [parts.Panel, text];
        parts.Faces.squashedText = face.Transform;
        parts.Card.AddComponent<MathMemoryCard>(card =>
        {
            // InitializeMemoryCard skips a missing text or panel without an error, so a forgotten
            // assignment here shows up only as a card that never changes.
            card.cardText = text;
            card.shadowRenderer = parts.Cover;
            card.facePanel = parts.Panel;
        });
        return parts.Card;
    }
}
