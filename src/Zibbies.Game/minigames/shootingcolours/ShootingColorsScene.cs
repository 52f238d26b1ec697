/*
 * Builds the slingshot game's object tree in code: garden, ground, slingshot with its ball, colour
 * picker, levels, pet and controller. Build is the way in and works from the independent parts to
 * those that refer to them, so slingshot, ball, ghost and picker exist before the levels and the
 * controller. The private helpers create objects, fill in their component fields and return the
 * component the caller has to link. Positions derive from the constants and spots at the top,
 * which several helpers share. A missing picture or sound becomes null and does not stop the
 * build.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Minigames.Sort;

namespace Zibbies.Game.Minigames.ShootingColours;

/// <summary>
/// The slingshot game's scene: a garden, the slingshot on the left, the colour picker above, and one structure of
/// blocks with its target per level, all standing in the same spot on the right.
/// </summary>
public static class ShootingColorsScene
{
    public const string Name = "ShootingColours";
    /// <summary>
    /// Height of the ground edge; the slingshot's stem, the block columns and the target's post are
    /// measured up from it.
    /// </summary>
    public const float GroundY = -5.2f;
    public const float BlockSize = 1.2f;
    public const float BallRadius = 0.45f;
    public const float PetScale = 1.4f;
    public const float BallMarkSize = 0.52f;
    public const float BlockMarkSize = 0.7f;
    public const float TransitionSeconds = 1.5f;
    public const string StretchSoundPath = "audio/sfx/stretch.ogg";
    public const string LaunchSoundPath = "audio/sfx/launch.ogg";
    public const string ChangeSoundPath = "audio/sfx/click.ogg";
    public const string CorrectSoundPath = "audio/sfx/correct.ogg";
    public const string WrongSoundPath = "audio/sfx/wrong.ogg";
    public const string LevelSoundPath = "audio/sfx/level_finished.ogg";
    public const string FinishedSoundPath = "audio/sfx/game_finished.ogg";

    public static readonly Vector3 SlingshotCentre = new(-9f, -2.2f, 0f);
    /// <summary>
    /// The same Y as the slingshot's centre, so a straight pull back gives a level shot from x = -9
    /// to x = 10 that meets the target. Changing one height without the other spoils the hinted
    /// pull, which has no vertical part.
    /// </summary>
    public static readonly Vector3 TargetSpot = new(10f, -2.2f, 0f);
    public static readonly Vector3 PickerSpot = new(-2f, 3.4f, 0f);
    /// <summary>
    /// One X per block column. Columns returns at most two counts; a third would index past the end
    /// here in BuildLevel. With centres 3 apart and blocks 1.2 wide, a gap of 1.8 stays between the
    /// columns.
    /// </summary>
    public static readonly float[] ColumnXs = [2.5f, 5.5f];
    /// <summary>
    /// One spot on either side of the slingshot at x = -9. The pet is created at the first, and the
    /// controller receives both.
    /// </summary>
    public static readonly Vector3[] PetSpots = [new(-11.6f, -3.9f, 0f), new(-6.2f, -3.9f, 0f)];

    /// <summary>
    /// The same paths that Build loads through Clip; a sound added there needs its path here too,
    /// or the list no longer covers the game.
    /// </summary>
    public static IReadOnlyList<string> SoundPaths { get; } =
        [StretchSoundPath, LaunchSoundPath, ChangeSoundPath, CorrectSoundPath, WrongSoundPath, LevelSoundPath, FinishedSoundPath];

    /// <summary>How many blocks each column of a level holds: the levels alternate one and two columns.</summary>
    public static int[] Columns(int level) => level % 2 == 0 ? [4 + level % 3] : [4, 3 + level % 3];

    /// <summary>
    /// Order matters here: Slingshot hands out the ball and ghost that the levels take, and the
    /// picker must exist before the controller is configured.
    /// </summary>
    public static void Build(Scene scene)
    {
        // The parameter is there to fit the Action<Scene> that the module exposes; the objects
        // below are created without it.
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var garden = new GameObject("Garden", root.Transform);
        // Either picture may be null when its file is missing; GardenArt then leaves out the trees
        // or the flowers.
        GardenArt.Build(garden.Transform, GroundY, Picture(content, "pictures/objects/Tree.png"), Picture(content, "pictures/objects/Flower.png"));
        var ground = new GameObject("Ground", root.Transform);
        ground.AddComponent<EdgeCollider2D>(e =>
        {
            // Spans the same width, -16 to 16, over which GardenArt draws the sky and lawn.
            e.Points = [new Vector2(-16f, GroundY), new Vector2(16f, GroundY)];
            e.Friction = 0.9f;
        });

        // Made well before its controller component, because the slingshot needs the stretch audio
        // source and the levels need this object as their parent.
        var controllerObject = new GameObject("Controller", root.Transform);
        var stretch = controllerObject.AddComponent<AudioSource>();
        var slingshot = Slingshot(root.Transform, stretch, out var ball, out var ghost);
        var ghostMark = ShootingColorMarks.Create(ghost.Transform, BallMarkSize, ghost.SortingOrder);
        var picker = Picker(root.Transform);
        // The structures are made up front at the same coordinates. They share one slingshot,
        // ball, ghost and ghost mark, so whatever one level changes on those is still there for
        // the next.
        for (var i = 0; i < ShootingColorsDifficulty.MostLevels; i++) BuildLevel(controllerObject.Transform, i, slingshot, ball, ghost, ghostMark);
        ZibbyCompanion.Create(root.Transform, PetSpots[0], PetScale);
        // The levels are not assigned here; what ties them to the controller in this method is
        // that their objects are children of its object.
        var controller = controllerObject.AddComponent<ShootingColorsController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = TransitionSeconds;
            c.shootingBallColorPicker = picker;
            c.colorPickerHolder = picker.GameObject;
            // The spread makes a new array, so a change to the controller's spots does not reach
            // the shared static ones.
            c.petSpots = [.. PetSpots];
            c.startStretchingSlingshotClip = Clip(content, StretchSoundPath);
            c.launchClip = Clip(content, LaunchSoundPath);
            c.changeBallColorClip = Clip(content, ChangeSoundPath);
            c.ballHitCorrect = Clip(content, CorrectSoundPath);
            c.ballHitWrong = Clip(content, WrongSoundPath);
            c.levelFinished = Clip(content, LevelSoundPath);
            c.gameFinished = Clip(content, FinishedSoundPath);
        });
        // Controller and picker refer to each other, so this half of the link has to wait until
        // both exist.
        picker.shootingColorsController = controller;
        rootObject.gameController = controller;
    }

    /// <summary>
    /// Builds frame, ball and grab area and hands back the three parts Build has to link. The
    /// sorting orders make the depth: back prong 8, back band 9, ghost 30, ball 35, front prong 40,
    /// front band 41, so the ball sits between the two halves of the fork.
    /// </summary>
    private static SlingshotShooter Slingshot(Transform root, AudioSource stretch, out ShootingBall ball, out ShapeRenderer ghost)
    {
        var wood = Color.FromHex("#8B5A2B");
        var dark = Color.FromHex("#5C3A1A");
        var frame = new GameObject("Slingshot", root);
        var c = SlingshotCentre;
        // The stem runs from the ground to 1.3 below the centre: with the centre at -2.2 its top
        // is -3.5, its height 1.7 and its middle -4.35. The prongs start at the same -1.3, so the
        // pieces meet.
        var stemTop = c.Y - 1.3f;
        Part(frame.Transform, "Stem", new Vector3(c.X, (GroundY + stemTop) / 2f, 0.2f), 10, ShapeKind.RoundedRectangle, new Vector2(0.6f, stemTop - GroundY), wood, 0.2f);
        var back = Part(frame.Transform, "Back Prong", new Vector3(c.X, c.Y, 0.3f), 8, ShapeKind.Polygon, Vector2.One, dark);
        // Points are relative to the slingshot's centre. This prong leans left and the front one
        // right, which opens the fork.
        back.Points = [new Vector2(-0.3f, -1.3f), new Vector2(0.05f, -1.3f), new Vector2(-0.45f, 0.4f), new Vector2(-0.85f, 0.4f)];
        var front = Part(frame.Transform, "Front Prong", new Vector3(c.X, c.Y, -0.3f), 40, ShapeKind.Polygon, Vector2.One, wood);
        front.Points = [new Vector2(-0.05f, -1.3f), new Vector2(0.3f, -1.3f), new Vector2(0.85f, 0.4f), new Vector2(0.45f, 0.4f)];
        var bandColour = Color.FromHex("#6B2C1A");
        var backBand = Part(frame.Transform, "Back Band", new Vector3(0f, 0f, 0.25f), 9, ShapeKind.Polygon, Vector2.One, bandColour);
        // SlingshotShooter.Band subtracts this position from world coordinates to get the band's
        // points, so with the band at the origin they equal the world coordinates.
        backBand.Transform.Position = Vector3.Zero;
        var frontBand = Part(frame.Transform, "Front Band", new Vector3(0f, 0f, -0.4f), 41, ShapeKind.Polygon, Vector2.One, bandColour);
        frontBand.Transform.Position = Vector3.Zero;
        var centre = new GameObject("Centre", frame.Transform);
        // SlingshotShooter.Centre reads this transform: shots are aimed through it and the bands
        // come to rest on it.
        centre.Transform.Position = c;
        var ghostBall = Part(frame.Transform, "Ghost Ball", c with { Z = -0.1f }, 30, ShapeKind.Ellipse, new Vector2(BallRadius * 2f), Color.White);
        ghostBall.OutlineWidth = 0.06f;
        ghostBall.OutlineColor = Color.FromHex("#FFFFFFCC");
        ghost = ghostBall;

        var ballObject = new GameObject("Ball", root);
        ballObject.Transform.Position = c with { Z = -0.2f };
        var body = ballObject.AddComponent<Rigidbody2D>(b =>
        {
            b.BodyType = BodyType2D.Dynamic;
            // Aimed shots fly straight: a child aims at what it sees, not along an arc.
            b.GravityScale = 0f;
            // Checks the path between physics steps, so a fast ball does not jump over a block or
            // the target between two of them.
            b.ContinuousCollision = true;
            // Starts outside the simulation; during a pull the position is set directly by
            // SlingshotShooter.UpdateBallPosition.
            b.Simulated = false;
        });
        var circle = ballObject.AddComponent<CircleCollider2D>(cc =>
        {
            cc.Radius = BallRadius;
            cc.IsTrigger = true;
        });
        var look = ballObject.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.Ellipse;
            s.Size = new Vector2(BallRadius * 2f);
            s.OutlineWidth = 0.06f;
            s.OutlineColor = Color.FromHex("#00000055");
            s.SortingOrder = 35;
        });
        var ballMark = ShootingColorMarks.Create(ballObject.Transform, BallMarkSize, look.SortingOrder);
        ball = ballObject.AddComponent<ShootingBall>(b =>
        {
            b.rigidBody2D = body;
            b.circleCollider = circle;
            b.spriteRenderer = look;
            b.mark = ballMark;
        });
        // Starts hidden with the ghost ball in the fork instead, the same state that
        // SlingshotShooter.Initialize sets up.
        ballObject.SetActive(false);

        var grab = frame.AddComponent<CircleCollider2D>(g =>
        {
            g.Radius = 2.2f;
            // The frame's own position is not set, its children carry the coordinates, so the
            // collider needs the centre as its offset. The radius of 2.2 against the ball's 0.45
            // makes the pouch easy to grab.
            g.Offset = new Vector2(c.X, c.Y);
            g.IsTrigger = true;
        });
        // A lambda cannot capture an out parameter, so the ball goes through a local; ghostBall
        // does the same for the ghost.
        var shotBall = ball;
        return frame.AddComponent<SlingshotShooter>(s =>
        {
            s.frontLineRenderer = frontBand;
            s.backLineRenderer = backBand;
            s.centerOfSlingshot = centre.Transform;
            s.circleCollider = grab;
            s.shootingBall = shotBall;
            s.ghostBall = ghostBall.GameObject;
            s.audioSource = stretch;
            // The anchors lie near the prong tips, which end 0.4 above the centre: the front band
            // starts at (-8.3, -1.9), the back one at (-9.7, -1.9).
            s.frontAnchor = c + new Vector3(0.7f, 0.3f, 0f);
            s.backAnchor = c + new Vector3(-0.7f, 0.3f, 0f);
        });
    }

    /// <summary>
    /// The current colour sits in the middle, with the previous and next one to the left and right.
    /// Sorting orders from 199 up keep the board above the shapes of slingshot and blocks, which go
    /// no higher than 41.
    /// </summary>
    private static ShootingBallColorPicker Picker(Transform root)
    {
        var holder = new GameObject("Colour Picker", root);
        holder.Transform.Position = PickerSpot;
        // 0.3 larger than the board in both directions, which leaves a rim of 0.15 showing around
        // it.
        Part(holder.Transform, "Board Rim", new Vector3(0f, 0f, 0.25f), 199, ShapeKind.RoundedRectangle, new Vector2(7.9f, 3.1f), Color.FromHex("#B07A45"), 1.3f);
        Part(holder.Transform, "Board", new Vector3(0f, 0f, 0.2f), 200, ShapeKind.RoundedRectangle, new Vector2(7.6f, 2.8f), Color.FromHex("#FFF6E0"), 1.2f);
        var centre = Part(holder.Transform, "Ball Colour", new Vector3(0f, 0f, 0f), 202, ShapeKind.Ellipse, new Vector2(2.2f), Color.White);
        centre.OutlineWidth = 0.12f;
        centre.OutlineColor = Color.FromHex("#5C3A1A");
        var centreMark = ShootingColorMarks.Create(centre.Transform, 1.2f, centre.SortingOrder + 2);
        var picker = holder.AddComponent<ShootingBallColorPicker>(p =>
        {
            p.colorImage = centre;
            p.colorMark = centreMark;
        });
        // The side slots come after the picker component because their arrows hold a reference to
        // it, so these fields cannot be filled in the lambda above.
        picker.leftBackground = Side(holder.Transform, picker, -2.6f, false);
        picker.leftMark = ShootingColorMarks.Create(picker.leftBackground.Transform, 0.85f, picker.leftBackground.SortingOrder + 2);
        picker.rightBackground = Side(holder.Transform, picker, 2.6f, true);
        picker.rightMark = ShootingColorMarks.Create(picker.rightBackground.Transform, 0.85f, picker.rightBackground.SortingOrder + 2);
        return picker;
    }

    private static ShapeRenderer Side(Transform holder, ShootingBallColorPicker picker, float x, bool next)
    {
        var slot = Part(holder, next ? "Next Colour" : "Previous Colour", new Vector3(x, 0f, 0f), 202, ShapeKind.Ellipse, new Vector2(1.5f), Color.White);
        slot.OutlineWidth = 0.08f;
        slot.OutlineColor = Color.FromHex("#5C3A1A");
        var arrow = Part(slot.Transform, "Arrow", new Vector3(next ? 0.95f : -0.95f, 0f, -0.1f), 203, ShapeKind.Polygon, Vector2.One, Color.FromHex("#5C3A1A"));
        // Mirrors the arrow: with d = 1 the tip lies at +0.35 and points right, with d = -1 at
        // -0.35 and points left.
        var d = next ? 1f : -1f;
        arrow.Points = [new Vector2(0f, 0.35f), new Vector2(0.35f * d, 0f), new Vector2(0f, -0.35f)];
        slot.GameObject.AddComponent<CircleCollider2D>(c =>
        {
            // Wider than the slot's drawn radius of 0.75, so a near miss still counts and the
            // arrow's base at 0.95 is covered. The slots are 5.2 apart, so the two circles do not
            // meet.
            c.Radius = 1.1f;
            c.IsTrigger = true;
        });
        slot.GameObject.AddComponent<ShootingColorArrow>(a =>
        {
            a.picker = picker;
            a.next = next;
        });
        return slot;
    }

    private static void BuildLevel(Transform controller, int index, SlingshotShooter slingshot, ShootingBall ball, ShapeRenderer ghost, ShootingColorMarkView ghostMark)
    {
        var levelObject = new GameObject("Level " + (index + 1), controller);
        var blocks = new List<ShootingColorsBlock>();
        // Level 0 gives [4], level 1 [4, 4], level 2 [6], level 3 [4, 3], level 4 [5] and level 5
        // [4, 5]; from level 6 on the pattern repeats.
        var columns = Columns(index);
        for (var col = 0; col < columns.Length; col++)
        {
            // The added half block rests the bottom row on the ground: rows 0, 1 and 2 lie at y =
            // -4.6, -3.4 and -2.2. Row 2 is at the height of a level shot, and as no column has
            // fewer than three blocks, each column stands in the way of the target. Blocks are
            // listed column by column, from the bottom up.
            for (var row = 0; row < columns[col]; row++) blocks.Add(Block(levelObject.Transform, new Vector3(ColumnXs[col], GroundY + BlockSize * (row + 0.5f), 0f)));
        }
        var target = Target(levelObject.Transform);
        levelObject.AddComponent<ShootingColorsLevel>(l =>
        {
            l.shootingBall = ball;
            l.slingshot = slingshot;
            l.ghostBall = ghost;
            l.ghostMark = ghostMark;
            l.target = target;
            l.blocks = [.. blocks];
        });
    }

    private static ShootingColorsBlock Block(Transform level, Vector3 at)
    {
        var block = new GameObject("Block", level);
        block.Transform.Position = at;
        block.AddComponent<Rigidbody2D>(b =>
        {
            // Static bodies are not moved by gravity or hits, so a block keeps its height even if
            // the one below it goes away.
            b.BodyType = BodyType2D.Static;
            b.FreezeRotation = true;
        });
        var box = block.AddComponent<BoxCollider2D>(b =>
        {
            // Slightly smaller than the 1.2 grid, which leaves 0.02 between stacked colliders.
            b.Size = new Vector2(BlockSize - 0.02f);
            b.Friction = 0.9f;
        });
        var look = block.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.RoundedRectangle;
            s.Size = new Vector2(BlockSize - 0.04f);
            s.CornerRadius = 0.15f;
            s.OutlineWidth = 0.07f;
            s.OutlineColor = Color.FromHex("#3A2A1A");
            s.SortingOrder = 30;
        });
        var mark = ShootingColorMarks.Create(block.Transform, BlockMarkSize, look.SortingOrder);
        return block.AddComponent<ShootingColorsBlock>(b =>
        {
            b.spriteRenderer = look;
            b.boxCollider2D = box;
            b.mark = mark;
        });
    }

    private static ShootingColorsTarget Target(Transform level)
    {
        var post = new GameObject("Target Post", level);
        // Reaches from the ground to the target's centre: 3 high, with its middle at -3.7. The
        // post hangs under the level and not under the target's holder, so moving or scaling the
        // holder leaves it standing.
        Part(post.Transform, "Post", new Vector3(TargetSpot.X, (GroundY + TargetSpot.Y) / 2f, 0.3f), 20, ShapeKind.RoundedRectangle, new Vector2(0.4f, TargetSpot.Y - GroundY), Color.FromHex("#8B5A2B"), 0.15f);
        var holder = new GameObject("Target", level);
        holder.Transform.Position = TargetSpot;
        // Shine and colour disc start white and are tinted by ShootingColorsTarget.SetColor; the
        // ring between them is not handed over and keeps its white.
        var shine = Part(holder.Transform, "Shine", new Vector3(0f, 0f, 0.1f), 21, ShapeKind.Star, new Vector2(3.2f), Color.White);
        shine.StarPoints = 12;
        shine.InnerRatio = 0.7f;
        Part(holder.Transform, "Ring", new Vector3(0f, 0f, 0f), 22, ShapeKind.Ellipse, new Vector2(2.2f), Color.White);
        var face = Part(holder.Transform, "Colour", new Vector3(0f, 0f, -0.05f), 23, ShapeKind.Ellipse, new Vector2(1.5f), Color.White);
        // The bull's eye is the colour's own symbol, so the target reads without its colour too.
        var mark = ShootingColorMarks.Create(face.Transform, 0.9f, face.SortingOrder);
        holder.AddComponent<CircleCollider2D>(c =>
        {
            // Equals the ring's radius, 2.2 / 2, so the shine's points outside it do not count as
            // a hit.
            c.Radius = 1.1f;
            c.IsTrigger = true;
        });
        return holder.AddComponent<ShootingColorsTarget>(t =>
        {
            t.targetColor = face;
            t.radialShineRenderer = shine;
            t.mark = mark;
        });
    }

    private static ShapeRenderer Part(Transform parent, string name, Vector3 at, int order, ShapeKind kind, Vector2 size, Color colour, float corner = 0f) =>
        GardenArt.Shape(parent, name, at, order, kind, size, colour, corner);

    private static Sprite? Picture(ContentLibrary content, string path) => content.Exists(path) ? content.Sprite(path) : null;

    /// <summary>
    /// Null for a missing file, so the scene can be built without its sounds; the matching clip
    /// field of the controller is then null.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
