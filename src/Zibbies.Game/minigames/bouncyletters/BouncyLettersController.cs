using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.BouncyLetters;

/// <summary>
/// Bouncy letters: the pet floats in a bubble through two or three rooms of obstacles, each hiding the letters
/// of a planet's name in bubbles. The child pops the bubbles, flicks the pet to the letters and, with the
/// name collected, sees the planet on the card and floats through the opened door into the next room.
/// </summary>
public sealed class BouncyLettersController : ProgressionGameController
{
    // One whole slide of the hand: cut shorter, the flick never reaches its end and is hard to see.
    public const float SteerHintSeconds = TutorialManager.DragSlideSeconds;
    public const float SteerHintLength = 2.5f;

    public ShowObjectCanvas? showObjectCanvas;
    public BouncyLettersBubble? zibbyBubble;
    public List<BouncyLettersObstacles> allLevelObstacles = [];
    public List<BouncyLettersLetter> allLetters = [];
    public List<Transform> doors = [];
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public AudioClip? letterBubblePopped;
    public int nextDoorIndex = 1;
    public List<PlanetDatabaseItem> availablePlanets = [];

    private readonly List<BouncyLettersObstacles> unusedObstacles = [];

    public override void AdjustDifficulty() => maxLevelNumber = BouncyLettersDifficulty.Rooms(playerData);

    public override void ConfigureController()
    {
        zibbyMovesToLevels = true;
        nextDoorIndex = 1;
        foreach (var layout in allLevelObstacles) layout.GameObject.SetActive(false);
        foreach (var letter in allLetters) letter.Hide();
        unusedObstacles.Clear();
        unusedObstacles.AddRange(allLevelObstacles);
        var catalogue = objectDatabase ?? ObjectDatabase.Instance;
        availablePlanets = catalogue.PlanetsDatabase;
        if (availablePlanets.Count < gameLevels.Length) Log.Error($"BouncyLettersController::ConfigureController => only {availablePlanets.Count} planets for {gameLevels.Length} rooms.");
        InstantiateCurrentZibby();
        Schedule(nameof(InitiateZibby), 0.1f, InitiateZibby);
        // The first room is set up here; later rooms through InitiateNextLevel.
        ConfigureLevel();
    }

    public void InitiateZibby()
    {
        if (zibbyBubble == null) return;
        zibbyBubble.Initialize(this, zibbyController);
    }

    /// <summary>The first room is entered at the start, the next through the door the last one opened.</summary>
    public Transform? NextDoor
    {
        get
        {
            var door = nextDoorIndex < doors.Count ? doors[nextDoorIndex] : null;
            nextDoorIndex++;
            return door;
        }
    }

    public PlanetDatabaseItem? TakePlanet()
    {
        if (availablePlanets.Count == 0)
        {
            Log.Error("BouncyLettersController::TakePlanet => no planet left.");
            return null;
        }
        return availablePlanets.GetRandomItemAndRemove();
    }

    public BouncyLettersObstacles? GetRandomObstacle()
    {
        if (unusedObstacles.Count == 0)
        {
            Log.Error("BouncyLettersController::GetRandomObstacle => no layout left.");
            return null;
        }
        return unusedObstacles.GetRandomItemAndRemove();
    }

    public void ReturnObstacle(BouncyLettersObstacles obstacles)
    {
        obstacles.GameObject.SetActive(false);
        if (!unusedObstacles.Contains(obstacles)) unusedObstacles.Add(obstacles);
    }

    /// <summary>Distinct letter objects in random order, so a letter that repeats in a name still gets its own bubble.</summary>
    public List<BouncyLettersLetter> GetRandomLetters(int length)
    {
        var pool = allLetters.ToList();
        pool.Shuffle();
        return pool.Take(Math.Min(length, pool.Count)).ToList();
    }

    public override void ConfigureLevel()
    {
        if (levelIndex < gameLevels.Length && gameLevels[levelIndex] is BouncyLettersLevel level)
        {
            level.bouncyLettersController = this;
            level.progressionGameController = this;
        }
    }

    /// <summary>The bubble is carried through the door to the next room, then collides again.</summary>
    public override void MoveZibbyToNextLevel()
    {
        var bubble = zibbyBubble;
        if (bubble == null) return;
        bubble.DisableCollider();
        Runtime.Current.Tweens.Kill(bubble.Transform);
        var target = CurrentLevel.ZibbyStartPosition with { Z = bubble.Transform.Position.Z };
        if (levelIndex == 0)
        {
            bubble.Transform.Position = target;
            bubble.EnableCollider();
            return;
        }
        bubble.Transform.TweenPosition(target, transitionDuration).Ease(easeType).OnComplete(bubble.EnableCollider);
    }

    public void StopZibbyBubble() => zibbyBubble?.StopZibbyBubble();

    public void StopTutorial() => StopTutorialEvent.Invoke();

    public void ShowObjectCanvas(PlanetDatabaseItem planet, out float totalDuration)
    {
        totalDuration = 0f;
        if (showObjectCanvas == null) return;
        showObjectCanvas.Setup(planet, BouncyLettersLevel.RevealHold, true);
        totalDuration = showObjectCanvas.TotalDuration;
    }

    public void PlayLetterBubblePoppedSound() => AudioManager?.PlaySfxShot(letterBubblePopped, 1f);

    /// <summary>
    /// Every bubble is burst: a short drag from the pet toward the nearest letter it can glide to, taken away
    /// again after a second so it reads as a flick.
    /// </summary>
    public TutorialInstruction GetSteerTutorialInstruction(BouncyLettersLevel level)
    {
        if (zibbyBubble == null) return default;
        var start = zibbyBubble.Transform.Position;
        var target = level.NextLetterToSteerTo(start.XY(), zibbyBubble.Radius, zibbyBubble.circleCollider);
        if (target == null) return default;
        var toward = target.Transform.Position.XY() - start.XY();
        var step = toward.Length() < 1e-3f ? Vector2.UnitX : Vector2.Normalize(toward);
        Schedule(nameof(StopTutorial), SteerHintSeconds, StopTutorial);
        return new TutorialInstruction(start with { Z = 0f }, new Vector3(start.XY() + step * SteerHintLength, 0f), 1f);
    }

    public override Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (gameLevels.Length == 0 || levelIndex >= gameLevels.Length) return Task.FromResult(default(TutorialInstruction));
        return CurrentLevel.GetTutorialInstruction(token);
    }

    public override async Task GameFinished(float delay)
    {
        _ = delay;
        showObjectCanvas?.PrematureClose();
        await base.GameFinished(3.5f);
    }
}
