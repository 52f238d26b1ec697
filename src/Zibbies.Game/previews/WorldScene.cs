using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Previews;

/// <summary>A developer scene: only the world menu and a camera, to look at the world without booting the game.</summary>
public static class WorldScene
{
    public const string SceneName = "World";

    public static void Build(Scene scene)
    {
        var rig = new GameObject("Camera Rig");
        var cameraObject = new GameObject("Main Camera", rig.Transform) { Tag = "MainCamera" };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>(c => c.BackgroundColor = new Color(0.55f, 0.82f, 0.98f));
        rig.AddComponent<CameraManager>(m => m.camera = camera);
        WorldMenu.Build(GameAssets.Current.Catalogue);
        _ = scene;
    }
}
