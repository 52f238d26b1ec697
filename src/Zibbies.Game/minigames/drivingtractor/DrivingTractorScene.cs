/*
 * Builds the whole playable field from painted shapes and wires its objects together by hand.
 * Build follows the order of need: the field, the tractor, the wheel and pedals that steer it, the
 * levels, and last the controller that takes the tractor, the controls and the card. The levels
 * share one tractor and one wheel, but each has its own letters, turbos and word row. Much is
 * created inactive here and shown only when the controller or a level is configured.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Menus.World.Art;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.DrivingTractor;

/// <summary>The corn field scene: the field, the tractor with its arrow, the wheel and the pedals, three levels, the pet and the reveal card.</summary>
public static class DrivingTractorScene
{
    /// <summary>
    /// Also the key used to ask the catalogue for the game's information, so the two must agree.
    /// </summary>
    public const string Name = "DrivingTractor";
    public const int Levels = 3;
    /// <summary>
    /// The controls take orders 40 to 45, the tractor 10 to 16 and the letters 4 to 7, so the
    /// tractor drives over the letters and passes beneath the controls. New layers must stay inside
    /// these bands.
    /// </summary>
    public const int ControlsOrder = 40;
    public const int LetterOrder = 5;
    public const int TractorOrder = 10;
    public const float PetScale = 1.3f;
    /// <summary>About half the tractor's length, whichever way it points.</summary>
    public const float TractorHalfSize = 0.9f;

    public const string RustleSoundPath = "audio/sfx/swipe.ogg";
    public const string WinSoundPath = "audio/sfx/level_finished.ogg";
    public const string BumpSoundPath = "audio/sfx/bump.ogg";
    public const string TurboSoundPath = "audio/sfx/pick_up.ogg";
    public const string EngineSoundPath = "audio/sfx/engine.ogg";

    /// <summary>
    /// Handed to the module's content check. Clip gives null for an absent file without complaint,
    /// so a new sound path belongs in this list too.
    /// </summary>
    public static IReadOnlyList<string> SoundPaths { get; } = [RustleSoundPath, WinSoundPath, BumpSoundPath, TurboSoundPath, EngineSoundPath];

    public static readonly Vector3 PetSpot = new(-8.7f, 1.7f, 0f);
    public static readonly Vector2 WheelSpot = new(-7.9f, -3.7f);
    public static readonly Vector2 ForwardPedal = new(8.7f, -2.35f);
    public static readonly Vector2 ReversePedal = new(8.7f, -4.55f);
    /// <summary>
    /// Serves both for the first placing and, through each level's tractorStart, for putting the
    /// tractor back when a level is configured; it replaces the level's own default.
    /// </summary>
    public static readonly Vector2 TractorStart = new(0f, -3.7f);

    /// <summary>Where letters can lie: away from the controls, the corn clumps and the tractor's start.</summary>
    public static readonly Vector2[] LetterSpots =
    [
        new(-4.6f, 1.9f), new(-1.7f, 2.1f), new(1.6f, 2.0f), new(4.6f, 2.1f), new(-6.9f, -0.4f),
        new(-1.6f, 0.4f), new(3.9f, -0.1f), new(-4.0f, -1.9f), new(0.9f, -2.1f), new(5.0f, -2.0f),
    ];

    /// <summary>
    /// Each level builds one turbo per entry, so another spot here is enough to add a turbo.
    /// </summary>
    public static readonly Vector2[] TurboSpots = [new(-2.9f, 1.2f), new(4.6f, 0.95f)];

    public static void Build(Scene scene)
    {
        // The scene is not needed, but the signature has to fit the module's BuildScene action.
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var corn = DrivingTractorFieldArt.Build(root.Transform, Clip(content, RustleSoundPath));
        var tractor = Tractor(root.Transform, Clip(content, BumpSoundPath), Clip(content, EngineSoundPath));
        foreach (var plant in corn) plant.tractor = tractor;
        // Hidden until ConfigureController shows it, and hidden again by GameFinished.
        var controls = new GameObject("Driving Controls", root.Transform, active: false);
        var wheel = Wheel(controls.Transform, tractor);
        // The last argument changes only the pedal's looks; which way it drives depends on the
        // tractor field it is stored in.
        tractor.forwardPedal = Pedal(controls.Transform, "Forward Pedal", ForwardPedal, true);
        tractor.reversePedal = Pedal(controls.Transform, "Reverse Pedal", ReversePedal, false);
        // One box covers both pedals, centred halfway between them. Once grown, the wheel's box
        // ends at y -1.25 and the pet's begins at y 0.45, and the letter spot at (-6.9, -0.4) lies
        // in the strip between them. Moving or enlarging either box can therefore put that letter
        // out of easy reach.
        tractor.keepOut =
        [
            ControlsKeepOut(WheelSpot, new Vector2(1.55f, 1.55f)),
            ControlsKeepOut((ForwardPedal + ReversePedal) * 0.5f, new Vector2(0.85f, 2.2f)),
            // The pet stands a little up and right of its spot; the child must be able to see and tap it.
            ControlsKeepOut(PetSpot.XY() + new Vector2(0.55f, 0.45f), new Vector2(0.75f, 0.8f)),
        ];

        var controllerObject = new GameObject("Controller", root.Transform);
        var turboClip = Clip(content, TurboSoundPath);
        var winClip = Clip(content, WinSoundPath);
        // The levels hang under the controller's object and are complete before its component is
        // added below.
        for (var i = 0; i < Levels; i++) Level(controllerObject.Transform, i, tractor, wheel, turboClip, winClip);
        ZibbyCompanion.Create(root.Transform, PetSpot, PetScale);
        var card = ShowObjectCanvasSetup.Create(root.Transform);
        var controller = controllerObject.AddComponent<DrivingTractorController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = 0.5f;
            c.easeType = Ease.InOutSine;
            c.player = tractor;
            c.drivingControls = controls;
            c.showObjectCanvas = card;
            c.finishDelay = 3.5f;
        });
        // Set last, so the root receives a controller whose fields are already filled in.
        rootObject.gameController = controller;
    }

    /// <summary>
    /// Makes the pieces of one level without choosing a word. ConfigureLevel takes the word later,
    /// fills the slots and letters it needs and hides the rest, so there must be enough pieces here
    /// for the longest word.
    /// </summary>
    private static void Level(Transform controller, int index, TractorController tractor, TractorSteering wheel, AudioClip? turboClip, AudioClip? winClip)
    {
        var level = new GameObject("Level " + (index + 1), controller);
        var word = new GameObject("Word UI Holder", level.Transform, active: false);
        // Shared by the panel and, through the level's wordRowY, by the slots that
        // InitializeUILetters places; with two different values the letters would sit off their
        // panel.
        var wordRowY = 3.45f;
        // Only the height of 1.5 lasts. InitializeUILetters sets the width for each word: four
        // letters give 1.25 * 4 + 0.5 = 5.5.
        var panel = Paint.Box(word.Transform, "Word Panel", new Vector2(0f, wordRowY), new Vector2(1f, 1.5f), Color.White.WithAlpha(0.7f), CatchingScenePieces.WordOrder - 2, 0.4f);
        // A word longer than this would lose its last letters from the row, which is why
        // AdjustDifficulty limits words to the same constant.
        var slots = new CatchingWordSlot[DrivingTractorController.LongestName];
        for (var i = 0; i < slots.Length; i++) slots[i] = CatchingScenePieces.Slot(word.Transform, "UI Letter " + (i + 1), Paint.Hex("#FFF6DE"), Paint.Hex("#2E9E4F"));
        var letters = new GameObject("World Letters Parent", level.Transform);
        // One letter object per spot, ten for a word of at most six letters;
        // InitializeWorldLetters hides the spares. With fewer spots than letters, part of the word
        // would never be laid in the field.
        var worldLetters = new DrivingTractorLetter[LetterSpots.Length];
        for (var i = 0; i < worldLetters.Length; i++) worldLetters[i] = Letter(letters.Transform, i);
        var turbos = new DrivingTractorTurbo[TurboSpots.Length];
        for (var i = 0; i < turbos.Length; i++) turbos[i] = Turbo(level.Transform, TurboSpots[i], tractor, turboClip);
        // An empty marker at the same place where the companion is created, so a level does not
        // ask for the pet to be anywhere else.
        var pet = new GameObject("Pet Spot", level.Transform).Transform;
        pet.LocalPosition = PetSpot;
        level.AddComponent<DrivingTractorLevel>(l =>
        {
            l.tractorController = tractor;
            l.steeringWheel = wheel;
            l.worldLetters = worldLetters;
            l.letterSpots = LetterSpots;
            l.turbos = turbos;
            l.uiLetters = slots;
            l.wordUIHolder = word;
            l.wordPanel = panel;
            l.wordRowY = wordRowY;
            l.tractorStart = TractorStart;
            l.winSound = winClip;
            l.zibbyStartPosition = pet;
        });
    }

    /// <summary>A letter painted on a round hay bale, big enough to read from across the room.</summary>
    private static DrivingTractorLetter Letter(Transform parent, int index)
    {
        // Inactive and blank until Initialize gives it a letter and a place. The bale is 0.7 in
        // radius while PickRadius is 1.2 from the tractor's position, so the letter is collected
        // before that point reaches the bale's edge.
        var go = new GameObject("Letter " + (index + 1), parent, active: false);
        Paint.Ellipse(go.Transform, "Bale Shadow", new Vector2(0.1f, -0.12f), new Vector2(1.45f, 1.45f), Color.Black.WithAlpha(0.2f), LetterOrder - 1);
        Paint.Ellipse(go.Transform, "Bale", Vector2.Zero, new Vector2(1.4f, 1.4f), Paint.Hex("#F4D35E"), LetterOrder).Inked(0.06f);
        Paint.Ellipse(go.Transform, "Bale Ring", Vector2.Zero, new Vector2(1.0f, 1.0f), Paint.Hex("#FFE9A0"), LetterOrder + 1);
        var text = Paint.Text(go.Transform, "Letter Text", "", new Vector2(0f, 0.03f), 0.95f, Paint.Hex("#7A2E0E"), LetterOrder + 2, new Vector2(1.4f, 1.3f));
        text.Alignment = TextAlign.Center;
        text.Font = Menus.Popups.PopupStyle.BoldFont;
        return go.AddComponent<DrivingTractorLetter>(l => l.text = text);
    }

    private static DrivingTractorTurbo Turbo(Transform parent, Vector2 at, TractorController tractor, AudioClip? clip)
    {
        // Starts inactive; ConfigureLevel calls Lay on each turbo of its level once the word is
        // known.
        var go = new GameObject("Turbo", parent, active: false);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        Paint.Ellipse(go.Transform, "Turbo Glow", Vector2.Zero, new Vector2(1.1f, 1.1f), Paint.Hex("#FFFFFF").WithAlpha(0.45f), LetterOrder);
        Paint.Star(go.Transform, "Turbo Star", Vector2.Zero, 0.95f, Paint.Hex("#FF9F1C"), LetterOrder + 1);
        Paint.Polygon(go.Transform, "Bolt", Vector2.Zero, [new(0.08f, 0.3f), new(-0.14f, -0.02f), new(0.02f, -0.02f), new(-0.06f, -0.3f), new(0.16f, 0.04f), new(0f, 0.04f)], Color.White, LetterOrder + 2);
        return go.AddComponent<DrivingTractorTurbo>(t =>
        {
            t.tractor = tractor;
            t.pickUpSound = clip;
        });
    }

    private static TractorSteering Wheel(Transform parent, TractorController tractor)
    {
        var go = new GameObject("Steering Wheel", parent);
        go.Transform.LocalPosition = new Vector3(WheelSpot, 0f);
        Paint.Ellipse(go.Transform, "Wheel Shadow", new Vector2(0.08f, -0.12f), new Vector2(3.1f, 3.1f), Color.Black.WithAlpha(0.25f), ControlsOrder);
        // Only this inner object is handed over as wheelTransform. The shadow stays on the outer
        // one, so turning the wheel does not swing its shadow round.
        var wheel = new GameObject("Wheel", go.Transform);
        Paint.Ellipse(wheel.Transform, "Rim", Vector2.Zero, new Vector2(3f, 3f), Paint.Hex("#2B2D42"), ControlsOrder + 1);
        Paint.Ellipse(wheel.Transform, "Rim Hole", Vector2.Zero, new Vector2(2.3f, 2.3f), Paint.Hex("#8D99AE").WithAlpha(0.55f), ControlsOrder + 2);
        foreach (var angle in (ReadOnlySpan<float>)[90f, 210f, 330f])
        {
            var r = angle * MathF.PI / 180f;
            // Each spoke is 1.2 long and centred 0.6 out along its angle, so it runs from the
            // hub's middle to just past the hole's edge at 1.15 and meets the rim. At 90 degrees
            // its centre is (0, 0.6).
            Paint.Box(wheel.Transform, "Spoke", new Vector2(MathF.Cos(r), MathF.Sin(r)) * 0.6f, new Vector2(1.2f, 0.26f), Paint.Hex("#2B2D42"), ControlsOrder + 3, 0.1f, angle);
        }
        Paint.Ellipse(wheel.Transform, "Hub", Vector2.Zero, new Vector2(0.8f, 0.8f), Paint.Hex("#D62828"), ControlsOrder + 4).Inked(0.05f);
        // Sits in the rim's band, between 1.15 and 1.5 from the centre, and shows how far the
        // otherwise regular wheel has been turned.
        Paint.Box(wheel.Transform, "Top Mark", new Vector2(0f, 1.32f), new Vector2(0.3f, 0.36f), Paint.Hex("#FFD23F"), ControlsOrder + 5, 0.08f);
        return go.AddComponent<TractorSteering>(s =>
        {
            s.wheelTransform = wheel.Transform;
            s.tractorController = tractor;
            // Slightly more than the painted rim's 1.5. The tutorial hand uses it as well:
            // WheelTurnHint draws its path at 0.7 of this radius, which is 1.12.
            s.radius = 1.6f;
        });
    }

    /// <summary>A pedal: green with an arrow up to drive on, orange with an arrow down to back up.</summary>
    private static SteerButton Pedal(Transform parent, string name, Vector2 at, bool forward)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var colour = forward ? Paint.Hex("#2E9E4F") : Paint.Hex("#F77F00");
        Paint.Box(go.Transform, "Pedal Base", new Vector2(0f, -0.1f), new Vector2(1.7f, 1.9f), Paint.Darker(colour, 0.6f), ControlsOrder, 0.35f);
        // The face is an object of its own, handed to the button, so it can move while the dark
        // base stays in place.
        var face = new GameObject("Face", go.Transform);
        Paint.Box(face.Transform, "Pedal Face", Vector2.Zero, new Vector2(1.6f, 1.8f), colour, ControlsOrder + 1, 0.35f).Inked(0.06f);
        for (var k = 0; k < 3; k++) Paint.Box(face.Transform, "Grip", new Vector2(0f, -0.55f + k * 0.55f), new Vector2(1.2f, 0.1f), Color.White.WithAlpha(0.25f), ControlsOrder + 2);
        // Mirrors the arrow top to bottom: forward has its tip at y 0.6 and its base at -0.3,
        // reverse has its tip at -0.6 and its base at 0.3.
        var s = forward ? 1f : -1f;
        Paint.Polygon(face.Transform, "Arrow", Vector2.Zero, [new(0f, s * 0.6f), new(-0.5f, -s * 0.3f), new(0.5f, -s * 0.3f)], Color.White, ControlsOrder + 3);
        return go.AddComponent<SteerButton>(b =>
        {
            // The pedals' centres are 2.2 apart, so two circles of this radius leave a gap of 0.2;
            // above 1.1 they would overlap.
            b.radius = 1.0f;
            b.face = face.Transform;
        });
    }

    /// <summary>A red tractor seen from above, nose up, with an arrow circling it toward the nearest letter and a light that flashes when it backs up.</summary>
    private static TractorController Tractor(Transform parent, AudioClip? bump, AudioClip? engineSound)
    {
        var go = new GameObject("Tractor", parent);
        go.Transform.LocalPosition = new Vector3(TractorStart, 0f);
        var body = go.Transform;
        var tyre = Paint.Hex("#2B2B2B");
        var red = Paint.Hex("#D62828");
        const int o = TractorOrder;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Paint.Box(body, "Rear Wheel", new Vector2(side * 0.75f, -0.4f), new Vector2(0.45f, 0.95f), tyre, o, 0.12f);
            // The four treads lie at y -0.75 to -0.06, inside the wheel, which spans -0.875 to
            // 0.075.
            for (var t = 0; t < 4; t++) Paint.Box(body, "Tread", new Vector2(side * 0.75f, -0.75f + t * 0.23f), new Vector2(0.45f, 0.06f), Paint.Hex("#555555"), o + 1);
        }
        var tyres = new List<Transform>();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Each front tyre hangs on a hub at its own centre, so turning the hub steers the tyre
            // on the spot. Turning about the body's centre instead would swing it out from under
            // the bonnet.
            var hub = new GameObject("Front Tire", body);
            hub.Transform.LocalPosition = new Vector3(side * 0.55f, 0.72f, 0f);
            Paint.Box(hub.Transform, "Tire", Vector2.Zero, new Vector2(0.22f, 0.48f), tyre, o, 0.08f);
            tyres.Add(hub.Transform);
        }
        Paint.Box(body, "Bonnet", new Vector2(0f, 0.52f), new Vector2(0.8f, 1.0f), red, o + 2, 0.2f).Inked(0.04f);
        Paint.Box(body, "Grille", new Vector2(0f, 0.98f), new Vector2(0.6f, 0.12f), Paint.Hex("#8D99AE"), o + 3, 0.04f);
        Paint.Ellipse(body, "Lamp", new Vector2(-0.25f, 1.0f), new Vector2(0.16f, 0.16f), Paint.Hex("#FFE45C"), o + 4);
        Paint.Ellipse(body, "Lamp", new Vector2(0.25f, 1.0f), new Vector2(0.16f, 0.16f), Paint.Hex("#FFE45C"), o + 4);
        Paint.Box(body, "Cab", new Vector2(0f, -0.35f), new Vector2(1.15f, 0.95f), red, o + 2, 0.16f).Inked(0.04f);
        Paint.Box(body, "Roof", new Vector2(0f, -0.35f), new Vector2(0.88f, 0.66f), Paint.Hex("#F4F1DE"), o + 3, 0.12f);
        // Inactive from the start and handed to the controller to switch.
        var siren = new GameObject("Siren", body, active: false);
        Paint.Ellipse(siren.Transform, "Siren Glow", new Vector2(0f, -0.35f), new Vector2(0.7f, 0.7f), Paint.Hex("#FF9F1C").WithAlpha(0.5f), o + 4);
        Paint.Ellipse(siren.Transform, "Siren Light", new Vector2(0f, -0.35f), new Vector2(0.3f, 0.3f), Paint.Hex("#FF6B00"), o + 5).Inked(0.03f);
        // The rotator sits at the tractor's centre and the arrow is drawn 1.65 out from it, so
        // turning the rotator carries the arrow round a circle that clears the nose, which ends
        // near 1.1.
        var arrow = new GameObject("Arrow Rotator", body);
        Paint.Polygon(arrow.Transform, "Arrow", new Vector2(0f, 1.65f), [new(0f, 0.48f), new(-0.45f, -0.24f), new(0f, -0.06f), new(0.45f, -0.24f)], Paint.Hex("#FFD23F"), o + 6).Inked(0.07f);
        // Added before the controller so that it can be passed in as its engine. If the sound file
        // is absent, the source is still there, with a null clip.
        var engine = go.AddComponent<AudioSource>(a =>
        {
            a.Clip = engineSound;
            a.Loop = true;
            a.Volume = 0.3f;
            a.Output = Runtime.Current.Audio.Mixer.Effects;
        });
        return go.AddComponent<TractorController>(t =>
        {
            t.engine = engine;
            t.frontTires = [.. tyres];
            t.arrowRotator = arrow.Transform;
            t.siren = siren;
            t.obstacleCollisionAudio = bump;
        });
    }

    /// <summary>A control's (or the pet's) box grown by the tractor's own half size, so no part of the tractor slips under it.</summary>
    private static (Vector2 Min, Vector2 Max) ControlsKeepOut(Vector2 centre, Vector2 halfSize)
    {
        // Growing the box lets the tractor be treated as a single point whichever way it faces.
        // The wheel's half size of 1.55 becomes 2.45, so its box runs from (-10.35, -6.15) to
        // (-5.45, -1.25).
        var grown = halfSize + new Vector2(TractorHalfSize);
        return (centre - grown, centre + grown);
    }

    /// <summary>
    /// An absent file gives null, so the scene still builds; whatever receives the clip must accept
    /// null.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
