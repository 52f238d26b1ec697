using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.Memory;

namespace Zibbies.Game.Minigames.MathMemory;

/// <summary>The number and sum pairs game's scene: three tables on a sunny cloth, each with its four card layouts.</summary>
public static class MathMemoryScene
{
    public const string Name = "MathMemory";
    public const string CardBackPath = "pictures/memory/MathCardBack.png";

    /// <summary>The box a card's number or sum is laid out in, in card units.</summary>
    public static readonly Vector2 TextBox = new(1.9f, 1.9f);

    public static void Build(Scene scene)
    {
        _ = scene;
        var content = Runtime.Current.Content;
        var back = content.Exists(CardBackPath) ? content.Sprite(CardBackPath, CardArt.CoverPixelsPerUnit) : null;
        var tree = content.Exists(MemoryScene.TreePath) ? content.Sprite(MemoryScene.TreePath) : null;
        var style = new CardTableStyle(Color.FromHex("#F4C95D"), Color.FromHex("#FFF8E1"), tree);
        var parts = CardGameScaffold.Build<MathMemoryLevel>(Name, CardLayouts.Sums, style, slot => NumberCard(slot, back));

        var controller = parts.ControllerObject.AddComponent<MathMemoryController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.levelProgression = parts.Progression;
            c.transitionDuration = 1.2f;
            c.easeType = Ease.InOutCubic;
            c.zibbyMovesToLevels = true;
            c.cardFlippedSound = Clip(content, "audio/sfx/card_flip.ogg");
            c.cardPairFailedSound = Clip(content, "audio/sfx/pair_failed.ogg");
            c.levelFinishedSound = Clip(content, "audio/sfx/level_finished.ogg");
            c.pairFoundSound = Clip(content, "audio/sfx/pair_found.ogg");
            c.pairParticles = CardParticles.PairSparkles(parts.Root.Transform);
        });
        parts.RootObject.gameController = controller;
        foreach (var treeTransform in parts.Trees)
        {
            treeTransform.GameObject.AddComponent<SceneryShaker>(s => s.OnTap.Wire(() => SceneryShaker.Shiver(treeTransform)));
        }
    }

    private static Engine.Audio.AudioClip? Clip(Engine.Assets.ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;

    private static GameObject NumberCard(CardSlot slot, Sprite? back)
    {
        var parts = CardArt.Build(slot.Name, slot.Layout, slot.LocalPosition, slot.Scale, back);
        var face = CardArt.FaceChild(parts, "Text");
        var text = face.AddComponent<TextRenderer>(t =>
        {
            t.SortingOrder = CardArt.FaceOrder;
            t.BoxSize = TextBox;
            t.Alignment = TextAlign.Center;
            t.FontSize = MathMemoryCard.NumberFontSize;
            t.Color = MathMemoryCard.NumberInk;
        });
        parts.Faces.front = [parts.Panel, text];
        parts.Faces.squashedText = face.Transform;
        parts.Card.AddComponent<MathMemoryCard>(card =>
        {
            card.cardText = text;
            card.shadowRenderer = parts.Cover;
            card.facePanel = parts.Panel;
        });
        return parts.Card;
    }
}
