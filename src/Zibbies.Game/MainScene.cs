/*
 * Assembles the main scene in one top-to-bottom pass: camera rig first, then the managers under
 * one "Managers" object, then the menu and the screens that hang on it. The order follows the
 * data, since several steps take what an earlier one returned: the console goes to Initializer,
 * the transition to LoadingManager, the sleeping panel to LevelManager and the menu to the parent
 * area, pet selection and stickers. Player data and catalogue come from the one
 * GameAssets.Current, so the parts wired here share the same instances.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Animation;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Menus.Exit;
using Zibbies.Game.Menus.ParentArea;
using Zibbies.Game.Menus.PetSelection;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Menus.Selection;
using Zibbies.Game.Menus.Sleeping;
using Zibbies.Game.Menus.World.Art;
using Zibbies.Game.Menus.World.Overlay;
using Zibbies.Game.Pets.Evolution;

namespace Zibbies.Game;

/// <summary>
/// The main scene: every long-lived manager, the camera rig, the loading curtain and the menu. It stays loaded
/// while the application runs; games load on top of it.
/// </summary>
public static class MainScene
{
    public const string Name = "Main";
    /// <summary>
    /// Must match this scene's position in GameScenes.All, counted from zero: boot 0, intro 1, main
    /// 2.
    /// </summary>
    public const int BuildIndex = 2;

    public static void Build(Scene scene)
    {
        var assets = GameAssets.Current;
        var content = Runtime.Current.Content;

        var rig = new GameObject("Camera Rig");
        var cameraObject = new GameObject("Main Camera", rig.Transform) { Tag = "MainCamera" };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>(c => c.BackgroundColor = new Color(0.55f, 0.82f, 0.98f));
        // The manager sits on the rig and the camera on its child, so moving the rig carries the
        // camera along with its offset of -10 in z.
        rig.AddComponent<CameraManager>(m => m.camera = camera);

        var managers = new GameObject("Managers");
        var console = Parents.Services.DeviceServicesSetup.CreateConsole(managers.Transform);
        managers.AddComponent<Initializer>(i =>
        {
            i.playerData = assets.PlayerData;
            i.objectDatabase = assets.Catalogue;
            i.debugMode = Parents.Device.PlatformServices.Current.DebugMode;
            i.inGameConsole = console;
        });
        BuildAudio(managers, content);
        PopupSetup.Create(managers.Transform, assets.Catalogue);
        ExitOverlaySetup.Create(managers.Transform);
        EvolutionSetup.Create(managers.Transform, assets.PlayerData);
        managers.AddComponent<SaveGameManager>();
        var transition = LoadingTransition.Build();
        managers.AddComponent<LoadingManager>(l => l.transitionAnimator = transition);
        var sleeping = SleepingPanelBuilder.Create(managers.Transform);
        managers.AddComponent<LevelManager>(l =>
        {
            l.playerData = assets.PlayerData;
            l.objectDatabase = assets.Catalogue;
            l.colorDatabase = assets.Catalogue.colorDatabase;
            l.zibbySleepingPanel = sleeping;
        });
        // The menu has to exist before the selection screen, parent area, pet selection and
        // stickers, which all receive it or its transform.
        var menu = WorldMenu.Build(assets.Catalogue);
        GameSelectionScreen.Build(menu.Transform, assets.Catalogue, assets.PlayerData);
        var parentArea = ParentAreaSetup.Create(menu.Transform, menu);
        PetSelectionBuilder.Create(managers.Transform, menu);
        StickerSetup.Create(managers.Transform, assets.PlayerData, menu);
        Framework.Tutorial.TutorialSetup.Create(managers.Transform);
        // Runs after ParentAreaSetup because it needs the parent area created there.
        Parents.Services.DeviceServicesSetup.Create(managers, assets.PlayerData, parentArea);
    }

    private static void BuildAudio(GameObject managers, Engine.Assets.ContentLibrary content)
    {
        // The clip source is installed first, so it is in place when AudioManagerSetup.Create
        // makes the localized voice lines.
        LocalizedClips.Use(new Parents.Localization.LocalizationClips());
        // Without this assignment the audio manager would fall back to a VoiceFolderCatalogue on
        // its first lookup.
        AudioManagerSetup.Create(managers.Transform, a => a.objectDatabase = GameAssets.Current.Catalogue);
        _ = content;
    }
}
