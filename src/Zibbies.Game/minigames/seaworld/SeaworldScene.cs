/*
 * Builds the whole game in code: the sea, five levels in a row, the pet, the controller and the
 * taps on the submarines. Build makes the levels first, as children of the controller's object,
 * then adds the controller, and wires the submarines last because their handlers need it.
 * BuildLevel puts together one level's spotlight, submarine, pictures, plates and pet spot, and
 * hands them to its SeaworldLevel. Names and sprites stay empty here; the level fills them in when
 * it is configured.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Menus.World.Art;
using Zibbies.Game.Minigames.Shared;
using static Zibbies.Game.Minigames.Seaworld.SeaworldLayout;

namespace Zibbies.Game.Minigames.Seaworld;

/// <summary>The underwater reading game's scene: five levels side by side in the sea, each with its hidden animal and three names.</summary>
public static class SeaworldScene
{
    public const string Name = "Seaworld";
    public const float PetScale = 2.2f;
    public const string CorrectSoundPath = "audio/sfx/correct.ogg";
    public const string WrongSoundPath = "audio/sfx/wrong.ogg";
    public const string BubbleSoundPath = "audio/sfx/bubble.ogg";
    public const string AmbienceSoundPath = "audio/sfx/ambient_underwater.ogg";

    /// <summary>How loud the sea hums under the names: well back, so the spoken names stay clear.</summary>
    public const float AmbienceVolume = 0.5f;

    /// <summary>
    /// SeaworldContent goes through this list to require the clips, so a new sound must be added
    /// here to be checked.
    /// </summary>
    public static IReadOnlyList<string> SoundPaths { get; } = [CorrectSoundPath, WrongSoundPath, BubbleSoundPath, AmbienceSoundPath];

    private static readonly Color PlateColour = Color.White.WithAlpha(0.92f);
    private static readonly Color Ink = Paint.Hex("#173A6B");

    public static void Build(Scene scene)
    {
        // The parameter is there to fit the module's Action<Scene>; nothing is read from it.
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        SeaworldArt.BuildSea(root.Transform, SeaworldDifficulty.MostLevels);
        var controllerObject = new GameObject("Controller", root.Transform);
        var propellers = new List<SeaworldPropeller>();
        // The most levels a game can have are built, whatever the child's difficulty; a game of
        // three leaves two unused. Each level gives back its propeller for the wiring below.
        for (var i = 0; i < SeaworldDifficulty.MostLevels; i++) propellers.Add(BuildLevel(controllerObject.Transform, i));
        ZibbyCompanion.Create(root.Transform, PetSpot, PetScale);
        var controller = controllerObject.AddComponent<SeaworldController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = 1.2f;
            c.easeType = Ease.InOutSine;
            c.audioSource = controllerObject.AddComponent<AudioSource>(a =>
            {
                a.Output = Runtime.Current.Audio.Mixer.Effects;
                a.Volume = AmbienceVolume;
            });
            // A missing file gives null here, which PlayAmbience takes as nothing to play.
            c.underwaterAmbience = Clip(content, AmbienceSoundPath);
            c.correctAnswerSound = Clip(content, CorrectSoundPath);
            c.wrongAnswerSound = Clip(content, WrongSoundPath);
            // Only a starting value: tapping a submarine puts its own propeller here.
            c.propeller = propellers[0];
        });
        rootObject.gameController = controller;
        foreach (var propeller in propellers)
        {
            // The tap belongs to the object that holds the propeller, not to the propeller itself,
            // so this relies on the propeller having a parent.
            var sub = propeller.Transform.Parent!.GameObject;
            sub.AddComponent<SceneryShaker>(s =>
            {
                s.restSeconds = 2f;
                s.OnTap.Wire(() =>
                {
                    // Must come before TurnPropeller, which spins whichever propeller the
                    // controller holds; otherwise a tap in level 3 would spin the one in level 1.
                    controller.propeller = propeller;
                    controller.TurnPropeller();
                    AudioManager.Instance?.PlaySfxShot(Clip(content, BubbleSoundPath), 0.6f);
                });
            });
        }
    }

    private static SeaworldPropeller BuildLevel(Transform controller, int index)
    {
        var level = new GameObject("Level " + (index + 1), controller);
        // Index 0 stands at x = 0 and index 2 at x = 60; everything below is placed relative to
        // this object and moves with it.
        level.Transform.LocalPosition = new Vector3(index * LevelSpacing, 0f, 0f);
        SeaworldArt.Spotlight(level.Transform);
        var propeller = SeaworldArt.Submarine(level.Transform);
        var box = new GameObject("Sprite Resize", level.Transform);
        box.Transform.LocalPosition = Spotlight;
        var resize = box.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = AnimalBox;
            // Only its size matters: the animal is fitted to it.
            c.Enabled = false;
        });
        var silhouette = Picture(level.Transform, "Animal Silhouette", SilhouetteColour, SeaworldArt.AnimalOrder);
        // Lies at the same spot as the silhouette but one order above it, and starts fully
        // transparent, so raising its alpha is enough to reveal the animal.
        var animal = Picture(level.Transform, "Animal Sprite", Color.White.WithAlpha(0f), SeaworldArt.AnimalOrder + 1);
        var answers = new GameObject("Answers", level.Transform);
        // Three plates match the right name and the two others that the controller draws; another
        // entry in AnswerY would need another name.
        for (var i = 0; i < AnswerY.Length; i++) Answer(answers.Transform, i);
        var petSpot = new GameObject("Pet Spot", level.Transform);
        petSpot.Transform.LocalPosition = PetSpot;
        level.AddComponent<SeaworldLevel>(l =>
        {
            l.answersParentTransform = answers.Transform;
            l.spriteResizeCollider = resize;
            l.animalSilhouette = silhouette;
            l.animalSprite = animal;
            // The controller sends the pet to this spot. In the first level it has the same offset
            // the pet is created with.
            l.zibbyStartPosition = petSpot.Transform;
            l.startPosition = petSpot.Transform;
        });
        return propeller;
    }

    private static SpriteRenderer Picture(Transform level, string name, Color tint, int order)
    {
        var go = new GameObject(name, level);
        go.Transform.LocalPosition = Spotlight;
        return go.AddComponent<SpriteRenderer>(r =>
        {
            r.Color = tint;
            r.SortingOrder = order;
        });
    }

    private static void Answer(Transform parent, int index)
    {
        var answer = new GameObject("Answer " + (index + 1), parent);
        answer.Transform.LocalPosition = new Vector3(AnswerX, AnswerY[index], 0f);
        // As large as the plate, so a tap anywhere on it counts.
        var collider = answer.AddComponent<BoxCollider2D>(c => c.Size = PlateSize);
        // The orders build the plate up from the back: shadow -60, plate -59, name -57, badge -56
        // and its stroke -55.
        Paint.Box(answer.Transform, "Shadow", new Vector2(0.12f, -0.16f), PlateSize, new Color(0.05f, 0.15f, 0.35f, 0.3f), -60, 1.1f);
        var plate = Paint.Box(answer.Transform, "Plate", Vector2.Zero, PlateSize, PlateColour, -59, 1.1f);
        // The text box is 6.6 - 1.8 = 4.8 wide and sits 0.3 left of the centre, to make room for
        // the badge on the right.
        var text = Paint.Text(answer.Transform, "Name", "", new Vector2(-0.3f, 0.05f), AnswerFontSize, Ink, -57, new Vector2(PlateSize.X - 1.8f, PlateSize.Y));
        text.Font = PopupStyle.BoldFont;
        var tick = Mark(answer.Transform, "Tick", Paint.Hex("#2E9E4F"), [new(-0.35f, 0.02f, 0f), new(-0.08f, -0.3f, 0f), new(0.4f, 0.35f, 0f)]);
        var cross = Mark(answer.Transform, "Cross", Paint.Hex("#D64541"), null);
        answer.AddComponent<SeaworldAnswer>(a =>
        {
            // FillAnswers sets the index again along with the level, so both follow the order in
            // which the level finds its plates.
            a.answerIndex = index;
            a.text = text;
            a.plate = plate;
            a.answerCollider = collider;
            a.tick = tick;
            a.cross = cross;
            a.plateColor = PlateColour;
        });
    }

    /// <summary>A round badge at the plate's right end with a tick (given points) or a cross.</summary>
    private static GameObject Mark(Transform answer, string name, Color colour, Vector3[]? tick)
    {
        // The centre is 6.6 / 2 - 0.9 = 2.4 to the right of the plate's centre.
        var mark = Paint.Group(answer, name, new Vector2(PlateSize.X / 2f - 0.9f, 0f));
        Paint.Ellipse(mark.Transform, "Badge", Vector2.Zero, new Vector2(1.2f, 1.2f), colour, -56);
        // Points give one stroke through them, as for the tick; null gives two crossing diagonals.
        if (tick != null) Paint.Line(mark.Transform, "Stroke", tick, 0.18f, Color.White, -55);
        else
        {
            Paint.Line(mark.Transform, "Stroke", [new(-0.3f, -0.3f, 0f), new(0.3f, 0.3f, 0f)], 0.18f, Color.White, -55);
            Paint.Line(mark.Transform, "Stroke", [new(-0.3f, 0.3f, 0f), new(0.3f, -0.3f, 0f)], 0.18f, Color.White, -55);
        }
        // Both badges start switched off, so a fresh plate shows neither a tick nor a cross.
        mark.SetActive(false);
        return mark;
    }

    /// <summary>
    /// Looks before loading, so a missing sound becomes null and the scene can still be built.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
