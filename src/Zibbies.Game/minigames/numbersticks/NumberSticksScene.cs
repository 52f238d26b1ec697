/*
 * Assembles the number locks' scene in code. Build creates the root, the shared walls, a
 * controller object with one child per level, and the pet, then adds the controller component and
 * hands it to the root object. BuildLevel draws one level's furniture and gives the resulting
 * transforms to its NumberSticksLevel. The module passes Build on as the scene's builder.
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

namespace Zibbies.Game.Minigames.NumberSticks;

/// <summary>The number locks' scene: the locksmith's room with one lock and tray of sticks per level, and the pet.</summary>
public static class NumberSticksScene
{
    /// <summary>
    /// This is also the key for looking up the game information, so the catalogue entry has to
    /// carry the same name.
    /// </summary>
    public const string Name = "NumberSticks";
    public const int Levels = 3;
    /// <summary>
    /// Levels stand at x = 0, 32 and 64. BuildWalls gets the same value, so the wall stays long
    /// enough when it changes.
    /// </summary>
    public const float LevelSpacing = 32f;
    public const float PetScale = 2.2f;

    public const string PickSoundPath = "audio/sfx/pick_up.ogg";
    public const string PutBackSoundPath = "audio/sfx/drop.ogg";
    public const string CorrectSoundPath = "audio/sfx/snap.ogg";
    public const string WrongSoundPath = "audio/sfx/wrong.ogg";
    public const string LockOpenSoundPath = "audio/sfx/level_finished.ogg";

    public static IReadOnlyList<string> SoundPaths { get; } = [PickSoundPath, PutBackSoundPath, CorrectSoundPath, WrongSoundPath, LockOpenSoundPath];

    public static void Build(Scene scene)
    {
        // The parameter is there to fit the Action<Scene> that the module exposes.
        _ = scene;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        NumberSticksRoom.BuildWalls(root.Transform, Levels, LevelSpacing);
        var controllerObject = new GameObject("Controller", root.Transform);
        for (var i = 0; i < Levels; i++) BuildLevel(controllerObject.Transform, i);
        ZibbyCompanion.Create(root.Transform, NumberSticksRoom.PetSpot, PetScale);
        var content = Runtime.Current.Content;
        // The levels already hang below this object when the controller is added, and its settings
        // are filled in through the callback.
        var controller = controllerObject.AddComponent<NumberSticksController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.maxLevelNumber = Levels;
            c.transitionDuration = 1.2f;
            c.easeType = Ease.InOutCubic;
            c.zibbyMovesToLevels = true;
            c.pickSound = Clip(content, PickSoundPath);
            c.putBackSound = Clip(content, PutBackSoundPath);
            c.correctSound = Clip(content, CorrectSoundPath);
            c.wrongSound = Clip(content, WrongSoundPath);
            c.lockOpenSound = Clip(content, LockOpenSoundPath);
        });
        rootObject.gameController = controller;
    }

    private static void BuildLevel(Transform controller, int index)
    {
        var level = new GameObject("Level " + (index + 1), controller);
        level.Transform.LocalPosition = new Vector3(index * LevelSpacing, 0f, 0f);
        var (shackle, slotRow) = NumberSticksRoom.BuildLock(level.Transform);
        var stickRow = NumberSticksRoom.BuildTray(level.Transform);
        NumberSticksRoom.BuildDecor(level.Transform);
        var petSpot = new GameObject("Pet Spot", level.Transform);
        // For the first level, at offset zero, this is the same place the pet is created in; later
        // levels shift it by their own offset.
        petSpot.Transform.LocalPosition = NumberSticksRoom.PetSpot;
        level.AddComponent<NumberSticksLevel>(l =>
        {
            l.AreaLock = slotRow;
            l.AreaSpawn = stickRow;
            l.shackle = shackle;
            l.zibbyStartPosition = petSpot.Transform;
        });
    }

    /// <summary>
    /// A missing sound file gives null instead of a failed load, so the clip fields must be allowed
    /// to be empty.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
