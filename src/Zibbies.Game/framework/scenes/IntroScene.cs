/*
 * Builds the intro scene in code: camera, stars, planet, speed lines, cockpit, two full-screen
 * covers and music. Build hands the moving pieces to an IntroController, and a Timeline on the
 * same object calls that controller twice, first for the ship animation and then for the main
 * menu. AddStars and BuildCockpit only create objects; the cockpit also gives back the wheel,
 * which the controller needs. Depth comes from both z positions and sorting orders, so a new piece
 * needs a fitting value for each.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Animation;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Framework.Scenes;

/// <summary>
/// The intro: from the cockpit of a little rocket, stars stream past, the pets' planet grows in the window and
/// the wheel shakes as the ship speeds up; then the screen fades into the world.
/// </summary>
public static class IntroScene
{
    public const string Name = "Intro";
    /// <summary>
    /// Must match this scene's place in GameScenes.All and the default introSceneIndex of
    /// SplashController, which loads the intro by number.
    /// </summary>
    public const int BuildIndex = 1;
    private static readonly Color Night = new(0.07f, 0.08f, 0.22f);

    public static void Build(Scene scene)
    {
        var content = Runtime.Current.Content;
        var cameraObject = new GameObject("Intro Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>(c => c.BackgroundColor = Night);

        AddStars();
        var planet = new GameObject("Spaceship Earth");
        planet.Transform.Position = new Vector3(0f, 1.2f, 8f);
        // Starts at about a third of its size, leaving room to grow; the controller receives this
        // transform.
        planet.Transform.LocalScale = new Vector3(0.35f, 0.35f, 1f);
        planet.AddComponent<SpriteRenderer>(r => { r.Sprite = content.Sprite("pictures/planets/Earth.png", 100f); r.SortingOrder = -5; });

        var speedLines = new GameObject("Speed Lines");
        speedLines.Transform.Position = new Vector3(0f, 1.2f, 6f);
        var lines = speedLines.AddComponent<ParticleSystem>(p =>
        {
            // The lines stay idle when the scene opens, and the controller is given the system to
            // start.
            p.PlayOnAwake = false;
            p.Looping = true;
            p.Duration = 6f;
            p.RateOverTime = 60f;
            p.StartLifetime = new FloatRange(0.6f, 1.1f);
            // With lifetimes of 0.6 to 1.1 seconds a line travels between 3.6 and 13.2 units, and
            // at 60 a second no more than about 66 are alive at once. Raising speed or lifetime
            // lengthens the streaks' reach.
            p.StartSpeed = new FloatRange(6f, 12f);
            p.StartSize = new FloatRange(0.05f, 0.14f);
            p.StartColor = new Color(0.85f, 0.9f, 1f, 0.9f);
            p.Shape.Kind = EmitterShapeKind.Circle;
            p.Shape.Radius = 0.5f;
            p.Visual = ParticleVisual.Circle;
            p.SortingOrder = -4;
        });

        var cockpit = BuildCockpit(out var wheel);

        var fadeObject = new GameObject("Fade", cameraObject.Transform);
        // Being a child of the camera, the cover follows it when it moves; local z 1 puts it just
        // in front, at world z -9 to begin with.
        fadeObject.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        // Starts fully transparent, so it hides nothing until its alpha is raised.
        var fade = fadeObject.AddComponent<ShapeRenderer>(s => { s.Kind = ShapeKind.Rectangle; s.Size = new Vector2(80f, 40f); s.FillColor = Color.White.WithAlpha(0f); s.SortingLayer = "Overlay"; });
        var faderObject = new GameObject("Fader", cameraObject.Transform);
        faderObject.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        // Starts in the night colour of the background and sorts above the white cover, so the
        // scene begins dark until this one is faded.
        var fader = faderObject.AddComponent<ShapeRenderer>(s => { s.Kind = ShapeKind.Rectangle; s.Size = new Vector2(80f, 40f); s.FillColor = Night; s.SortingLayer = "Overlay"; s.SortingOrder = 1; });

        var music = new GameObject("Intro Music");
        music.AddComponent<AudioSource>(a => { a.Clip = content.Clip("audio/music/intro.ogg"); a.PlayOnAwake = true; a.Output = Runtime.Current.Audio.Mixer.Music; });

        var director = new GameObject("Intro");
        // Created before the Timeline because the signals below bind to its methods and read its
        // shakeLength.
        var intro = director.AddComponent<IntroController>(c =>
        {
            c.cameraTransform = cameraObject.Transform;
            c.fader = fader;
            c.fadeImage = fade;
            c.spaceshipEarth = planet.Transform;
            c.speedLinesParticles = lines;
            c.wheelTransform = wheel;
        });
        director.AddComponent<Timeline>(t =>
        {
            t.AddSignal(0.8f, intro.PlayShipAnimation);
            // The menu signal comes one shake length after the ship animation starts: a
            // shakeLength of 3 would fire it at 3.8 seconds. The value is read once here, so
            // changing it later does not move the signal.
            t.AddSignal(0.8f + intro.shakeLength, intro.StartMainMenu);
        });
        _ = cockpit;
    }

    private static void AddStars()
    {
        var random = GameRandom.Shared;
        for (var i = 0; i < 90; i++)
        {
            var star = new GameObject("Star");
            // z 9 lies behind the planet at z 8, and sorting order -10 below the planet's -5
            // agrees with that.
            star.Transform.Position = new Vector3(random.Range(-14f, 14f), random.Range(-7f, 7f), 9f);
            // Drawn once and used for both axes, which keeps the star round.
            var size = random.Range(0.04f, 0.16f);
            var renderer = star.AddComponent<ShapeRenderer>(s => { s.Kind = ShapeKind.Ellipse; s.Size = new Vector2(size, size); s.FillColor = new Color(1f, 1f, 0.9f, random.Range(0.5f, 1f)); s.SortingOrder = -10; s.Segments = 10; });
            // Random durations and delays keep the stars from twinkling in step; each swings
            // between its own starting alpha and 0.2.
            renderer.TweenAlpha(0.2f, random.Range(0.6f, 1.6f)).Loops(-1, LoopMode.PingPong).Delay(random.Range(0f, 1f));
        }
    }

    /// <summary>
    /// Parents the dashboard, lights and wheel to one cockpit object, and passes the wheel out
    /// separately so that it can be shaken without the rest.
    /// </summary>
    private static GameObject BuildCockpit(out Transform wheel)
    {
        var cockpit = new GameObject("Cockpit");
        cockpit.Transform.Position = new Vector3(0f, 0f, 2f);
        var dash = new GameObject("Dashboard", cockpit.Transform);
        dash.Transform.LocalPosition = new Vector3(0f, -5.6f, 0f);
        dash.AddComponent<ShapeRenderer>(s => { s.Kind = ShapeKind.RoundedRectangle; s.Size = new Vector2(30f, 4.2f); s.CornerRadius = 1.4f; s.FillColor = new Color(0.36f, 0.5f, 0.78f); s.OutlineWidth = 0.12f; s.OutlineColor = new Color(0.2f, 0.28f, 0.5f); s.SortingOrder = 10; });
        string[] lights = ["#FF6B6B", "#FFD93D", "#6BCB77", "#4D96FF"];
        for (var i = 0; i < lights.Length; i++)
        {
            var light = new GameObject("Light", cockpit.Transform);
            // The four lights sit at x -6.5, -5.4, -4.3 and -3.2, on the upper part of the
            // dashboard, which spans y -7.7 to -3.5.
            light.Transform.LocalPosition = new Vector3(-6.5f + i * 1.1f, -4.6f, 0f);
            var shape = light.AddComponent<ShapeRenderer>(s => { s.Kind = ShapeKind.Ellipse; s.Size = new Vector2(0.5f, 0.5f); s.FillColor = Color.FromHex(lights[i]); s.SortingOrder = 11; });
            // Each light takes 0.13 seconds longer than the one before, from 0.5 to 0.89, so their
            // blinking drifts apart.
            shape.TweenAlpha(0.35f, 0.5f + i * 0.13f).Loops(-1, LoopMode.PingPong);
        }
        var wheelObject = new GameObject("Wheel", cockpit.Transform);
        wheelObject.Transform.LocalPosition = new Vector3(0f, -4.3f, 0f);
        wheelObject.AddComponent<ShapeRenderer>(s => { s.Kind = ShapeKind.Ring; s.Size = new Vector2(3.4f, 3.4f); s.InnerRatio = 0.78f; s.FillColor = new Color(0.93f, 0.55f, 0.3f); s.SortingOrder = 12; });
        for (var i = 0; i < 3; i++)
        {
            var spoke = new GameObject("Spoke", wheelObject.Transform);
            // Gives spokes at 90, 210 and 330 degrees. The rotation must be set before the
            // position, which is computed from it.
            spoke.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f + i * 120f);
            // Pushes the spoke out by half its 1.5 length along its own direction, so its inner
            // end meets the wheel's centre. The first one, at 90 degrees, lands at (0, 0.75).
            spoke.Transform.LocalPosition = Vector3.Transform(new Vector3(0.75f, 0f, 0f), spoke.Transform.LocalRotation);
            spoke.AddComponent<ShapeRenderer>(s => { s.Kind = ShapeKind.RoundedRectangle; s.Size = new Vector2(1.5f, 0.22f); s.CornerRadius = 0.1f; s.FillColor = new Color(0.93f, 0.55f, 0.3f); s.SortingOrder = 12; });
        }
        // Sits at the wheel's centre with a higher sorting order than the spokes, covering the
        // point where they meet.
        var hub = new GameObject("Hub", wheelObject.Transform);
        hub.AddComponent<ShapeRenderer>(s => { s.Kind = ShapeKind.Ellipse; s.Size = new Vector2(0.7f, 0.7f); s.FillColor = new Color(1f, 0.8f, 0.35f); s.SortingOrder = 13; });
        wheel = wheelObject.Transform;
        return cockpit;
    }
}
