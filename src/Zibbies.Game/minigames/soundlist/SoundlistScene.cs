/*
 * Builds the whole scene in code and wires it together. Build lays out sky, ship, waves, display
 * and repeat button, then hangs one level per stop on the ship through BuildLevel, and adds the
 * controller last, once the parts it is given exist. The levels share one large note display, but
 * each gets its own set of buttons. The order of Notes ties labels, positions and sounds together,
 * so a change there has to be followed in ButtonX and in the controller's clips.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;

namespace Zibbies.Game.Minigames.SoundList;

/// <summary>
/// The listen-and-play scene: a ship sailing over the sea, its three note buttons on the hull, the large note
/// above the deck and the listen-again button by the wheelhouse. Every stop of the journey is a level with
/// the same three buttons; only the melodies grow.
/// </summary>
public static class SoundlistScene
{
    /// <summary>
    /// Serves as the scene's name and as the key for the game information, so both change with it.
    /// </summary>
    public const string Name = "SoundList";

    public const string NoteDoPath = "audio/sfx/note_do.ogg";
    public const string NoteMiPath = "audio/sfx/note_mi.ogg";
    public const string NoteSolPath = "audio/sfx/note_sol.ogg";
    public const string TravellingSoundPath = "audio/sfx/whoosh_1.ogg";
    public const string WrongNoteSoundPath = "audio/sfx/wrong.ogg";
    public const string MelodyDoneSoundPath = "audio/sfx/correct.ogg";

    public static IReadOnlyList<string> SoundPaths { get; } = [NoteDoPath, NoteMiPath, NoteSolPath, TravellingSoundPath, WrongNoteSoundPath, MelodyDoneSoundPath];

    /// <summary>The notes of the buttons, left to right: their names, colours and sizes (the lowest is the biggest).</summary>
    public static readonly (string Label, string Colour, float Size)[] Notes =
    [
        ("do", "#EF5B5B", 3.6f),
        ("mi", "#F7B733", 3.2f),
        ("sol", "#3FA7E0", 2.8f),
    ];

    /// <summary>
    /// Read with the same index as Notes, so it needs at least as many entries.
    /// </summary>
    public static readonly float[] ButtonX = [-5.6f, 0f, 5.6f];

    public static void Build(Scene scene)
    {
        _ = scene;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        SeaArt.BuildSky(root.Transform);
        var controllerObject = new GameObject("Controller", root.Transform);
        var ship = SeaArt.BuildShip(controllerObject.Transform);
        SeaArt.BuildWaves(root.Transform);
        var display = SeaArt.BuildNoteDisplay(ship);
        var (repeat, pushed) = SeaArt.BuildRepeatButton(ship);
        var speedLines = SeaArt.SpeedLines(root.Transform);
        // Levels become children of the ship in journey order, and SoundlistLevel.Position counts
        // them in that order.
        for (var i = 0; i < SoundlistLevel.MostNotes; i++) BuildLevel(ship, i, display);

        var content = Runtime.Current.Content;
        var controller = controllerObject.AddComponent<SoundlistController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.cameraMovesToLevels = false;
            c.transitionDuration = 0.05f;
            c.ship = ship;
            c.speedLinesParticles = speedLines;
            c.repeatButton = repeat;
            c.repeatButtonPushedTransform = pushed;
            // The three note clips follow the order of Notes: do, mi, sol.
            c.note1Sound = Clip(content, NoteDoPath);
            c.note2Sound = Clip(content, NoteMiPath);
            c.note3Sound = Clip(content, NoteSolPath);
            c.travellingSound = Clip(content, TravellingSoundPath);
            c.wrongNoteSound = Clip(content, WrongNoteSoundPath);
            c.melodyDoneSound = Clip(content, MelodyDoneSoundPath);
        });
        // Set afterwards because the two refer to each other: the controller needs the button
        // while it is being set up, and the button needs the finished controller.
        repeat.controller = controller;
        rootObject.gameController = controller;
    }

    private static void BuildLevel(Transform ship, int index, NoteDisplay display)
    {
        var level = new GameObject("Stop " + (index + 1), ship);
        var area = new GameObject("Note Buttons", level.Transform).Transform;
        var buttons = new NoteObject[Notes.Length];
        for (var i = 0; i < Notes.Length; i++)
        {
            var (label, colour, size) = Notes[i];
            // Buttons are added to the area left to right, so a button's child index equals its
            // index in Notes; ConfigureLevel asks for its tone by that index.
            buttons[i] = SeaArt.BuildNoteButton(area, label, Color.FromHex(colour), size, new Vector2(ButtonX[i], SeaArt.ButtonY));
        }
        // The melody length is not set here: it starts at 3 on each stop, and ConfigureLevel
        // raises it by position.
        level.AddComponent<SoundlistLevel>(l =>
        {
            l.InteractiveArea = area;
            l.NoteBig = display;
            l.interactiveNotes = buttons;
        });
    }

    /// <summary>
    /// A missing sound file gives null instead of a failed load, so the scene can still be built
    /// without it.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
