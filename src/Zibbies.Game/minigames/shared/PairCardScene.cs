using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>What every pairs game's scene wires the same way: the cover, the cloth and tree, the controller and its sounds.</summary>
public static class PairCardScene
{
    public const string TreePath = "pictures/objects/Tree.png";
    public const string CardFlipSoundPath = "audio/sfx/card_flip.ogg";
    public const string PairFailedSoundPath = "audio/sfx/pair_failed.ogg";
    public const string LevelFinishedSoundPath = "audio/sfx/level_finished.ogg";
    public const string PairFoundSoundPath = "audio/sfx/pair_found.ogg";

    /// <summary>The sounds of a turn, which every pairs game plays.</summary>
    public static IReadOnlyList<string> SoundPaths { get; } = [CardFlipSoundPath, PairFailedSoundPath, LevelFinishedSoundPath, PairFoundSoundPath];

    /// <summary>The picture on the cards' backs, or none when the content lacks it (the cover is then drawn plain).</summary>
    public static Sprite? CardBack(string path)
    {
        var content = Runtime.Current.Content;
        return content.Exists(path) ? content.Sprite(path, CardArt.CoverPixelsPerUnit) : null;
    }

    /// <summary>The cloth in the game's colours, with the tree beside every table.</summary>
    public static CardTableStyle Style(string cloth, string stitch)
    {
        var content = Runtime.Current.Content;
        var tree = content.Exists(TreePath) ? content.Sprite(TreePath) : null;
        return new CardTableStyle(Color.FromHex(cloth), Color.FromHex(stitch), tree);
    }

    /// <summary>
    /// Adds the game's controller to the scaffold, with the game's catalogue entry, the walk between tables and
    /// the turn's sounds; <paramref name="configure"/> adds what the game alone has before the pair sparkles.
    /// The trees answer a tap with a shiver.
    /// </summary>
    public static TController AddController<TController>(CardGameParts parts, string sceneName, Action<TController>? configure = null)
        where TController : PairCardController, new()
    {
        var content = Runtime.Current.Content;
        var controller = parts.ControllerObject.AddComponent<TController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(sceneName);
            c.transitionDuration = 1.2f;
            c.easeType = Ease.InOutCubic;
            c.zibbyMovesToLevels = true;
            c.cardFlippedSound = Clip(content, CardFlipSoundPath);
            c.cardPairFailedSound = Clip(content, PairFailedSoundPath);
            c.levelFinishedSound = Clip(content, LevelFinishedSoundPath);
            c.pairFoundSound = Clip(content, PairFoundSoundPath);
            configure?.Invoke(c);
            c.pairParticles = CardParticles.PairSparkles(parts.Root.Transform);
        });
        parts.RootObject.gameController = controller;
        foreach (var treeTransform in parts.Trees)
        {
            treeTransform.GameObject.AddComponent<SceneryShaker>(s => s.OnTap.Wire(() => SceneryShaker.Shiver(treeTransform)));
        }
        return controller;
    }

    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
