using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.Memory;

/// <summary>The picture pairs game's scene: three tables on a sage cloth, each with its four card layouts.</summary>
public static class MemoryScene
{
    public const string Name = "Memory";
    public const string CardBackPath = "pictures/memory/CardBack.png";

    /// <summary>The box a card's picture is fitted into, in card units.</summary>
    public static readonly Vector2 PictureBox = new(1.62f, 1.62f);

    public static void Build(Scene scene)
    {
        _ = scene;
        var back = PairCardScene.CardBack(CardBackPath);
        var style = PairCardScene.Style("#86C7A3", "#F4FBEA");
        var parts = CardGameScaffold.Build<MemoryLevel>(Name, PictureLayouts.Tables, style, slot => PictureCard(slot, back));
        PairCardScene.AddController<MemoryController>(parts, Name, c =>
        {
            c.transitionParticles = CardParticles.TableConfetti(parts.Root.Transform);
            c.nextLevelActivationDelay = 1f;
        });
    }

    private static GameObject PictureCard(CardSlot slot, Sprite? back)
    {
        var parts = CardArt.Build(slot.Name, slot.Layout, slot.LocalPosition, slot.Scale, back);
        var face = CardArt.FaceChild(parts, "Picture");
        var picture = face.AddComponent<SpriteRenderer>(r => r.SortingOrder = CardArt.FaceOrder);
        var box = new GameObject("Picture Box", parts.Card.Transform);
        var resizer = box.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = PictureBox;
            // Only its size matters: the picture is fitted to it, taps go to the card.
            c.Enabled = false;
        });
        parts.Faces.front = [parts.Panel, picture];
        parts.Card.AddComponent<MemoryCard>(card =>
        {
            card.pictureRenderer = picture;
            card.shadowRenderer = parts.Cover;
            card.spriteResizer = resizer;
            card.facePanel = parts.Panel;
        });
        return parts.Card;
    }
}
