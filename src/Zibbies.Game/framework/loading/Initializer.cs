using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Framework.Loading;

/// <summary>Runs before every other manager of the main scene: publishes the profile and the catalogue.</summary>
[ExecutionOrder(-1000)]
public sealed class Initializer : Component
{
    public bool debugMode;
    public PlayerData? playerData;
    public ObjectDatabase? objectDatabase;
    public GameObject? inGameConsole;

    protected override void Awake()
    {
        if (debugMode) inGameConsole?.SetActive(true);
        if (playerData != null) PlayerData.SetInstance(playerData);
        if (objectDatabase != null) ObjectDatabase.SetInstance(objectDatabase);
        var screen = Runtime.Current.Screen;
        screen.TargetFrameRate = 60;
        screen.KeepAwake = true;
    }
}
