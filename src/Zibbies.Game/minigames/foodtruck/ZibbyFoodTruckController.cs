using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.FoodTruck;

/// <summary>
/// The food truck: the pet stands by a truck stocked with five to nine different fruit and vegetables and orders
/// one to three of them at each stop. The child drags the wanted pieces onto the tray; a complete order earns a
/// star and the truck drives on to the next stop.
/// </summary>
public sealed class ZibbyFoodTruckController : ProgressionGameController
{
    public Transform? zibbyFoodTruck;
    public ZibbyFoodTruckDraggable[] draggables = [];
    public AudioClip? pickUpSound;
    public AudioClip? correctSound;
    public AudioClip? wrongSound;
    public AudioClip? orderDoneSound;
    public AudioClip? engineSound;
    public AudioClip? gameFinishedSound;

    /// <summary>The pieces stocked this game (the others stay off the shelves).</summary>
    public List<ZibbyFoodTruckDraggable> stocked = [];

    /// <summary>A new random order size on every read; the levels draw their own.</summary>
    public int Difficulty => GameRandom.Shared.Range(1, 4);

    public ZibbyFoodTruckLevel? Level => levelIndex < gameLevels.Length ? CurrentLevel as ZibbyFoodTruckLevel : null;

    /// <summary>Pieces may be given while the truck stands at a stop whose order is still open.</summary>
    public bool CanDeliver => Level is { canShowTutorial: true, IsComplete: false };

    public override void AdjustDifficulty()
    {
        var age = playerData?.PlayerAge ?? PlayerData.YoungestAge;
        var logic = playerData?.Badges.Find(b => b.BadgeType == BadgeType.Logic)?.Level ?? 0;
        maxLevelNumber = LevelCount(age, logic);
    }

    public static int LevelCount(int age, int logicLevel) => Math.Max(3, Math.Min(age + logicLevel, 6));

    public override void ConfigureController()
    {
        InstantiateCurrentZibby();
        var k = GameRandom.Shared.Range(5, 10);
        var pictures = (objectDatabase ?? Data.Catalogue.ObjectDatabase.Instance).GetAllPlantSprites().GetRandomItems(k);
        stocked = draggables.GetRandomItems(k);
        if (pictures.Count < stocked.Count) Log.Error($"ZibbyFoodTruckController::ConfigureController => only {pictures.Count} plant pictures for {stocked.Count} pieces.");
        var count = Math.Min(pictures.Count, stocked.Count);
        stocked.RemoveRange(count, stocked.Count - count);
        var places = draggables.Select(p => p.shelfPosition).ToList();
        for (var i = 0; i < count; i++)
        {
            // Stocked pieces fill the shelves from the bottom, so a small stock leaves no holes between pieces.
            stocked[i].shelfPosition = places[i];
            stocked[i].Transform.LocalPosition = stocked[i].shelfPosition;
            stocked[i].UpdateSprite(pictures[i]);
            stocked[i].controller = this;
        }
        // An empty shelf is clearer than a duplicate picture: pieces not stocked leave the truck.
        foreach (var piece in draggables) piece.GameObject.SetActive(stocked.Contains(piece));
    }

    /// <summary>The pictures of <paramref name="amount"/> different stocked pieces (fewer when fewer are stocked), in the order drawn.</summary>
    public List<Sprite> GetWantedSprites(int amount)
    {
        var pieces = stocked.GetRandomItems(Math.Min(amount, stocked.Count));
        var wanted = new List<Sprite>();
        foreach (var piece in pieces)
        {
            if (piece.CurrentSprite is { } sprite) wanted.Add(sprite);
        }
        return wanted;
    }

    /// <summary>Every stocked piece back on its shelf; the wanted ones learn the picture they are needed for.</summary>
    public void StockPieces(IReadOnlyList<Sprite> wanted)
    {
        foreach (var piece in stocked)
        {
            piece.Restock();
            piece.SetNeededSprite(piece.CurrentSprite is { } own && wanted.Contains(own) ? own : null);
        }
    }

    public ZibbyFoodTruckDraggable? WantedOnShelf()
    {
        foreach (var piece in stocked)
        {
            if (piece.neededSprite != null && piece.IsOnShelf) return piece;
        }
        return null;
    }

    /// <summary>Instead of the pet walking, the truck (with the pet beside it) drives to the next stop.</summary>
    public override void MoveZibbyToNextLevel()
    {
        var level = Level;
        // The first stop is where the truck already stands: its counter opens as soon as the game is uncovered.
        var driving = levelIndex > 0 && zibbyFoodTruck != null;
        if (driving)
        {
            Runtime.Current.Tweens.Kill(zibbyFoodTruck!);
            AudioManager?.PlaySfxShot(engineSound, 0.7f);
            zibbyFoodTruck!.TweenPosition(CurrentLevel.ZibbyStartPosition with { Z = zibbyFoodTruck!.Position.Z }, transitionDuration).Ease(easeType);
        }
        Schedule("OpenCounter", driving ? transitionDuration : 0.3f, () => level?.OpenCounter());
    }

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (gameLevels.Length == 0 || levelIndex >= gameLevels.Length) return default;
        return await CurrentLevel.GetTutorialInstruction(token);
    }

    public void PlayPickUpSound() => AudioManager?.PlaySfxShot(pickUpSound, 0.7f);

    public void WrongPiece()
    {
        AudioManager?.PlaySfxShot(wrongSound, 1f);
        AudioManager?.PlayMistakeClip(1f);
    }

    public void Delivered(ZibbyFoodTruckDraggable piece, GameObject tray)
    {
        var level = Level;
        if (level == null) return;
        AudioManager?.PlaySfxShot(correctSound, 1f);
        if (piece.CurrentSprite is { } sprite) AudioManager?.PlayPlantSound(sprite);
        var onTray = level.delivered;
        var spot = tray.Transform.Position + new Vector3((onTray - 1) * 0.9f, 0.45f + (onTray % 2) * 0.25f, 0f);
        Runtime.Current.Tweens.Kill(piece);
        piece.Transform.TweenPosition(spot with { Z = piece.Transform.Position.Z }, 0.2f).Ease(Ease.OutQuad);
        piece.Transform.TweenScale(0.7f, 0.2f);
        zibbyController?.Bounce();
        level.CountDelivery(piece.CurrentSprite);
    }

    public void OrderComplete()
    {
        GainStar();
        AudioManager?.PlaySfxShot(orderDoneSound, 1f);
        AudioManager?.PlayMotivationalClipShort(1f);
    }

    public override async Task GameFinished(float delay)
    {
        AudioManager?.PlaySfxShot(gameFinishedSound, 1f);
        await base.GameFinished(delay);
    }

    public static void FitPicture(SpriteRenderer renderer, float across)
    {
        var sprite = renderer.Sprite;
        if (sprite == null) return;
        var longer = MathF.Max(sprite.WorldSize.X, sprite.WorldSize.Y);
        var scale = longer > 0f ? across / longer : 1f;
        renderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
