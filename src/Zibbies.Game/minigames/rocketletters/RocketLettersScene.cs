/*
 * Builds the rocket game's object tree in one call to Build, everything under one root. The
 * backdrop and rocket come first, then two buttons wired into the rocket's steering, the levels,
 * the companion and the reveal card. The controller is added last because its set-up takes
 * references to the rocket and the card, and the root object is then pointed at it. Sounds pass
 * through Clip, so a missing file becomes a null field.
 */
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Minigames.Shared;
using static Zibbies.Game.Minigames.RocketLetters.RocketLettersLayout;

namespace Zibbies.Game.Minigames.RocketLetters;

/// <summary>The rocket game's scene: space over the moon, the rocket and its buttons, three levels, the pet and the reveal card.</summary>
public static class RocketLettersScene
{
    /// <summary>
    /// Also the key Build uses to look up the game information, so a rename has to be matched in
    /// the object database.
    /// </summary>
    public const string Name = "RocketLetters";
    public const int Levels = 3;
    public const float PetScale = 1.9f;

    public const string EngineSoundPath = "audio/sfx/rocket_engine.ogg";
    public const string SuckInSoundPath = "audio/sfx/suck_in.ogg";
    public const string BombHitSoundPath = "audio/sfx/bonk.ogg";
    public const string WrongSoundPath = "audio/sfx/wrong.ogg";
    public const string SnapSoundPath = "audio/sfx/snap.ogg";

    public static IReadOnlyList<string> SoundPaths { get; } = [EngineSoundPath, SuckInSoundPath, BombHitSoundPath, WrongSoundPath, SnapSoundPath];

    /// <summary>
    /// RocketSpaceArt names the two planet pictures by paths of its own, so a moved file means
    /// changing both places.
    /// </summary>
    public static IReadOnlyList<string> PicturePaths { get; } = ["pictures/objects/Rocket.png", "pictures/planets/Saturn.png", "pictures/planets/Earth.png"];

    public static void Build(Scene scene)
    {
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        RocketSpaceArt.Build(root.Transform);
        var rocket = RocketLettersPieces.Rocket(root.Transform, Clip(content, EngineSoundPath));
        var buttons = new GameObject("Rocket Controller Canvas", root.Transform);
        // The rocket switches this object on when it is initialised and off once the word is
        // complete, so both buttons must stay its children to appear and vanish together.
        rocket.controllerButtons = buttons;
        rocket.steering.left = CatchingScenePieces.Button(buttons.Transform, "Move Left", LeftButton, false);
        rocket.steering.right = CatchingScenePieces.Button(buttons.Transform, "Move Right", RightButton, true);

        var controllerObject = new GameObject("Controller", root.Transform);
        for (var i = 0; i < Levels; i++) RocketLettersPieces.Level(controllerObject.Transform, i);
        ZibbyCompanion.Create(root.Transform, PetSpot, PetScale);
        var card = ShowObjectCanvasSetup.Create(root.Transform);
        var controller = controllerObject.AddComponent<RocketLettersController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = 0.5f;
            c.easeType = Ease.InOutSine;
            c.rocket = rocket;
            c.showObjectCanvas = card;
            c.suckInSound = Clip(content, SuckInSoundPath);
            c.bombHitSound = Clip(content, BombHitSoundPath);
            c.wrongSound = Clip(content, WrongSoundPath);
            c.snapSound = Clip(content, SnapSoundPath);
        });
        rootObject.gameController = controller;
    }

    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
