/*
 * Puts the whole claw machine game together under one root object. Build takes toy pictures from
 * the catalogue, paints the hall and the machine, then makes the levels, the pet and the reveal
 * card. The controller comes after all of these because its fields are filled with the parts they
 * return. Last, the root is pointed at the controller and the yellow button's tap is wired to it.
 */
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.Spelling;

/// <summary>The claw machine game's scene: the hall, the machine with its claw, three word levels, the pet and the reveal card.</summary>
public static class SpellingScene
{
    public const string Name = "Spelling";
    public const int Levels = 3;
    public const float PetScale = 2.2f;

    public const string PickUpSoundPath = "audio/sfx/pick_up.ogg";
    public const string WrongDropSoundPath = "audio/sfx/wrong.ogg";
    public const string CorrectDropSoundPath = "audio/sfx/snap.ogg";
    public const string CorrectWordSoundPath = "audio/sfx/correct.ogg";

    /// <summary>
    /// Holds the same four paths that Build loads its clips from; a new sound has to be added in
    /// both places.
    /// </summary>
    public static IReadOnlyList<string> SoundPaths { get; } = [PickUpSoundPath, WrongDropSoundPath, CorrectDropSoundPath, CorrectWordSoundPath];

    public static readonly Color[] LetterColors =
    [
        Color.FromHex("#E0602A"), Color.FromHex("#3A5FD0"), Color.FromHex("#2E9E4F"), Color.FromHex("#C2367A"),
        Color.FromHex("#7A3FC4"), Color.FromHex("#D64541"), Color.FromHex("#0E8C9C"),
    ];

    public static void Build(Scene scene)
    {
        // The parameter is there to fit the module's Action<Scene>; nothing here reads it.
        _ = scene;
        var content = Runtime.Current.Content;
        var catalogue = ObjectDatabase.Instance;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        // At most 14 animals with a picture are used. The first 8 go into the machine and the rest
        // into the hall: 10 pictures give 8 and 2, and with 8 or fewer the hall gets an empty
        // list.
        var toys = catalogue.animalsDatabase.Where(a => a.Sprite != null).Select(a => a.Sprite!).Take(14).ToList();
        SpellingHall.Build(root.Transform, toys.Skip(8).ToList());
        var machine = ClawMachineArt.Build(root.Transform, toys.Take(8).ToList());

        var controllerObject = new GameObject("Controller", root.Transform);
        // The levels are made as children of the controller's object before the controller itself
        // is added to it.
        for (var i = 0; i < Levels; i++) SpellingPieces.BuildLevel(controllerObject.Transform, i);
        ZibbyCompanion.Create(root.Transform, SpellingLayout.PetSpot, PetScale);
        var card = ShowObjectCanvasSetup.Create(root.Transform);

        var controller = controllerObject.AddComponent<SpellingController>(c =>
        {
            c.gameInformation = catalogue.GetGameInfo(Name);
            c.transitionDuration = 0.5f;
            c.easeType = Ease.InOutSine;
            c.letterColors = LetterColors;
            c.plushToyTransform = machine.Toy;
            c.plushToyRenderer = machine.ToyRenderer;
            c.plushToyPivot = machine.ToyPivot;
            c.plushToyFit = machine.ToyFit;
            c.plushToyHome = machine.Machine;
            c.clawAnimator = machine.ClawComponent;
            c.catcherSlidingPivot = machine.SlidingPivot;
            c.catcherBody = machine.Body;
            c.yellowButtonRenderer = machine.YellowButton;
            c.showObjectCanvas = card;
            // Taking away MachineX turns the chute's place in the scene into a distance from the
            // machine.
            c.chuteX = SpellingLayout.ChuteX - SpellingLayout.MachineX;
            c.restX = new System.Numerics.Vector2(0.4f, 2.2f);
            c.dipDepth = 1.6f;
            c.letterPickUpSound = Clip(content, PickUpSoundPath);
            c.letterWrongDropSound = Clip(content, WrongDropSoundPath);
            c.letterCorrectDropSound = Clip(content, CorrectDropSoundPath);
            c.correctWordSound = Clip(content, CorrectWordSoundPath);
        });
        rootObject.gameController = controller;
        // Without a button object the whole call is skipped, so there is neither shaking nor a tap
        // to wire.
        machine.YellowButtonObject?.AddComponent<SceneryShaker>(s =>
        {
            s.restSeconds = 0.6f;
            s.OnTap.Wire(controller.PressYellowButton);
        });
    }

    /// <summary>
    /// A missing sound file gives null instead of a failed load, so the controller's clip fields
    /// can be null.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
