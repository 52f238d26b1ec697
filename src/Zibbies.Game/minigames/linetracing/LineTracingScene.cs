/*
 * Builds the trip's object tree in code and wires its components to each other. Build lays out six
 * levels side by side under the controller's object, then the rocket next to them, and adds
 * LineTracingController once the rocket it refers to exists. Lines and planets are left blank
 * here; LineTracingLevel fills them when it is configured. A rocket picture or sound missing from
 * the content becomes null and does not stop the build.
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
using Zibbies.Game.Menus.World.Art;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.LineTracing;

/// <summary>The rocket trip's scene: space under six lines side by side, the rocket, the planets and the pet.</summary>
public static class LineTracingScene
{
    public const string Name = "LineTracing";
    public const string RocketPath = "pictures/objects/Rocket.png";
    public const string RocketSoundPath = "audio/sfx/rocket_engine.ogg";
    public const string LevelSoundPath = "audio/sfx/level_finished.ogg";
    public const string FinishSoundPath = "audio/sfx/game_finished.ogg";
    /// <summary>
    /// A line spans x from -9.6 to 9.2, so the second one runs from 20.4 to 39.2, with 11.2 units
    /// between the two.
    /// </summary>
    public const float LevelSpacing = 30f;
    public const float RocketSize = 2.4f;
    public const float PlanetSize = 3.4f;
    public const float PetScale = 1.2f;
    public static readonly Vector3 PetSpot = new(-11.4f, -6f, 0f);

    /// <summary>The waypoints of every line before their random shift, in level coordinates.</summary>
    public static readonly Vector2[] Waypoints = [new(-9.6f, 0f), new(-5.8f, 1.2f), new(-2.3f, -1.2f), new(1.8f, 1.2f), new(5.7f, -1f), new(9.2f, 0f)];

    /// <summary>
    /// The orders rise from line to planet to rocket, and the flame's two ellipses take the two
    /// just below the rocket's picture.
    /// </summary>
    private const int LineOrder = -50;
    private const int PlanetOrder = -40;
    private const int RocketOrder = 30;

    public static void Build(Scene scene)
    {
        // The parameter is there to match the BuildScene delegate that LineTracingModule fills
        // with this method.
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        LineTracingSpace.Build(root.Transform, LineTracingController.MostLevels, LevelSpacing);
        var controllerObject = new GameObject("Controller", root.Transform);
        var levels = new GameObject("Levels", controllerObject.Transform);
        // Six are built whatever the player's age, since AdjustDifficulty settles the number for a
        // trip only later.
        for (var i = 0; i < LineTracingController.MostLevels; i++) Level(levels.Transform, i);
        // The rocket hangs under the controller, not under a level, so it outlasts a passed level
        // being switched off.
        var rocket = Rocket(controllerObject.Transform, content);
        ZibbyCompanion.Create(root.Transform, PetSpot, PetScale);
        var database = ObjectDatabase.Instance;
        var planets = database.PlanetsDatabase;
        var controller = controllerObject.AddComponent<LineTracingController>(c =>
        {
            c.gameInformation = database.GetGameInfo(Name);
            c.earthDatabaseItem = planets.Find(p => p.ObjectID == LineTracingController.EarthName);
            // ToList makes a separate list, so drawing planets from it during a trip leaves the
            // catalogue's own list whole. Planets without a picture are left out.
            c.planets = planets.Where(p => p.ObjectID != LineTracingController.EarthName && p.Sprite != null).ToList();
            c.rocket = rocket;
            c.rocketThrustAnimator = rocket.thrustAnimator;
            c.rocketAudioSource = rocket.audioSource;
            c.rocketSound = Clip(content, RocketSoundPath);
            // These two fields are filled crosswise to their names, and the controller plays them
            // to match: gameFinishedSound after each line, endOfLineSound at the end of the trip.
            // Changing one side alone would swap the sounds.
            c.gameFinishedSound = Clip(content, LevelSoundPath);
            c.endOfLineSound = Clip(content, FinishSoundPath);
            c.confettiParticles = CardParticles.TableConfetti(root.Transform);
            c.zibbyMovesToLevels = true;
            c.transitionDuration = 1.2f;
        });
        rocket.lineTracingController = controller;
        rootObject.gameController = controller;
    }

    private static void Level(Transform parent, int index)
    {
        var level = new GameObject("Line " + (index + 1), parent);
        level.Transform.LocalPosition = new Vector3(index * LevelSpacing, 0f, 0f);
        var waypoints = new GameObject("Waypoints", level.Transform);
        foreach (var point in Waypoints) new GameObject("Waypoint", waypoints.Transform).Transform.LocalPosition = new Vector3(point, 0f);
        var line = Paint.Line(level.Transform, "Line", [], 0.32f, Paint.Hex("#FFE066"), LineOrder);
        // LineTracingLevel passes world positions; in local space the level's own offset, 30 for
        // the second line, would be added on top.
        line.UseWorldSpace = true;
        var planet = new GameObject("Planet", level.Transform);
        var picture = planet.AddComponent<SpriteRenderer>(r =>
        {
            r.DrawMode = SpriteDrawMode.Stretched;
            r.Size = new Vector2(PlanetSize);
            r.SortingOrder = PlanetOrder;
        });
        // As a child of the planet, 2.25 units below its centre, the name moves with it to the
        // last waypoint and on to the controller.
        var name = Paint.Text(planet.Transform, "Planet Name", "", new Vector2(0f, -PlanetSize / 2f - 0.55f), 0.75f, Paint.Hex("#FFFFFF"), PlanetOrder + 1, new Vector2(5f, 1.1f));
        name.Alignment = TextAlign.Center;
        var pet = new GameObject("Pet Spot", level.Transform);
        pet.Transform.LocalPosition = PetSpot;
        level.AddComponent<LineTracingLevel>(l =>
        {
            l.waypointsParent = waypoints.Transform;
            l.lineRenderer = line;
            l.chosenPlanetRenderer = picture;
            l.planetName = name;
            l.zibbyStartPosition = pet.Transform;
        });
    }

    private static LineTracingRocket Rocket(Transform parent, ContentLibrary content)
    {
        var rocket = new GameObject("Rocket", parent);
        rocket.Transform.Position = new Vector3(Waypoints[0], 1f);
        // Nested objects keep three rotations apart: the root follows the line, the body is rocked
        // by the controller and the picture carries a fixed turn. The body must stay the root's
        // first child, because ConfigureController takes Children[0].
        var body = new GameObject("Body", rocket.Transform);
        var flame = new GameObject("Flame", body.Transform, active: false);
        flame.Transform.LocalPosition = new Vector3(-RocketSize * 0.55f, 0f, 0f);
        Paint.Ellipse(flame.Transform, "Flame Outer", Vector2.Zero, new Vector2(1.2f, 0.6f), Paint.Hex("#FF8A3D").WithAlpha(0.9f), RocketOrder - 2).GameObject.AddComponent<Breathe>(b => { b.amount = 0.2f; b.period = 0.25f; });
        Paint.Ellipse(flame.Transform, "Flame Inner", new Vector2(0.15f, 0f), new Vector2(0.7f, 0.35f), Paint.Hex("#FFE066"), RocketOrder - 1);
        var picture = new GameObject("Picture", body.Transform);
        // The picture's nose points up and to the right; turned so it points along +x like the line.
        picture.Transform.LocalEulerAngles = new Vector3(0f, 0f, -45f);
        picture.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = content.Exists(RocketPath) ? content.Sprite(RocketPath) : null;
            r.DrawMode = SpriteDrawMode.Stretched;
            r.Size = new Vector2(RocketSize);
            r.SortingOrder = RocketOrder;
        });
        // This circle, 1.2 in radius, also decides readiness: while it is disabled, Initialized is
        // false and StartDrag does nothing.
        rocket.AddComponent<CircleCollider2D>(c => c.Radius = RocketSize * 0.5f);
        var audio = rocket.AddComponent<AudioSource>();
        return rocket.AddComponent<LineTracingRocket>(r =>
        {
            r.audioSource = audio;
            r.thrustAnimator = flame;
            r.rocketSpeed = 10f;
        });
    }

    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
