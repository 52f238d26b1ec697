/*
 * Builds the night scene once as a tree of objects and returns the component that runs it. A
 * holder carries that component, and its child panel carries three layers stacked by sorting
 * order: a sky canvas, the pet's skeleton, then a canvas with the caption and wake-up button. The
 * pet has no rig or scale and the caption no text until ZibbySleepingPanel.Show fills them in for
 * the current pet.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Pets.Evolution;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Menus.Sleeping;

/// <summary>
/// Builds the sleeping-pet panel in front of the camera, like the reward panel, so the pet's animated figure can
/// lie between the night sky and the caption.
/// </summary>
public static class SleepingPanelBuilder
{
    /// <summary>
    /// The three orders must keep rising, or the sky covers the pet or the pet covers the caption.
    /// </summary>
    private const int SkyOrder = 3000;
    private const int FigureOrder = 3010;
    private const int ForegroundOrder = 3020;

    private static readonly Color Night = Color.FromHex("#1B2350");
    private static readonly Color Moon = Color.FromHex("#FFF2B3");
    private static readonly Color Ink = Color.FromHex("#F4EEFF");
    private static readonly Color Wake = Color.FromHex("#F2A93B");
    /// <summary>
    /// Shared by the bed and the figure, so moving it keeps the pet on its bed.
    /// </summary>
    private static readonly Vector2 Feet = new(0f, -2.6f);

    public static ZibbySleepingPanel Create(Transform managers)
    {
        // The component sits on this holder, not on the panel it switches off, so hiding the scene
        // leaves its own object active.
        var holder = new GameObject("Zibby Sleeping", managers);
        var panel = new GameObject("Zibby Sleeping Panel", holder.Transform);
        panel.AddComponent<CameraFittedPanel>();

        var sky = PanelCanvas.Create("Night Sky", panel.Transform, SkyOrder).Transform;
        // Takes every touch: the world behind is asleep too.
        Ui.Panel(sky, "Night", UiLayout.Centred(Vector2.Zero, PanelCanvas.Reference * 2f), new PanelStyle(Night));
        Ui.Circle(sky, "Moon", UiLayout.Centred(PanelCanvas.ToCanvas(new Vector2(9.5f, 3.8f)), new Vector2(220f)), Moon);
        // Painted in the sky's colour over the moon, 0.45 right and 0.3 up, leaving a crescent at
        // the lower left.
        Ui.Circle(sky, "Moon Shade", UiLayout.Centred(PanelCanvas.ToCanvas(new Vector2(9.95f, 4.1f)), new Vector2(200f)), Night);
        Ui.Ellipse(Ui.Rect(sky, "Bed", UiLayout.Centred(PanelCanvas.ToCanvas(Feet), PanelCanvas.ToCanvas(new Vector2(8f, 1.5f)))), Color.FromHex("#6E7BD8"));

        var figure = new GameObject("Sleeping Zibby", panel.Transform);
        figure.Transform.LocalPosition = new Vector3(Feet, 0f);
        var skeleton = figure.AddComponent<SkeletonRenderer>(r =>
        {
            r.SortingLayer = PanelCanvas.SortingLayer;
            r.SortingOrder = FigureOrder;
            r.StartingAnimation = ZibbyMotions.Sleep;
        });

        var front = PanelCanvas.Create("Sleeping Caption", panel.Transform, ForegroundOrder).Transform;
        var caption = Ui.Text(front, "Caption", UiLayout.Centred(PanelCanvas.ToCanvas(new Vector2(0f, 3.6f)), PanelCanvas.ToCanvas(new Vector2(20f, 1.6f))), new TextStyle(110f, Ink) { Wrap = true });
        var button = Ui.Button(front, "Wake Up Button", UiLayout.Centred(PanelCanvas.ToCanvas(new Vector2(0f, -4.6f)), new Vector2(560f, 170f)), new ButtonStyle(Wake, Paint(Wake), 85f, 12f) { TouchPadding = 20f });
        Ui.Text(button.Root.Transform, "Label", UiLayout.Centred(Vector2.Zero, new Vector2(500f, 140f)), new TextStyle(84f, Color.White), new LocalizedString("ui", "playtime.wakeUp"));

        // Awake hooks up the button and hides the panel through these fields, skipping any that is
        // null, so they must be set before it runs.
        return holder.AddComponent<ZibbySleepingPanel>(p =>
        {
            p.zibbySleepingPanel = panel;
            p.sleepingZibbySkeleton = skeleton;
            p.sleepingZibbyText = caption;
            p.wakeUpButton = button.Button;
        });
    }

    /// <summary>
    /// Darkens each colour channel to 70% and keeps alpha: #F2A93B becomes about #A97629.
    /// </summary>
    private static Color Paint(Color face) => new(face.R * 0.7f, face.G * 0.7f, face.B * 0.7f, face.A);
}
