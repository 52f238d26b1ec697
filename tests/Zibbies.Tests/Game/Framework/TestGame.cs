using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;

namespace Zibbies.Tests.Game.Framework;

/// <summary>A levelled game for tests: levels pass when told, and every hook call is written down.</summary>
internal sealed class TestController : ProgressionGameController
{
    public List<string> Journal { get; } = [];

    public override void AdjustDifficulty() => Journal.Add("AdjustDifficulty");

    public override GameLevel[] GetLevels()
    {
        Journal.Add("GetLevels");
        return base.GetLevels();
    }

    public override void ConfigureController() => Journal.Add("ConfigureController");

    public override void ConfigureLevel() => Journal.Add("ConfigureLevel");

    public override void LoadLevel()
    {
        Journal.Add("LoadLevel " + levelIndex);
        base.LoadLevel();
    }
}

internal sealed class TestLevel : GameLevel
{
    public int Configured { get; private set; }

    public override void ConfigureLevel()
    {
        Configured++;
        ((TestController)progressionGameController!).Journal.Add("Level.ConfigureLevel " + Name);
    }

    /// <summary>What a level does when the child has completed it: a star, then the next level.</summary>
    public void Complete()
    {
        progressionGameController!.GainStar();
        LevelPassed();
    }
}

internal static class TestGame
{
    public const string SceneName = "TestGame";

    public static GameInfo Info(string name = SceneName) => new()
    {
        gameName = name,
        gameScene = name,
        musicVolume = 0.5f,
    };

    /// <summary>Registers a game scene with the given number of level children (or no controller at all).</summary>
    public static void Register(SceneManager scenes, int levels, int maxLevelNumber = 3, bool withController = true, string name = SceneName)
    {
        scenes.Register(name, -1, _ =>
        {
            var root = new GameObject(name + " Root");
            var rootObject = root.AddComponent<GameRootObject>();
            if (!withController) return;
            var controllerObject = new GameObject("Controller", root.Transform);
            var controller = controllerObject.AddComponent<TestController>(c =>
            {
                c.maxLevelNumber = maxLevelNumber;
                c.transitionDuration = 0.5f;
                c.gameInformation = Info(name);
            });
            rootObject.gameController = controller;
            for (var i = 0; i < levels; i++)
            {
                var level = new GameObject("Level " + i, controllerObject.Transform);
                level.Transform.LocalPosition = new Vector3(i * 30f, 0f, 0f);
                level.AddComponent<TestLevel>();
            }
        });
    }
}
