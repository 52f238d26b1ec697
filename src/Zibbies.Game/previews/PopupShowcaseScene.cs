/*
 * Assembles a pretend game background and the real popup, audio and exit overlay objects, then
 * attaches the component that steps through them. Build creates the managers and the caption first
 * because PopupShowcase is handed references to them. After that the scene runs itself from
 * PopupShowcase's Update.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.UI;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Menus.Exit;
using Zibbies.Game.Menus.Popups;

namespace Zibbies.Game.Previews;

/// <summary>
/// A developer screen that shows every popup, the parental gate and the in-game overlay one after another over a
/// pretend game, each for <see cref="PopupShowcase.StepFrames"/> frames, to look at them on a real window.
/// </summary>
public static class PopupShowcaseScene
{
    public const string Name = "Popups";

    public static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Showcase Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>(c =>
        {
            c.BackgroundColor = new Color(0.55f, 0.82f, 0.98f);
            c.OrthographicSize = 6f;
        });
        // The ground covers y from -7 to -3, and the bush, from -4 to -1.6, overlaps its upper
        // edge. The two cards span x from -3.2 to -0.8 and from 0.3 to 2.7, leaving a gap of 1.1.
        Shape("Ground", ShapeKind.Rectangle, new Vector2(0f, -5f), new Vector2(30f, 4f), new Color(0.45f, 0.78f, 0.4f));
        Shape("Sun", ShapeKind.Ellipse, new Vector2(-8f, 3.6f), new Vector2(2.6f, 2.6f), new Color(1f, 0.88f, 0.4f));
        Shape("Bush", ShapeKind.Ellipse, new Vector2(6f, -2.8f), new Vector2(4f, 2.4f), new Color(0.3f, 0.65f, 0.35f));
        Shape("Card", ShapeKind.RoundedRectangle, new Vector2(-2f, -0.5f), new Vector2(2.4f, 3.2f), new Color(1f, 0.6f, 0.5f));
        Shape("Card 2", ShapeKind.RoundedRectangle, new Vector2(1.5f, -0.5f), new Vector2(2.4f, 3.2f), new Color(0.6f, 0.7f, 1f));

        // Parent of the audio, popup and overlay objects, and also the object that carries the
        // PopupShowcase component.
        var managers = new GameObject("Managers");
        AudioManagerSetup.Create(managers.Transform);
        var popups = PopupSetup.Create(managers.Transform, GameAssets.Current.Catalogue);
        var overlay = ExitOverlaySetup.Create(managers.Transform);

        // The caption has a canvas of its own with a high sorting order, so it stays readable over
        // canvases sorted below 9000.
        var captionCanvas = new GameObject("Caption Canvas").AddComponent<Canvas>(c => c.SortingOrder = 9000);
        var caption = RectTransform.Create("Caption", captionCanvas.Transform, r => r.Place(new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(1800f, 60f)))
            .GameObject.AddComponent<Label>(l =>
            {
                l.FontSize = 36f;
                l.Color = Color.White;
            });
        // The references are filled in as the component is added, since its first Update already
        // opens a popup through them.
        managers.AddComponent<PopupShowcase>(s =>
        {
            s.popups = popups;
            s.overlay = overlay;
            s.caption = caption;
        });
    }

    /// <summary>
    /// Position is two-dimensional and z is fixed at 0, ten units in front of the camera.
    /// </summary>
    private static void Shape(string name, ShapeKind kind, Vector2 position, Vector2 size, Color color)
    {
        var shape = new GameObject(name);
        shape.Transform.Position = new Vector3(position, 0f);
        shape.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = kind;
            s.Size = size;
            s.CornerRadius = 0.3f;
            s.FillColor = color;
        });
    }
}
