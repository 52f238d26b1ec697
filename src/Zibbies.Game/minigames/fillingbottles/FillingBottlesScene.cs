/*
 * Builds the bottle game's object tree in code under one root: kitchens in a room, levels under
 * the controller's object, then the pet, the pour stream and the confetti. Build makes the levels
 * and the stream first, because the controller's setup callback takes the stream along with the
 * colours and clips, and the root object receives the finished controller last. Colours and Clip
 * prepare those inputs from the colour database and the content library.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Colours;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.FillingBottles;

/// <summary>The bottle game's scene: a kitchen counter per level, the pet on its left, the stream and the confetti.</summary>
public static class FillingBottlesScene
{
    /// <summary>
    /// Also the key under which Build looks up the game's information in the object database, so
    /// the two must stay the same.
    /// </summary>
    public const string Name = "FillingBottles";
    public const int Levels = 3;
    public const float LevelSpacing = 34f;
    public const float PetScale = 2.1f;
    public static readonly Vector3 PetSpot = new(-10.6f, -3.9f, 0f);

    public const string LiftSoundPath = "audio/sfx/pick_up.ogg";
    public const string PutDownSoundPath = "audio/sfx/drop.ogg";
    public const string PourSoundPath = "audio/sfx/fill_up.ogg";
    public const string RefusedSoundPath = "audio/sfx/bonk.ogg";
    public const string SolvedSoundPath = "audio/sfx/level_finished.ogg";

    public static IReadOnlyList<string> SoundPaths { get; } = [LiftSoundPath, PutDownSoundPath, PourSoundPath, RefusedSoundPath, SolvedSoundPath];

    /// <summary>Liquid colour of each digit: the paint colours children name first.</summary>
    public static readonly ColorName[] Palette = [ColorName.Red, ColorName.Blue, ColorName.Yellow, ColorName.Green, ColorName.Purple, ColorName.Orange];

    public static void Build(Scene scene)
    {
        _ = scene;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var room = new GameObject("Room", root.Transform);
        var controllerObject = new GameObject("Controller", root.Transform);
        for (var level = 0; level < Levels; level++)
        {
            // Kitchen and level share one position, so each shelf stands on its own counter: with
            // a spacing of 34 the three lie at x = 0, 34 and 68.
            var position = new Vector3(level * LevelSpacing, 0f, 0f);
            BottleKitchen.Build(room.Transform, position);
            var levelObject = new GameObject("Level " + (level + 1), controllerObject.Transform);
            levelObject.Transform.LocalPosition = position;
            var petSpot = new GameObject("Pet Spot", levelObject.Transform);
            petSpot.Transform.LocalPosition = PetSpot;
            levelObject.AddComponent<FillingBottlesLevel>(l => l.zibbyStartPosition = petSpot.Transform);
        }
        // The pet starts at the first level's spot, since level 0 lies at the origin and PetSpot
        // is the same offset there.
        ZibbyCompanion.Create(root.Transform, PetSpot, PetScale);
        var stream = new GameObject("Stream", root.Transform).AddComponent<LineRenderer>(l =>
        {
            l.UseWorldSpace = true;
            // Zero width and hidden match the state FlowDisplay leaves after a pour; showing the
            // stream widens it from here to StreamWidth.
            l.Width = 0f;
            // One step below the bottles' front layer, so the front of a bottle is drawn over the
            // stream.
            l.SortingOrder = BottleArt.BaseOrder + BottleArt.FrontOffset - 1;
            l.Visible = false;
        });
        var content = Runtime.Current.Content;
        var controller = controllerObject.AddComponent<FillingBottlesController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = 1.2f;
            c.easeType = Ease.InOutCubic;
            c.zibbyMovesToLevels = true;
            c.allColors = Colours();
            c.flowObject = stream;
            c.levelConfetti = CardParticles.TableConfetti(root.Transform);
            c.liftSound = Clip(content, LiftSoundPath);
            c.putDownSound = Clip(content, PutDownSoundPath);
            c.pourSound = Clip(content, PourSoundPath);
            c.refusedSound = Clip(content, RefusedSoundPath);
            c.solvedSound = Clip(content, SolvedSoundPath);
        });
        rootObject.gameController = controller;
    }

    private static Color[] Colours()
    {
        var database = ObjectDatabase.Instance.colorDatabase;
        // One entry longer than the palette because a layer's digit is used directly as the index:
        // '1' gives Palette[0], red, and '6' gives Palette[5], orange. Reordering Palette
        // therefore recolours the authored puzzles.
        var colours = new Color[Palette.Length + 1];
        colours[0] = Color.Clear;
        for (var i = 0; i < Palette.Length; i++) colours[i + 1] = database.GetColor(Palette[i]);
        return colours;
    }

    /// <summary>
    /// A sound missing from the content becomes null, so the scene still builds without it.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
