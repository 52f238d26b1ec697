/*
 * Builds a small play scene straight from code, with no main scene behind it. Build sets the
 * camera and backdrop, then looks up the saved pet's name in the catalogue and hands that pet to
 * an idle companion. Two more catalogue pets get their stages changed by Grown and are sent back
 * and forth by Patrol. Stages and badge progress are written onto the shared pet objects
 * themselves, so other code reading the same catalogue in this run sees the changed values.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Pets;

namespace Zibbies.Game.Previews;

/// <summary>
/// A developer scene laid out like a game: the child's current pet idles beside a row of play pieces, two more
/// pets walk and run across the meadow, and the current pet's eight badges sit on a card at the top, two of
/// them filling after a reward. Tapping a pet makes it hop. Nothing is saved.
/// </summary>
public static class CompanionTryoutScene
{
    public const string SceneName = "CompanionTryout";
    /// <summary>
    /// Height at which the idle pet stands; the two patrol lanes are offsets from it, at -4.8 for
    /// the walker and -3.6 for the runner.
    /// </summary>
    private const float GroundY = -3.2f;
    private const float PetScale = 1.5f;

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c =>
        {
            c.OrthographicSize = 6f;
            c.BackgroundColor = Color.FromHex("#BDE6FB");
        });
        AddMeadow();
        AddPlayPieces();

        var catalogue = ObjectDatabase.Instance;
        // GetZibbyByName may give null. The companion is still created and assigned then, but the
        // badge card is skipped because it reads the pet's badge list.
        var current = catalogue.GetZibbyByName(CloudServices.Current.Store.GetString(SaveKeys.CurrentZibbyName));
        var pets = catalogue.allZibbies;
        var companion = ZibbyCompanion.Create(null, new Vector3(-7.5f, GroundY, 0f), PetScale);
        companion.AssignZibby(current);

        Patrol(Grown(pets, 3, Level.Two), new Vector3(-3f, GroundY - 1.6f, 0f), new Vector3(7.5f, GroundY - 1.6f, 0f), running: false);
        Patrol(Grown(pets, 5, Level.Three), new Vector3(8.5f, GroundY - 0.4f, 0f), new Vector3(-1f, GroundY - 0.4f, 0f), running: true);
        if (current != null) AddBadgeCard(current);
    }

    /// <summary>A pet of the roster shown at a later stage (in memory only, for looking at).</summary>
    private static Zibby? Grown(List<Zibby> pets, int index, Level stage)
    {
        // An empty roster has to leave here, since the remainder by zero below would throw.
        if (pets.Count == 0) return null;
        // The remainder keeps the index inside a short roster: with four pets, index 3 stays 3 and
        // index 5 becomes 1.
        var pet = pets[index % pets.Count];
        pet.currentLevel = stage;
        pet.selectedLevel = stage;
        return pet;
    }

    /// <summary>
    /// A null pet, which Grown returns for an empty roster, still gets a companion and a patrol.
    /// The patrol component sits on the companion's own object and holds a reference to its
    /// controller.
    /// </summary>
    private static void Patrol(Zibby? pet, Vector3 from, Vector3 to, bool running)
    {
        var controller = ZibbyCompanion.Create(null, from, PetScale);
        controller.layerOrder = 2;
        controller.AssignZibby(pet);
        controller.GameObject.AddComponent<CompanionPatrol>(p =>
        {
            p.controller = controller;
            p.from = from;
            p.to = to;
            p.running = running;
            p.travelSeconds = running ? 1.6f : 3f;
        });
    }

    private static void AddMeadow()
    {
        var meadow = new GameObject("Meadow");
        // Centred at -4.6 and 5.2 tall, the meadow covers y from -7.2 to -2, so the idle pet's
        // line and both patrol lanes fall on it.
        meadow.Transform.Position = new Vector3(0f, -4.6f, 5f);
        meadow.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.Rectangle;
            s.Size = new Vector2(30f, 5.2f);
            s.FillColor = Color.FromHex("#9ED98A");
            s.OutlineWidth = 0f;
            s.SortingLayer = "Background";
        });
    }

    private static void AddPlayPieces()
    {
        string[] colours = ["#FF6B6B", "#FFD93D", "#6BCB77", "#4D96FF"];
        for (var i = 0; i < colours.Length; i++)
        {
            var piece = new GameObject("Play Piece " + (i + 1));
            // Gives x of -2.4, 0.2, 2.8 and 5.4, while y alternates between 0.6 and 1.1 so that
            // neighbours stand at different heights.
            piece.Transform.Position = new Vector3(-2.4f + i * 2.6f, 0.6f + (i % 2) * 0.5f, 2f);
            var colour = Color.FromHex(colours[i]);
            piece.AddComponent<ShapeRenderer>(s =>
            {
                s.Kind = ShapeKind.RoundedRectangle;
                s.Size = new Vector2(1.9f, 2.4f);
                s.CornerRadius = 0.3f;
                s.FillColor = colour;
                s.OutlineWidth = 0f;
            });
        }
    }

    private static void AddBadgeCard(Zibby pet)
    {
        var canvas = new GameObject("Badge Card").AddComponent<Canvas>();
        var panel = RectTransform.Create("Card", canvas.Transform, r => r.Place(new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(1500f, 250f), new Vector2(0.5f, 1f)));
        panel.GameObject.AddComponent<Image>(i =>
        {
            i.Color = new Color(1f, 1f, 1f, 0.85f);
            i.CornerRadius = 40f;
        });
        float[] shown = [0f, 0.9f, 1.4f, 2.5f, 0.3f, 3.2f, 4.999f, 0.6f];
        for (var i = 0; i < pet.Badges.Count; i++)
        {
            var badge = pet.Badges[i];
            // Progress is set before Initialize so the display receives a badge that already holds
            // its sample value. The remainder reuses the samples if a pet has more than eight
            // badges.
            badge.progress = shown[i % shown.Length];
            var display = BadgeDisplayBuilder.Create(panel.Transform, new Vector2(0f, 0.5f), new Vector2(110f + i * 183f, 0f), 120f);
            display.Initialize(badge);
            // The first two badges get their reward 0.8 seconds later, starting from 0 and from
            // 0.9, so the second is pushed towards and past 1. The callback runs after the loop
            // has moved on, which is why it uses badge and display, declared inside the loop body,
            // and not i.
            if (i is 0 or 1) display.Schedule("Reward", 0.8f, () =>
            {
                badge.AddProgress(0.2f);
                display.UpgradeBadgeVisual();
            });
        }
    }
}
