using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;

namespace Zibbies.Game.Minigames.RotatingPuzzle;

/// <summary>
/// The turning puzzle's scene: the gallery with one easel per level, each level's pieces cut from the picture
/// area with a mask per piece, the pet beside the easel in play and the controller over them.
/// </summary>
public static class RotatingPuzzleScene
{
    public const string Name = "RotatingPuzzle";
    public const string SnapSoundPath = "audio/sfx/snap.ogg";
    public const string PlantPath = "pictures/objects/Tree.png";

    /// <summary>Levels stand this far apart from just left of the origin, so the final step back shows every played one.</summary>
    public const float LevelSpacing = 3.2f;

    public const float PictureSize = 1.1f;

    /// <summary>The picture's centre in a level, right of the level's focus so the pet has room on the left.</summary>
    public static readonly Vector3 PictureCentre = new(0.3f, -0.04f, 0f);

    public static readonly Vector3 PetSpot = new(-1.22f, -0.88f, 0f);
    public const float PetScale = 0.36f;

    /// <summary>Space between neighbouring pieces, so each reads as a piece of its own.</summary>
    private const float Gap = 0.02f;

    private static readonly Color OutlineGlow = Color.FromHex("#FFB300");
    private static readonly Color OutlineEdge = Color.FromHex("#7A3E00");

    public static void Build(Scene scene)
    {
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject("Rotating Puzzle Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var levels = PieceCuts.Levels.Length;
        var first = LevelX(0);
        var plant = content.Exists(PlantPath) ? content.Sprite(PlantPath) : null;
        GalleryRoom.BuildRoom(root.Transform, first - 14f, LevelX(levels - 1) + 14f, LevelSpacing, first + LevelSpacing / 2f, plant);
        var controllerObject = new GameObject("Controller", root.Transform);
        var mask = PieceMask.Create();
        for (var i = 0; i < levels; i++) BuildLevel(root.Transform, controllerObject.Transform, i, mask);
        ZibbyCompanion.Create(root.Transform, new Vector3(LevelX(0), 0f, 0f) + PetSpot, PetScale);
        var controller = controllerObject.AddComponent<RotatingPuzzleController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = 1.2f;
            c.easeType = Ease.InOutCubic;
            c.zibbyMovesToLevels = true;
            c.rotatingPuzzleFinishedSound = content.Exists(SnapSoundPath) ? content.Clip(SnapSoundPath) : null;
        });
        rootObject.gameController = controller;
    }

    public static float LevelX(int level) => (level - 1) * LevelSpacing;

    private static void BuildLevel(Transform root, Transform controller, int index, Sprite mask)
    {
        var position = new Vector3(LevelX(index), 0f, 0f);
        var galleryPicture = GalleryRoom.BuildEasel(root, position + PictureCentre);
        var levelObject = new GameObject("Level " + (index + 1), controller);
        levelObject.Transform.LocalPosition = position;
        var area = new GameObject("Picture Area", levelObject.Transform);
        area.Transform.LocalPosition = PictureCentre;
        var box = area.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(PictureSize, PictureSize);
            // Only its size matters: pictures are fitted to it, touches go to the pieces.
            c.Enabled = false;
        });
        var full = new GameObject("Whole Picture", area.Transform);
        var fullRenderer = full.AddComponent<SpriteRenderer>(r =>
        {
            r.SortingOrder = GalleryRoom.GalleryPictureOrder + 10;
            r.Visible = false;
        });
        var (columns, rows) = PieceCuts.Levels[index];
        var tile = new Vector2(PictureSize / columns, PictureSize / rows);
        var pieces = new List<RotatingPuzzle>();
        var petSpot = new GameObject("Pet Spot", levelObject.Transform);
        petSpot.Transform.LocalPosition = PetSpot;
        var level = levelObject.AddComponent<RotatingPuzzleLevel>(l =>
        {
            l.zibbyStartPosition = petSpot.Transform;
            l.fullSpriteRenderer = fullRenderer;
            l.spriteSizeCollider = box;
            l.galleryPicture = galleryPicture;
        });
        // Reading order: the top row from the left first.
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var centre = new Vector3(-PictureSize / 2f + (column + 0.5f) * tile.X, PictureSize / 2f - (row + 0.5f) * tile.Y, 0f);
                var order = 100 + index * 60 + (PieceCuts.MostPieces - pieces.Count) * 6;
                pieces.Add(BuildPiece(area.Transform, level, "Piece " + (pieces.Count + 1), centre, tile, order, mask));
            }
        }
        level.rotatingPuzzles = [.. pieces];
    }

    /// <summary>
    /// A piece: the pivot with its touch circle, the outline that marks it active, and the picture part — a paper
    /// backing and the whole picture seen through the piece's mask — which turns with the pivot.
    /// </summary>
    private static RotatingPuzzle BuildPiece(Transform area, RotatingPuzzleLevel level, string name, Vector3 centre, Vector2 tile, int order, Sprite mask)
    {
        var pivot = new GameObject(name, area);
        pivot.Transform.LocalPosition = centre;
        var collider = pivot.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = MathF.Max(tile.X, tile.Y) * 0.6f;
            c.Enabled = false;
        });
        var wanted = new GameObject(name + " Home", area);
        wanted.Transform.LocalPosition = centre;
        var size = tile - new Vector2(Gap, Gap);
        var picture = new GameObject("Picture", pivot.Transform);
        picture.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.RoundedRectangle;
            s.Size = size;
            s.CornerRadius = MathF.Min(size.X, size.Y) * 0.1f;
            s.FillColor = GalleryRoom.PiecePaper;
            s.SortingOrder = order;
        });
        var drawing = new GameObject("Drawing", picture.Transform);
        drawing.Transform.LocalPosition = new Vector3(0f, 0f, -0.01f);
        var renderer = drawing.AddComponent<SpriteRenderer>(r =>
        {
            r.SortingOrder = order + 1;
            r.MaskInteraction = MaskMode.VisibleInsideMask;
        });
        var cut = new GameObject("Cut", picture.Transform);
        cut.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        cut.AddComponent<SpriteMask>(m =>
        {
            m.Sprite = mask;
            m.IsCustomRange = true;
            // Only this piece's drawing is cut by it.
            m.BackSortingOrder = order;
            m.FrontSortingOrder = order + 1;
        });
        var outline = new GameObject("Outline", pivot.Transform);
        outline.Transform.LocalPosition = new Vector3(0f, 0f, -0.02f);
        Outline(outline.Transform, size + new Vector2(0.05f, 0.05f), 0.035f, OutlineEdge, order + 3);
        Outline(outline.Transform, size + new Vector2(0.02f, 0.02f), 0.022f, OutlineGlow, order + 4);
        return pivot.AddComponent<RotatingPuzzle>(p =>
        {
            p.coll = collider;
            p.puzzleLevel = level;
            p.pictureRenderer = renderer;
            p.picture = picture.Transform;
            p.wantedRotationTransform = wanted.Transform;
            p.outline = outline;
        });
    }

    private static void Outline(Transform parent, Vector2 size, float width, Color colour, int order)
    {
        var ring = new GameObject("Outline Ring", parent);
        ring.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.RoundedRectangle;
            s.Size = size;
            s.CornerRadius = MathF.Min(size.X, size.Y) * 0.12f;
            s.FillColor = new Color(0f, 0f, 0f, 0f);
            s.OutlineColor = colour;
            s.OutlineWidth = width;
            s.SortingOrder = order;
        });
    }
}
