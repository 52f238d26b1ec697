/*
 * Assembles the whole scene in code and connects its parts. Build lays the desk, the book and the
 * pages, adds pet and confetti, and at the end creates the DrawController that holds the
 * references to book, sounds and particles. BuildPage makes one DrawLevel with empty holders for
 * tubes, pictures and strokes, then fills the first two through PaintTube and GreyPicture. Colours
 * are not chosen here: tubes and pictures start inactive, and DrawLevel deals to them when its
 * page is played. Sorting orders are shared by all these methods, so they have to be changed
 * together.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Engine.UI;
using Zibbies.Engine.UI.Book;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.Drawing;

/// <summary>
/// The colouring book's scene: the book open on a desk, one page per level with its three tubes on the left
/// page and three grey pictures on the right, the pet beside the book and the controller over them.
/// </summary>
public static class DrawScene
{
    public const string Name = "Drawing";
    /// <summary>
    /// Equals the upper limit of DrawController.PagesFor, and the book is built with the same
    /// count. Raising one without the others would leave levels without a page.
    /// </summary>
    public const int MostPages = 5;
    public const string DrawingSoundPath = "audio/sfx/drawing.ogg";
    public const string CorrectSoundPath = "audio/sfx/correct.ogg";
    public const string WrongSoundPath = "audio/sfx/wrong.ogg";
    public const string SplashSoundPath = "audio/sfx/splash.ogg";
    public const string PageTurnSoundPath = "audio/sfx/page_turn.ogg";

    /// <summary>
    /// DrawContent checks each path listed here, so a new sound belongs in this list as well as in
    /// Build.
    /// </summary>
    public static IReadOnlyList<string> SoundPaths { get; } = [DrawingSoundPath, CorrectSoundPath, WrongSoundPath, SplashSoundPath, PageTurnSoundPath];

    /// <summary>Where the book lies: a little right of the middle, leaving the pet room on the left.</summary>
    public static readonly Vector3 BookCentre = new(1.0f, -1.0f, 0f);

    /// <summary>The open spread in world units.</summary>
    public static readonly Vector2 SpreadSize = new(17.6f, 10.2f);

    /// <summary>
    /// The spread is 17.6 wide around x = 1.0, so its left edge lies at -7.8 and the pet stands
    /// about 2.5 units outside it.
    /// </summary>
    public static readonly Vector3 PetSpot = new(-10.3f, -4.7f, 0f);
    public const float PetScale = 1.9f;

    /// <summary>Tubes down the left page, pictures down the right, as seen from the book's centre.</summary>
    public static readonly float[] Rows = [2.9f, -0.25f, -3.4f];
    /// <summary>
    /// Measured from the book's centre: tubes sit at world x = 1.0 - 4.7 = -3.7 and pictures at
    /// 5.5, one on each side of the fold.
    /// </summary>
    public const float TubeX = -4.7f;
    public const float PictureX = 4.5f;

    /// <summary>Tubes are drawn at this size, big enough for a small hand to find from a metre away.</summary>
    public const float TubeScale = 1.15f;

    /// <summary>
    /// The parts of a tube use 60 to 64. A page's first stroke has order 40 and so comes out from
    /// under its tube.
    /// </summary>
    private const int TubeOrder = 60;
    private const int PictureOrder = 20;

    public static void Build(Scene scene)
    {
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject("Drawing Root");
        var rootObject = root.AddComponent<GameRootObject>();
        DeskRoom.Build(root.Transform, content);
        var book = BookPages.Build(root.Transform, BookCentre, SpreadSize, MostPages, content);
        var controllerObject = new GameObject("Controller", root.Transform);
        // The pages hang under the controller's object and are complete before DrawController is
        // added to it.
        for (var i = 0; i < MostPages; i++) BuildPage(controllerObject.Transform, i);
        ZibbyCompanion.Create(root.Transform, PetSpot, PetScale);
        var confetti = CardParticles.TableConfetti(root.Transform);
        // World position (1.0, 5.4), which is 1.3 above the upper edge of the spread at 4.1.
        confetti.Transform.Position = BookCentre + new Vector3(0f, 6.4f, 0f);
        var audio = controllerObject.AddComponent<AudioSource>();
        var controller = controllerObject.AddComponent<DrawController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.colorDatabase = ObjectDatabase.Instance.colorDatabase;
            c.book = book;
            c.transitionDuration = 0.6f;
            c.easeType = Ease.InOutSine;
            c.confettiParticles = confetti;
            c.audioSource = audio;
            c.drawingSound = Clip(content, DrawingSoundPath);
            c.correctMatchSound = Clip(content, CorrectSoundPath);
            c.wrongSound = Clip(content, WrongSoundPath);
            c.combinedColorsSound = Clip(content, SplashSoundPath);
            c.pageTurnSound = Clip(content, PageTurnSoundPath);
        });
        // Can only be set at the end, because the controller needs the book, confetti and audio
        // source built before it.
        rootObject.gameController = controller;
    }

    /// <summary>
    /// A missing file gives null instead of a failed load, and the controller's clip fields accept
    /// null.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;

    /// <summary>A page's tubes and pictures; every page lies on the same open book, so they share its place.</summary>
    private static void BuildPage(Transform controller, int index)
    {
        var page = new GameObject("Page " + (index + 1), controller);
        page.Transform.Position = BookCentre;
        var tubes = new GameObject("Tubes", page.Transform);
        var pictures = new GameObject("Pictures", page.Transform);
        var strokes = new GameObject("Strokes", page.Transform);
        var level = page.AddComponent<DrawLevel>(l =>
        {
            // The level searches these holders for its ColoringObjects, so tubes and pictures have
            // to be placed under the right one.
            l.coloringColorsParent = tubes.Transform;
            l.coloringObjectsParent = pictures.Transform;
            l.brushHolder = strokes.Transform;
            l.colorDatabase = ObjectDatabase.Instance.colorDatabase;
            l.brushSortingOrder = 40;
        });
        for (var row = 0; row < Rows.Length; row++)
        {
            PaintTube(tubes.Transform, level, new Vector3(TubeX, Rows[row], 0f));
            // Ten orders per page and three per row keep the masks apart. On the first page the
            // rows start at 20, 23 and 26, and the last picture uses 28, still below the second
            // page's 30.
            GreyPicture(pictures.Transform, level, new Vector3(PictureX, Rows[row], 0f), PictureOrder + index * 10 + row * 3);
        }
    }

    /// <summary>A tube lying on the page, its nozzle towards the pictures and the paint showing through a window.</summary>
    private static void PaintTube(Transform parent, DrawLevel level, Vector3 position)
    {
        // Starts inactive, without a colour or a partner. DrawLevel therefore includes inactive
        // objects when it looks for its tubes.
        var tube = new GameObject("Paint Tube", parent, active: false);
        tube.Transform.LocalPosition = position;
        tube.Transform.LocalScale = new Vector3(TubeScale, TubeScale, 1f);
        // Larger than the body of 2.9 by 1.1, to forgive an inexact press. Scaled by 1.15 it is
        // 1.84 high, and with rows 3.15 apart neighbouring tubes do not overlap.
        tube.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(3.6f, 1.6f));
        var shadow = Shape(tube.Transform, "Shadow", new Vector3(0.05f, -0.08f, 0.05f), TubeOrder, ShapeKind.RoundedRectangle, new Vector2(2.95f, 1.12f), new Color(0.3f, 0.2f, 0.1f, 0.12f), 0.5f);
        var crimp = Shape(tube.Transform, "Crimp", new Vector3(-1.55f, 0f, 0f), TubeOrder + 1, ShapeKind.RoundedRectangle, new Vector2(0.3f, 1.25f), Color.FromHex("#B8C2CC"), 0.08f);
        var body = Shape(tube.Transform, "Body", Vector3.Zero, TubeOrder + 2, ShapeKind.RoundedRectangle, new Vector2(2.9f, 1.1f), Color.FromHex("#F7F9FB"), 0.45f);
        body.OutlineColor = Color.FromHex("#8C98A4");
        body.OutlineWidth = 0.06f;
        // White for now, as the colour is unknown until the page is dealt. Its width of 2.3 has to
        // agree with paintLength below.
        var paint = Shape(tube.Transform, "Paint", new Vector3(-0.15f, 0f, -0.01f), TubeOrder + 3, ShapeKind.RoundedRectangle, new Vector2(2.3f, 0.62f), Color.White, 0.25f);
        var shine = Shape(tube.Transform, "Shine", new Vector3(-0.2f, 0.36f, -0.02f), TubeOrder + 4, ShapeKind.RoundedRectangle, new Vector2(2.0f, 0.1f), new Color(1f, 1f, 1f, 0.8f), 0.05f);
        var neck = Shape(tube.Transform, "Neck", new Vector3(1.62f, 0f, 0f), TubeOrder + 1, ShapeKind.RoundedRectangle, new Vector2(0.45f, 0.6f), Color.FromHex("#AAB4BE"), 0.08f);
        var blob = Shape(tube.Transform, "Nozzle Paint", new Vector3(2.02f, 0f, -0.01f), TubeOrder + 2, ShapeKind.Ellipse, new Vector2(0.5f, 0.5f), Color.White, 0f);
        tube.AddComponent<ColoringObject>(c =>
        {
            c.coloringObjectType = ColoringObjectType.Color;
            c.drawLevel = level;
            // The parts that keep their own colours. The two painted shapes, bar and nozzle blob,
            // are handed over in separate fields.
            c.tubeParts = [shadow, crimp, body, shine, neck];
            c.paintRenderer = paint;
            c.nozzlePaint = blob;
            c.paintLength = 2.3f;
        });
    }

    /// <summary>A picture to colour in: a grey shape cut to the picture's outline, with the picture itself on top, clear until coloured.</summary>
    private static void GreyPicture(Transform parent, DrawLevel level, Vector3 position, int order)
    {
        var holder = new GameObject("Grey Picture", parent, active: false);
        holder.Transform.LocalPosition = position;
        // Rows are 3.15 apart and the collider is 3.1 high, so 0.05 stays free between neighbours
        // and a released stroke cannot lie on two pictures at once.
        holder.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(3.1f, 3.1f));
        // A plain grey square; the mask below gives it the picture's outline, so the same shape
        // serves whichever picture is dealt.
        var grey = Shape(holder.Transform, "Grey", Vector3.Zero, order + 1, ShapeKind.Rectangle, new Vector2(3.6f, 3.6f), ColoringObject.Grey, 0f);
        grey.MaskInteraction = MaskMode.VisibleInsideMask;
        var picture = new GameObject("Picture", holder.Transform);
        picture.Transform.LocalPosition = new Vector3(0f, 0f, -0.01f);
        var renderer = picture.AddComponent<SpriteRenderer>(r =>
        {
            r.SortingOrder = order + 2;
            // Fully transparent at first, so only the grey is seen while the sprite is already in
            // place.
            r.Color = Color.White with { A = 0f };
        });
        var mask = picture.AddComponent<SpriteMask>(m =>
        {
            m.IsCustomRange = true;
            // Only this picture's grey is cut by its outline.
            m.BackSortingOrder = order;
            // The grey at order + 1 is the top of the range; the picture at order + 2 lies above
            // it and is not cut.
            m.FrontSortingOrder = order + 1;
        });
        holder.AddComponent<ColoringObject>(c =>
        {
            c.coloringObjectType = ColoringObjectType.Object;
            c.drawLevel = level;
            // The same field that holds the paint bar in a tube holds the grey shape here;
            // coloringObjectType tells the two uses apart.
            c.paintRenderer = grey;
            c.objectSpriteRenderer = renderer;
            c.objectMask = mask;
        });
    }

    /// <summary>
    /// Returns the renderer so that callers can set outline or mask on it, or hand it to a
    /// ColoringObject.
    /// </summary>
    private static ShapeRenderer Shape(Transform parent, string name, Vector3 position, int order, ShapeKind kind, Vector2 size, Color colour, float corner)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = position;
        return part.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = kind;
            s.Size = size;
            s.CornerRadius = corner;
            s.FillColor = colour;
            s.SortingOrder = order;
        });
    }
}
