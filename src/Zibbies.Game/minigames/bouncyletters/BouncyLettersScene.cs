/*
 * Assembles the whole object tree of the bouncy letters game in code and wires its components
 * together. Build creates the station, one level object per room, the shared pieces (obstacle
 * layouts and letters), the pet's bubble and the reveal card. The controller comes last because
 * its fields take those finished objects; only then can the bubble, the letters and the root be
 * pointed back at it. Letters and layouts exist once for the whole station, not once per room.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Menus.World.Art;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.BouncyLetters;

/// <summary>The bouncy letters scene: the station's rooms and doors, the obstacle layouts, the letter bubbles, the pet's bubble and the reveal card.</summary>
public static class BouncyLettersScene
{
    /// <summary>
    /// Also the key under which the game's information is looked up in ObjectDatabase, so renaming
    /// it affects more than the scene.
    /// </summary>
    public const string Name = "BouncyLetters";
    public const int Levels = BouncyLettersDifficulty.MostRooms;
    public const int LetterCount = 8;
    public const float LetterRadius = 1.05f;
    public const float BubbleRadius = 1.3f;
    public const float PetScale = 1.4f;
    public const int BubbleOrder = 60;

    public const string PopSoundPath = "audio/sfx/pop_1.ogg";
    public const string BounceSoundPath = "audio/sfx/bump.ogg";

    /// <summary>
    /// Lists the paths that Build loads through Clip; a sound added to the scene belongs here as
    /// well.
    /// </summary>
    public static IReadOnlyList<string> SoundPaths { get; } = [PopSoundPath, BounceSoundPath];

    /// <summary>
    /// Used both as the pet bubble's world position at the start and as the local position of the
    /// start marker in each room. The two agree in room 0, whose centre is at x = 0.
    /// </summary>
    public static readonly Vector3 PetStart = new(-9.4f, -3.6f, 0f);

    private static readonly Color[] LetterColours =
    [
        Paint.Hex("#E0602A"), Paint.Hex("#3A5FD0"), Paint.Hex("#2E9E4F"), Paint.Hex("#C2367A"),
        Paint.Hex("#7A3FC4"), Paint.Hex("#D64541"), Paint.Hex("#0E8C9C"), Paint.Hex("#B8860B"),
    ];

    public static void Build(Scene scene)
    {
        // The parameter is there only because the module hands Build over as an Action<Scene>.
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var doors = BouncyLettersRooms.Build(root.Transform, Levels);
        var controllerObject = new GameObject("Controller", root.Transform);
        for (var i = 0; i < Levels; i++)
        {
            var level = new GameObject("Room " + (i + 1), controllerObject.Transform);
            // Uses the same spacing as the station, so a level's origin is the centre of its drawn
            // room: the third room (i = 2) sits at x = 50.8.
            level.Transform.LocalPosition = new Vector3(i * BouncyLettersRooms.RoomSpacing, 0f, 0f);
            var start = new GameObject("Pet Start", level.Transform);
            start.Transform.LocalPosition = PetStart;
            level.AddComponent<BouncyLettersLevel>(l => l.zibbyStartPosition = start.Transform);
        }
        var pieces = new GameObject("Pieces", root.Transform);
        var layouts = BouncyLettersLayouts.Build(pieces.Transform);
        var letters = new List<BouncyLettersLetter>();
        for (var i = 0; i < LetterCount; i++) letters.Add(Letter(pieces.Transform, i));
        var bubble = PetBubble(root.Transform, Clip(content, BounceSoundPath));
        var card = ShowObjectCanvasSetup.Create(root.Transform);

        // Added to the object that already has the level objects as children, and after everything
        // the callback assigns has been made.
        var controller = controllerObject.AddComponent<BouncyLettersController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = 1.2f;
            c.easeType = Ease.InOutSine;
            c.showObjectCanvas = card;
            c.zibbyBubble = bubble;
            c.allLevelObstacles = layouts;
            c.allLetters = letters;
            c.doors = doors;
            c.letterBubblePopped = Clip(content, PopSoundPath);
        });
        // Bubble, letters and controller refer to each other, so these links can only be set once
        // the controller exists.
        bubble.bouncyLettersController = controller;
        foreach (var letter in letters) letter.bouncyLettersController = controller;
        rootObject.gameController = controller;
    }

    /// <summary>
    /// Builds one letter inside its bubble. Draw orders 40 and 41 hold the disc and letter, 45 to
    /// 47 the bubble with its question mark and shine, and 48 the splash, so the letter stays
    /// covered until the bubble's renderers are hidden.
    /// </summary>
    private static BouncyLettersLetter Letter(Transform parent, int index)
    {
        var letterObject = new GameObject("Letter " + (index + 1), parent);
        // The modulo lets the palette repeat if LetterCount grows past the number of colours.
        var colour = LetterColours[index % LetterColours.Length];
        Paint.Ellipse(letterObject.Transform, "Letter Disc", Vector2.Zero, new Vector2(LetterRadius * 1.7f), Color.White, 40).Inked(0.06f, 0.7f);
        // The "A" is only a starting text; the letter component receives this text object as
        // textMesh.
        var text = Paint.Text(letterObject.Transform, "Letter Text", "A", new Vector2(0f, 0.05f), 1.35f, colour, 41, new Vector2(2.4f, 1.8f));
        var bubbleFill = Paint.Ellipse(letterObject.Transform, "Bubble", Vector2.Zero, new Vector2(LetterRadius * 2f), Paint.Hex("#9FE3FF").WithAlpha(0.92f), 45).Inked(0.07f, 0.55f);
        var questionMark = Paint.Text(letterObject.Transform, "Bubble Mark", "?", new Vector2(0f, 0.05f), 1.2f, Paint.Hex("#2E6FA8"), 46, new Vector2(2f, 1.6f));
        var shine = Paint.Ellipse(letterObject.Transform, "Bubble Shine", new Vector2(-0.38f, 0.45f), new Vector2(0.55f, 0.32f), Color.White.WithAlpha(0.8f), 47);
        // Covers the full bubble. As a trigger it reports contact without pushing the pet's bubble
        // away.
        var touch = letterObject.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = LetterRadius;
            c.IsTrigger = true;
        });
        // A second, smaller trigger of radius 0.84 on a child object, for the letter itself. It
        // starts disabled, so while the letter is still covered only the outer circle is active.
        var core = new GameObject("Letter Trigger", letterObject.Transform);
        var trigger = core.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = LetterRadius * 0.8f;
            c.IsTrigger = true;
            c.Enabled = false;
        });
        // A single burst of 18 droplets from the bubble's rim: the rate over time is zero and
        // looping is off, so it plays only when told to, once per call.
        var splash = new GameObject("Splash", letterObject.Transform).AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Looping = false;
            p.MaxParticles = 24;
            p.Duration = 0.1f;
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 18));
            // In world space the droplets keep their own paths even if the letter moves or is
            // reused elsewhere.
            p.SimulationSpace = SimulationSpace.World;
            p.Visual = ParticleVisual.Circle;
            p.Shape.Kind = EmitterShapeKind.Circle;
            p.Shape.Radius = LetterRadius;
            p.Shape.FromEdge = true;
            p.StartLifetime = new FloatRange(0.35f, 0.6f);
            p.StartSpeed = new FloatRange(3f, 6f);
            p.StartSize = new FloatRange(0.18f, 0.32f);
            p.StartColors = [Paint.Hex("#BFEFFF"), Color.White];
            p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
            p.Drag = 3f;
            p.SortingOrder = 48;
        });
        // Letters begin switched off and have to be activated before they can be seen or touched.
        letterObject.SetActive(false);
        return letterObject.AddComponent<BouncyLettersLetter>(l =>
        {
            l.textMesh = text;
            l.bubbleSpriteRenderer = [bubbleFill, questionMark, shine];
            l.bubbleCollider = touch;
            l.letterCollider = trigger;
            l.splashParticles = splash;
        });
    }

    /// <summary>
    /// Builds the pet inside its steerable bubble. Physics body, solid collider, skin and sound
    /// source share one object, with the pet and the highlights as children, so they all travel
    /// with the body. The bounce clip may be null.
    /// </summary>
    private static BouncyLettersBubble PetBubble(Transform parent, AudioClip? bounce)
    {
        var bubbleObject = new GameObject("Zibby Bubble", parent);
        bubbleObject.Transform.Position = PetStart;
        // The glossy skin is drawn over the pet and, being this object's own renderer, wins every touch on the bubble.
        var skin = bubbleObject.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.Ellipse;
            s.Size = new Vector2(BubbleRadius * 2f);
            s.FillColor = Paint.Hex("#BDEBFF").WithAlpha(0.28f);
            s.OutlineColor = Paint.Hex("#E8FAFF").WithAlpha(0.9f);
            s.OutlineWidth = 0.1f;
            s.SortingOrder = BubbleOrder;
            s.Segments = 40;
        });
        Paint.Ellipse(bubbleObject.Transform, "Bubble Shine", new Vector2(-0.5f, 0.65f), new Vector2(0.7f, 0.36f), Color.White.WithAlpha(0.75f), BubbleOrder + 1);
        Paint.Ellipse(bubbleObject.Transform, "Bubble Glint", new Vector2(0.65f, -0.75f), new Vector2(0.26f, 0.18f), Color.White.WithAlpha(0.5f), BubbleOrder + 1);
        // Order 50 puts the pet above the letters and their splash (40 to 48) but beneath the
        // bubble's skin at 60.
        var zibby = ZibbyCompanion.Create(bubbleObject.Transform, PetStart + new Vector3(0f, -0.95f, 0f), PetScale, c => c.layerOrder = BubbleOrder - 10);
        var body = bubbleObject.AddComponent<Rigidbody2D>(b =>
        {
            b.GravityScale = 0f;
            // A flick carries the bubble about half a room: far enough to feel like gliding, short enough to aim.
            b.LinearDamping = 0.8f;
            // Without this a glancing hit would spin the bubble, and the pet and highlights with
            // it.
            b.FreezeRotation = true;
            // Guards against a fast flick passing through a door, only 0.88 units thick, between
            // two physics steps.
            b.ContinuousCollision = true;
        });
        var collider = bubbleObject.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = BubbleRadius;
            // Not a trigger, unlike the letters' circles, so walls and doors stop it and it
            // rebounds.
            c.Bounciness = 0.85f;
            c.Friction = 0f;
        });
        var audio = bubbleObject.AddComponent<AudioSource>(a => a.Output = Runtime.Current.Audio.Mixer.Effects);
        _ = skin;
        return bubbleObject.AddComponent<BouncyLettersBubble>(b =>
        {
            b.skeletonAnimation = zibby;
            b.rigidBody = body;
            b.circleCollider = collider;
            b.audioSource = audio;
            b.bounceSound = bounce;
        });
    }

    /// <summary>
    /// A missing sound file gives null instead of a failed load, so the fields that take these
    /// clips have to allow null.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
