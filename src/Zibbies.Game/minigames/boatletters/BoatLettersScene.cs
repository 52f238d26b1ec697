/*
 * Builds the boat game's object tree in code: sea, boat, steering buttons, levels, pet and reveal
 * card, and last the controller that receives the boat, the card and the sounds. The boat comes
 * before the buttons because they are stored in its steering. Apart from the sounds, which are
 * loaded from the content, the boat is painted from simple shapes. The drawing orders here must
 * fit those of BoatSeaArt, so that the boat rides between two bands of waves.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Menus.World.Art;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.BoatLetters;

/// <summary>The boat game's scene: the sunny sea, the boat and its buttons, three levels, the pet on the island and the reveal card.</summary>
public static class BoatLettersScene
{
    public const string Name = "BoatLetters";
    public const int Levels = 3;
    public const float PetScale = 1.6f;
    /// <summary>
    /// Chosen with the front waves in mind but not derived from BoatSeaArt.WaterY; if the water is
    /// moved, this has to follow by hand.
    /// </summary>
    public const float BoatY = -2.75f;

    public const string SuckInSoundPath = "audio/sfx/suck_in.ogg";
    public const string BombHitSoundPath = "audio/sfx/bonk.ogg";

    /// <summary>
    /// The module passes this list to the content check, and Build loads the same constants. A new
    /// sound belongs in both places.
    /// </summary>
    public static IReadOnlyList<string> SoundPaths { get; } = [SuckInSoundPath, BombHitSoundPath];

    /// <summary>
    /// Empty because this scene loads no picture by path; the content check still takes a list.
    /// </summary>
    public static IReadOnlyList<string> PicturePaths { get; } = [];

    /// <summary>
    /// Lies on the painted island, whose centre is (-5.5, -0.6). Moving the island means moving
    /// this too.
    /// </summary>
    public static readonly Vector3 PetSpot = new(-5.4f, -0.35f, 0f);
    public static readonly Vector2 LeftButton = new(-8.9f, -4.9f);
    public static readonly Vector2 RightButton = new(8.9f, -4.9f);

    public static void Build(Scene scene)
    {
        // The parameter is there to fit the module's Action<Scene>; nothing below reads it.
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        BoatSeaArt.Build(root.Transform);
        var boat = Boat(root.Transform);
        var buttons = new GameObject("Boat Controller Canvas", root.Transform);
        boat.steering.left = CatchingScenePieces.Button(buttons.Transform, "Move Left", LeftButton, false);
        boat.steering.right = CatchingScenePieces.Button(buttons.Transform, "Move Right", RightButton, true);

        var controllerObject = new GameObject("Controller", root.Transform);
        for (var i = 0; i < Levels; i++)
        {
            var level = CatchingScenePieces.Level(controllerObject.Transform, i, CatchingLettersContent.Levels + 4, 4.3f, Paint.Hex("#FFF6DE"), Paint.Hex("#1F6FB0"), l => l.gravity = 3.2f);
            // Each level holds its own spot object, set to the same local position that the pet is
            // created with below.
            level.zibbyStartPosition = new GameObject("Pet Spot", level.Transform).Transform;
            level.zibbyStartPosition.LocalPosition = PetSpot;
        }
        ZibbyCompanion.Create(root.Transform, PetSpot, PetScale);
        var card = ShowObjectCanvasSetup.Create(root.Transform);
        // Added once the boat, levels and card exist, as the setup stores references to the boat
        // and the card.
        var controller = controllerObject.AddComponent<BoatLettersController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = 0.5f;
            c.easeType = Ease.InOutSine;
            c.vehicle = boat;
            c.showObjectCanvas = card;
            c.suckInSound = Clip(content, SuckInSoundPath);
            c.bombHitSound = Clip(content, BombHitSoundPath);
        });
        rootObject.gameController = controller;
    }

    /// <summary>The boat rides between the middle and the front waves; the letters fall into its deck.</summary>
    private static CatchingVehicle Boat(Transform parent)
    {
        var go = new GameObject("Boat", parent);
        go.Transform.LocalPosition = new Vector3(0f, BoatY, 0f);
        // The shapes hang under a body of their own, which the vehicle holds apart from the boat's
        // object; a shape added to the boat itself would not follow the body.
        var body = new GameObject("Boat Body", go.Transform);
        // Orders 8 to 13 put the boat over the middle waves at -119 and under the front waves at
        // 30. The hull's bottom lies at -2.75 - 0.7 = -3.45 and the front crests rise to about
        // -3.28, so they wash over it.
        Paint.Ellipse(body.Transform, "Catch Glow", new Vector2(0f, 0.75f), new Vector2(2.8f, 1.3f), Color.White.WithAlpha(0.25f), 8);
        Paint.Box(body.Transform, "Chimney", new Vector2(0.75f, 1.05f), new Vector2(0.36f, 0.6f), Paint.Hex("#FFB627"), 9, 0.06f).Inked(0.05f);
        Paint.Box(body.Transform, "Cabin", new Vector2(0.1f, 0.62f), new Vector2(1.5f, 0.75f), Color.White, 10, 0.15f).Inked(0.05f);
        Paint.Ellipse(body.Transform, "Porthole", new Vector2(-0.3f, 0.62f), new Vector2(0.34f, 0.34f), Paint.Hex("#4FB3FF"), 11).Inked(0.04f);
        Paint.Ellipse(body.Transform, "Porthole", new Vector2(0.45f, 0.62f), new Vector2(0.34f, 0.34f), Paint.Hex("#4FB3FF"), 11).Inked(0.04f);
        Paint.Polygon(body.Transform, "Hull", Vector2.Zero, [new(-1.9f, 0.3f), new(1.9f, 0.3f), new(1.3f, -0.7f), new(-1.3f, -0.7f)], Paint.Hex("#E63946"), 12).Inked(0.06f);
        // The width fits the sloping hull: at height 0.05 each side is 1.9 - 0.25 * 0.6 = 1.75
        // from the middle, 3.5 across.
        Paint.Box(body.Transform, "Hull Stripe", new Vector2(0f, 0.05f), new Vector2(3.5f, 0.16f), Color.White, 13);
        Paint.Ellipse(body.Transform, "Life Ring", new Vector2(-1.05f, -0.25f), new Vector2(0.42f, 0.42f), Color.White, 13).Inked(0.05f);
        return go.AddComponent<CatchingVehicle>(v =>
        {
            v.body = body.Transform;
            // The catching area is set apart from the glow that shows it, centred at 0.75; change
            // the two together so that letters are caught where the glow is.
            v.catchOffset = new Vector2(0f, 0.7f);
            v.catchRadius = 1.2f;
        });
    }

    /// <summary>
    /// Gives null for a missing file, so the scene is still built and the controller gets no clip
    /// for that sound.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
