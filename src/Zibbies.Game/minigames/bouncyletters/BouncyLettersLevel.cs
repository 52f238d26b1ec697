using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.BouncyLetters;

/// <summary>
/// One room: a planet's name hidden letter by letter in bubbles among an obstacle layout. When the pet has
/// collected the last letter it stops, the card shows the planet and the door to the next room slides open.
/// </summary>
public sealed class BouncyLettersLevel : GameLevel
{
    public const float DoorRise = 10f;
    public const float DoorOpenSeconds = 1f;
    public const float DoorCloseSeconds = 0.6f;
    public const float RevealDelay = 2.5f;
    public const float RevealHold = 2.5f;

    public ObjectDatabase? objectDatabase;
    public BouncyLettersController? bouncyLettersController;
    public BouncyLettersObstacles? lettersObstacles;
    public Transform? nextDoorTransform;
    public List<Vector2> spawnPoints = [];
    public string[] wantedWord = [];
    public List<BouncyLettersLetter> letters = [];
    public PlanetDatabaseItem? planet;
    public int collectedLettersCount;

    private bool doorOpen;

    public BouncyLettersController? Controller => bouncyLettersController ?? progressionGameController as BouncyLettersController;

    /// <summary>Every letter collected: the room is being won and takes no more moves.</summary>
    public bool IsWon => wantedWord.Length > 0 && collectedLettersCount <= 0;

    public override void ConfigureLevel()
    {
        bouncyLettersController = Controller;
        var controller = bouncyLettersController;
        if (controller == null) return;
        objectDatabase = controller.objectDatabase ?? ObjectDatabase.Instance;
        nextDoorTransform = controller.NextDoor;
        doorOpen = false;
        planet = controller.TakePlanet();
        wantedWord = planet == null ? [] : BouncyLettersWord.LettersOf(planet.LocalizedName, objectDatabase.LetterSet);
        lettersObstacles = controller.GetRandomObstacle();
        if (lettersObstacles != null)
        {
            lettersObstacles.Transform.Position = Transform.Position;
            lettersObstacles.GameObject.SetActive(true);
        }
        var room = lettersObstacles?.MaxNumberOfLetters ?? 0;
        if (wantedWord.Length > room || wantedWord.Length > controller.allLetters.Count)
        {
            Log.Error($"BouncyLettersLevel::ConfigureLevel => '{planet?.LocalizedName}' has {wantedWord.Length} letters, the room holds {Math.Min(room, controller.allLetters.Count)}; the rest are left out.");
            wantedWord = wantedWord.Take(Math.Min(room, controller.allLetters.Count)).ToArray();
        }
        collectedLettersCount = wantedWord.Length;
        letters = controller.GetRandomLetters(wantedWord.Length);
        SpawnLetters();
    }

    public void SpawnLetters()
    {
        spawnPoints = lettersObstacles?.GetRandomSpawnPositions() ?? [];
        for (var i = 0; i < letters.Count && i < spawnPoints.Count; i++)
        {
            letters[i].Initialize(new Vector3(spawnPoints[i], 1f), wantedWord[i]);
        }
    }

    public void CollectLetter(BouncyLettersLetter letter)
    {
        if (IsWon || !letters.Contains(letter) || letter.IsCollected) return;
        letter.Collect();
        AudioManager.Instance?.PlayLetterSound(letter.Letter);
        collectedLettersCount--;
        if (collectedLettersCount <= 0)
        {
            Controller?.StopZibbyBubble();
            progressionGameController?.GainStar();
            Schedule(nameof(PlayMotivationalClipShort), 1f, PlayMotivationalClipShort);
            Schedule(nameof(ShowObjectCanvas), RevealDelay, ShowObjectCanvas);
        }
        GameChannels.Instance.StopTutorialEvent.Invoke();
    }

    public bool AreAllBubblesBurst() => letters.All(l => !l.IsCovered);

    public void PlayMotivationalClipShort() => AudioManager.Instance?.PlayMotivationalClipShort(1f);

    /// <summary>The card names the planet while the door opens; the next room follows the card.</summary>
    public void ShowObjectCanvas()
    {
        var duration = 0f;
        if (planet != null) Controller?.ShowObjectCanvas(planet, out duration);
        if (nextDoorTransform != null && !doorOpen)
        {
            doorOpen = true;
            var door = nextDoorTransform;
            door.TweenLocalPosition(door.LocalPosition + new Vector3(0f, DoorRise, 0f), DoorOpenSeconds).Ease(Ease.InOutSine);
        }
        Schedule(nameof(LevelPassed), duration, LevelPassed);
    }

    /// <summary>The same ending as collecting the last letter.</summary>
    public void FinishLevelPrematurely()
    {
        foreach (var letter in letters.ToArray())
        {
            if (letter.IsCovered) letter.Pop();
            CollectLetter(letter);
        }
    }

    protected override void OnDisable()
    {
        // The room behind the pet closes its door again.
        if (!doorOpen || nextDoorTransform == null || nextDoorTransform.GameObject.IsDestroyed || !nextDoorTransform.GameObject.ActiveInHierarchy) return;
        doorOpen = false;
        var door = nextDoorTransform;
        door.TweenLocalPosition(door.LocalPosition - new Vector3(0f, DoorRise, 0f), DoorCloseSeconds).Ease(Ease.InOutSine);
    }

    public override Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (IsWon || token.IsCancellationRequested) return Task.FromResult(default(TutorialInstruction));
        if (AreAllBubblesBurst()) return Task.FromResult(Controller?.GetSteerTutorialInstruction(this) ?? default);
        return Task.FromResult(GetBurstBubbleTutorialInstruction());
    }

    /// <summary>A tap on the first letter still in its bubble; none when every bubble is burst.</summary>
    public TutorialInstruction GetBurstBubbleTutorialInstruction()
    {
        foreach (var letter in letters)
        {
            if (letter.IsCovered && letter.GameObject.ActiveSelf) return new TutorialInstruction(letter.Transform.Position, 1f);
        }
        return default;
    }

    /// <summary>
    /// The letter a flick should aim at: the nearest one the bubble reaches in a straight glide without touching an
    /// obstacle, else the nearest of all.
    /// </summary>
    public BouncyLettersLetter? NextLetterToSteerTo(Vector2 from, float radius, Collider2D? self)
    {
        BouncyLettersLetter? best = null;
        var bestDistance = float.MaxValue;
        foreach (var letter in letters)
        {
            if (letter.IsCovered || letter.IsCollected) continue;
            var to = letter.Transform.Position.XY();
            var d = Vector2.Distance(from, to);
            if (d < bestDistance && IsClearGlide(from, to, radius, self))
            {
                bestDistance = d;
                best = letter;
            }
        }
        return best ?? NearestOpenLetter(from);
    }

    /// <summary>Whether a bubble of <paramref name="radius"/> gliding straight from one point to the other meets no obstacle.</summary>
    public static bool IsClearGlide(Vector2 from, Vector2 to, float radius, Collider2D? self)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 1e-3f) return true;
        var direction = along / length;
        var side = new Vector2(-direction.Y, direction.X) * radius;
        // The bubble's middle and both of its edges: a wide body needs more than one thin ray.
        foreach (var offset in (ReadOnlySpan<Vector2>)[Vector2.Zero, side, -side])
        {
            foreach (var hit in Physics2D.RaycastAll(from + offset, direction, length))
            {
                if (!hit.Collider.IsTrigger && hit.Collider != self) return false;
            }
        }
        return true;
    }

    /// <summary>The nearest uncovered letter the pet has still to collect.</summary>
    public BouncyLettersLetter? NearestOpenLetter(Vector2 from)
    {
        BouncyLettersLetter? best = null;
        var bestDistance = float.MaxValue;
        foreach (var letter in letters)
        {
            if (letter.IsCovered || letter.IsCollected) continue;
            var d = Vector2.Distance(from, letter.Transform.Position.XY());
            if (d < bestDistance)
            {
                bestDistance = d;
                best = letter;
            }
        }
        return best;
    }
}
