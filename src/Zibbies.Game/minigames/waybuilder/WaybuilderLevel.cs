using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Timing;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.WayBuilder;

/// <summary>
/// One grid of road. It lays out the track of the controller's choice, digs up one to four of its tiles, puts the
/// matching pieces in a column beside the grid and, once the track is whole, sends the pet round it; the level passes
/// when the pet reaches the end of the track.
/// </summary>
public sealed class WaybuilderLevel : GameLevel
{
    public const float ElementOffset = 2f;
    public const int MostBlocks = 4;
    public const int TileOrder = -40;
    public const int PieceOrder = 30;
    public const float PieceColumnX = 8.4f;
    public const float PieceSpacing = 3f;
    public const int HintPollMilliseconds = 500;

    /// <summary>Where the grid sits in the level: left of the piece column, clear of the buttons above.</summary>
    public static readonly Vector3 GridCentre = new(-1.2f, -0.9f, 0f);

    /// <summary>The chance of each road tile (but the first) to be dug up, while fewer than four are.</summary>
    public float blockChance = 0.35f;

    public WaybuilderController? waybuilderController;
    public WaybuilderLevelInfo? waybuilderLevelInfo;
    public Transform? elementsHolder;
    public TrackPath? pathCreator;
    public List<WaybuilderElement> allElements = [];
    public WaybuilderElement[][] allElements2D = [];
    public List<WaybuilderElement> roadBlocks = [];
    public List<WaybuilderDraggable> draggables = [];
    public bool trackDone;

    private Transform? startSpot;

    public override void ConfigureLevel()
    {
        waybuilderController = progressionGameController as WaybuilderController;
        waybuilderLevelInfo = waybuilderController?.GetRandomLevelInfo();
        roadBlocks = [];
        trackDone = false;
        if (waybuilderLevelInfo == null) return;
        SpawnMap();
        GeneratePath();
    }

    public void SpawnMap()
    {
        var info = waybuilderLevelInfo!;
        elementsHolder ??= AtGridCentre(new GameObject("Tiles", Transform)).Transform;
        foreach (var old in allElements) GameObject.Destroy(old.GameObject);
        foreach (var old in draggables) GameObject.Destroy(old.GameObject);
        allElements = [];
        draggables = [];
        allElements2D = new WaybuilderElement[info.height][];
        var random = GameRandom.Shared;
        for (var r = 0; r < info.height; r++)
        {
            allElements2D[r] = new WaybuilderElement[info.width];
            for (var c = 0; c < info.width; c++)
            {
                var tile = new GameObject($"Tile {r},{c}", elementsHolder);
                tile.Transform.LocalPosition = new Vector3(
                    c * ElementOffset - info.width / 2.5f * ElementOffset,
                    info.height / 2.5f * ElementOffset - r * ElementOffset, 0f);
                var element = tile.AddComponent<WaybuilderElement>();
                allElements.Add(element);
                allElements2D[r][c] = element;
                var type = info.TypeAt(r, c);
                var blocked = (r, c) != (0, 0) && type != ElementType.Empty && roadBlocks.Count < MostBlocks && random.Value <= blockChance;
                if (blocked) roadBlocks.Add(element);
                element.correctElementType = type;
            }
        }
        // Nothing was dug up: one road tile is, never a tile of grass, which no piece could fill.
        if (roadBlocks.Count == 0)
        {
            var fallback = FallbackBlock(info);
            if (fallback != null) roadBlocks.Add(fallback);
        }
        foreach (var element in allElements) element.Initialize(element.correctElementType, waybuilderController, this, roadBlocks.Contains(element));
        var n = roadBlocks.Count;
        for (var i = 0; i < n; i++)
        {
            var piece = new GameObject("Piece " + (i + 1), Transform);
            piece.AddComponent<Zibbies.Engine.Physics.CircleCollider2D>(c => c.Radius = 1f);
            var draggable = piece.AddComponent<WaybuilderDraggable>();
            draggable.Initialize(new Vector3(PieceColumnX, (n - 1) * PieceSpacing / 2f - i * PieceSpacing, -0.5f), roadBlocks[i], waybuilderController, this);
            draggables.Add(draggable);
        }
    }

    private static GameObject AtGridCentre(GameObject holder)
    {
        holder.Transform.LocalPosition = GridCentre;
        return holder;
    }

    /// <summary>The bottom-right tile when it is road, otherwise the last road tile of the track that is not the first tile.</summary>
    private WaybuilderElement? FallbackBlock(WaybuilderLevelInfo info)
    {
        var corner = allElements2D[info.height - 1][info.width - 1];
        if (corner.correctElementType != ElementType.Empty) return corner;
        for (var k = info.turnIndicesOrder.Length - 1; k >= 0; k--)
        {
            var index = info.turnIndicesOrder[k];
            if (index <= 0 || index >= allElements.Count) continue;
            if (allElements[index].correctElementType != ElementType.Empty) return allElements[index];
        }
        return null;
    }

    public void GeneratePath()
    {
        var info = waybuilderLevelInfo!;
        var points = new List<Vector3>();
        foreach (var index in info.turnIndicesOrder)
        {
            if (index >= 0 && index < allElements.Count) points.Add(allElements[index].Transform.Position with { Z = 0f });
        }
        pathCreator = TrackPath.Through(points, info.isClosed);
        startSpot ??= new GameObject("Track Start", Transform).Transform;
        startSpot.Position = pathCreator.PointAt(0f);
        zibbyStartPosition = startSpot;
        var follower = waybuilderController?.follower;
        if (follower != null)
        {
            follower.active = false;
            follower.OnEndOfPathReached.RemoveAllListeners();
            follower.OnEndOfPathReached.AddListener(LevelPassed);
        }
    }

    public WaybuilderElement? NearestTile(Vector3 position)
    {
        WaybuilderElement? best = null;
        var bestDistance = float.MaxValue;
        foreach (var tile in allElements)
        {
            var d = Vector2.DistanceSquared(tile.Transform.Position.XY(), position.XY());
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = tile;
        }
        return best;
    }

    /// <summary>When every tile shows the road it needs, the pet sets off round the track.</summary>
    public void CheckVictory()
    {
        if (trackDone) return;
        foreach (var tile in allElements)
        {
            if (!tile.IsCorrect()) return;
        }
        trackDone = true;
        GameChannels.Instance.StopTutorialEvent.Invoke();
        waybuilderController?.PlayTrackDoneSound();
        AudioManager.Instance?.PlayMotivationalClipShort(1f);
        var pet = waybuilderController?.zibbyController;
        pet?.StartRunAnimation();
        if (pathCreator != null) waybuilderController?.follower?.Initialize(pathCreator);
    }

    public override void LevelPassed()
    {
        var game = waybuilderController;
        game?.zibbyController?.StartIdleAnimation();
        game?.PlayArrivedSound();
        game?.GainStar();
        base.LevelPassed();
    }

    /// <summary>
    /// A drag from a piece waiting at its place to a dug-up tile it fits. While a piece is on its way back, or the
    /// track is whole, the hint waits.
    /// </summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (true)
        {
            if (token.IsCancellationRequested || trackDone) return default;
            var hint = NextMove();
            if (hint != null) return new TutorialInstruction(hint.Value.Piece.Transform.Position, hint.Value.Tile.Transform.Position, 1f);
            try
            {
                await GameTasks.Delay(HintPollMilliseconds, token);
            }
            catch (OperationCanceledException)
            {
                return default;
            }
        }
    }

    public (WaybuilderDraggable Piece, WaybuilderElement Tile)? NextMove()
    {
        foreach (var piece in draggables)
        {
            if (!piece.IsWaiting) continue;
            foreach (var tile in roadBlocks)
            {
                if (tile.IsOpen && tile.correctElementType == piece.pieceType) return (piece, tile);
            }
        }
        return null;
    }
}
