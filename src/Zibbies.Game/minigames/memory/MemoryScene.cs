using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.Memory;

/// <summary>The picture pairs game's scene: three tables on a sage cloth, each with its four card layouts.</summary>
public static class MemoryScene
{
    public const string Name = "Memory";
    public const string CardBackPath = "pictures/memory/CardBack.png";
    public const string TreePath = "pictures/objects/Tree.png";

    /// <summary>The box a card's picture is fitted into, in card units.</summary>
    public static readonly Vector2 PictureBox = new(1.62f, 1.62f);

    public static void Build(Scene scene)
    {
        _ = scene;
        var content = Runtime.Current.Content;
        var back = content.Exists(CardBackPath) ? content.Sprite(CardBackPath, CardArt.CoverPixelsPerUnit) : null;
        var tree = content.Exists(TreePath) ? content.Sprite(TreePath) : null;
        var style = new CardTableStyle(Color.FromHex("#86C7A3"), Color.FromHex("#F4FBEA"), tree);
        var parts = CardGameScaffold.Build<MemoryLevel>(Name, CardLayouts.Pictures, style, slot => PictureCard(slot, back));

        var controller = parts.ControllerObject.AddComponent<MemoryController>(c =>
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
            c.transitionParticles = CardParticles.TableConfetti(parts.Root.Transform);
            c.pairParticles = CardParticles.PairSparkles(parts.Root.Transform);
            c.nextLevelActivationDelay = 1f;
        });
        parts.RootObject.gameController = controller;
        foreach (var treeTransform in parts.Trees)
        {
            treeTransform.GameObject.AddComponent<SceneryShaker>(s => s.OnTap.Wire(() => controller.ShakeTree(treeTransform)));
        }
    }

    private static Engine.Audio.AudioClip? Clip(Engine.Assets.ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;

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
