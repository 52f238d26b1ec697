using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Previews;

/// <summary>
/// A developer scene: every species at its three stages in a grid (one column per species, one row per
/// stage), each playing idle, run and jump in turn so motion and proportions can be judged side by side.
/// </summary>
public static class PetGalleryScene
{
    public const string SceneName = "PetGallery";

    private static readonly string[] Cycle = [ZibbyMotions.Idle, ZibbyMotions.Run, ZibbyMotions.Jump];

    // Where each stage's row stands: babies are short, so their row sits higher and the grown row gets more room.
    private static readonly float[] RowGrounds = [3.7f, -0.55f, -5.3f];

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c =>
        {
            c.OrthographicSize = 6f;
            c.BackgroundColor = Color.FromHex("#FFF4E0");
        });

        var looks = ZibbyLookCatalogue.All;
        var names = ZibbyNames.Load("en");
        var columns = Math.Max(1, looks.Count);
        const float width = 21.33f;
        var cell = width / columns;
        for (var column = 0; column < looks.Count; column++)
        {
            var look = looks[column];
            var x = -width / 2f + cell * (column + 0.5f);
            for (var stage = 0; stage < 3; stage++)
            {
                var groundY = RowGrounds[stage];
                AddPet(look.Stage(stage), new Vector3(x, groundY, 0f), (column + stage) % Cycle.Length);
                AddLabel(ZibbyNames.Text(names, look.Stage(stage).NameKey), new Vector3(x, groundY - 0.42f, 0f), cell);
            }
        }
    }

    private static void AddPet(ZibbyStageLook stage, Vector3 position, int firstMotion)
    {
        var renderer = ZibbyFigure.Create(stage);
        renderer.Transform.Position = position;
        renderer.SetAnimation(Cycle[firstMotion], Cycle[firstMotion] != ZibbyMotions.Jump);
        var pet = renderer.GameObject;
        pet.AddComponent<GalleryMotionCycler>(c =>
        {
            c.Skeleton = renderer;
            c.Motions = Cycle;
            c.Index = firstMotion;
        });
    }

    private static void AddLabel(string name, Vector3 position, float cell)
    {
        var label = new GameObject(name + " label");
        label.Transform.Position = position;
        label.AddComponent<TextRenderer>(t =>
        {
            t.Text = name;
            t.FontSize = 0.3f;
            t.BoxSize = new Vector2(cell, 0.45f);
            t.Color = ZibbyInk.Plum;
        });
    }
}
