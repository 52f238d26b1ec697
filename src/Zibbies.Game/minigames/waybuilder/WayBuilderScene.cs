/*
 * Builds the objects of the road game in code and wires them together: scenery and a level object
 * for each stop, then the pet with its path follower, then the controller that holds the tracks,
 * sounds and follower. The order matters, since the controller's setup uses the follower and the
 * root is given the finished controller last. WayBuilderModule passes Build on as the scene's
 * builder, and WayBuilderTrackCheck reads the sound paths from here.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;

namespace Zibbies.Game.Minigames.WayBuilder;

/// <summary>The road-building game's scene: a park per level with its grid and piece tray, and the pet that runs the road.</summary>
public static class WayBuilderScene
{
    /// <summary>
    /// Also the key for the game's entry in ObjectDatabase, so the two have to match.
    /// </summary>
    public const string Name = "WayBuilder";
    public const int Levels = 3;
    public const float LevelSpacing = 34f;
    public const float PetScale = 1.25f;

    public const string PickUpSoundPath = "audio/sfx/pick_up.ogg";
    public const string PlacedSoundPath = "audio/sfx/snap.ogg";
    public const string RefusedSoundPath = "audio/sfx/bump.ogg";
    public const string TrackDoneSoundPath = "audio/sfx/correct.ogg";
    public const string ArrivedSoundPath = "audio/sfx/level_finished.ogg";

    /// <summary>
    /// The content check goes through this list, so a new sound must be added here as well as
    /// loaded in Build, or its absence goes unreported.
    /// </summary>
    public static IReadOnlyList<string> SoundPaths { get; } = [PickUpSoundPath, PlacedSoundPath, RefusedSoundPath, TrackDoneSoundPath, ArrivedSoundPath];

    public static void Build(Scene scene)
    {
        // The parameter is there to fit the module's Action<Scene>; the objects are made without
        // it.
        _ = scene;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var park = new GameObject("Park", root.Transform);
        var controllerObject = new GameObject("Controller", root.Transform);
        for (var level = 0; level < Levels; level++)
        {
            // Levels stand in a row at x = 0, 34 and 68, each with scenery at the same spot.
            var position = new Vector3(level * LevelSpacing, 0f, 0f);
            ParkScenery.Build(park.Transform, position);
            var levelObject = new GameObject("Level " + (level + 1), controllerObject.Transform);
            levelObject.Transform.LocalPosition = position;
            levelObject.AddComponent<WaybuilderLevel>();
        }
        var pet = ZibbyCompanion.Create(root.Transform, new Vector3(-10.5f, -4f, 0f), PetScale);
        // Sits on the pet's own object because the follower looks there for its ZibbyController;
        // without one it would move only its own transform.
        var follower = pet.GameObject.AddComponent<WayBuilderPathFollower>();
        var content = Runtime.Current.Content;
        var controller = controllerObject.AddComponent<WaybuilderController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = 1.2f;
            c.easeType = Ease.InOutCubic;
            c.zibbyMovesToLevels = true;
            // Copied into a new list, so changes to the controller's list leave
            // WaybuilderTracks.All as it is.
            c.waybuilderLevelInfos = [.. WaybuilderTracks.All];
            c.follower = follower;
            c.pickUpSound = Clip(content, PickUpSoundPath);
            c.placedSound = Clip(content, PlacedSoundPath);
            c.refusedSound = Clip(content, RefusedSoundPath);
            c.trackDoneSound = Clip(content, TrackDoneSoundPath);
            c.arrivedSound = Clip(content, ArrivedSoundPath);
        });
        rootObject.gameController = controller;
    }

    /// <summary>
    /// A missing file gives null instead of stopping the scene from being built.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
