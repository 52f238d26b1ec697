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

    /// <summary>The journal entry at which the game throws, as broken authored content would.</summary>
    public string? ThrowAt { get; set; }

    public void Note(string entry)
    {
        Journal.Add(entry);
        if (entry == ThrowAt) throw new InvalidOperationException("Sequence contains no elements (" + entry + ")");
    }

    public override void AdjustDifficulty() => Note("AdjustDifficulty");

    public override GameLevel[] GetLevels()
    {
        Note("GetLevels");
        return base.GetLevels();
    }

    public override void ConfigureController() => Note("ConfigureController");

    public override void ConfigureLevel() => Note("ConfigureLevel");

    public override void LoadLevel()
    {
        Note("LoadLevel " + levelIndex);
        base.LoadLevel();
    }
}

internal sealed class TestLevel : GameLevel
{
    public int Configured { get; private set; }

    public override void ConfigureLevel()
    {
        Configured++;
        ((TestController)progressionGameController!).Note("Level.ConfigureLevel " + Name);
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
    public static void Register(SceneManager scenes, int levels, int maxLevelNumber = 3, bool withController = true, string name = SceneName, string? throwAt = null)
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
                c.ThrowAt = throwAt;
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
