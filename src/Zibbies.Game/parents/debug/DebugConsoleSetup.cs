/*
 * Builds the console's object tree in code and wires its pieces together, leaving the behaviour to
 * DebugConsoleOverlay. Create works from the outside in: root and canvas, backing panel, output
 * text, input field, and last the components that need references to them. Root and panel both
 * come back inactive, so the caller has to activate the root, and the overlay's Toggle then shows
 * and hides the panel.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.UI;

namespace Zibbies.Game.Parents.Debug;

/// <summary>Builds the developer console on a canvas above everything else; it stays switched off unless debugging.</summary>
public static class DebugConsoleSetup
{
    public const int CanvasOrder = 900;

    public static GameObject Create(Transform? parent)
    {
        var root = new GameObject("In-Game Console", parent);
        root.AddComponent<Canvas>(c => c.SortingOrder = CanvasOrder);
        // Offsets inside this 440-high panel run from -220 to 220: the output covers -130 to 210
        // and the input -208 to -152, which leaves a gap of 22 between them.
        var panel = Ui.Rect(root.Transform, "Console Panel", UiLayout.Centred(new Vector2(0f, 300f), new Vector2(1840f, 440f)));
        var back = panel.GameObject.AddComponent<Image>(i => i.Color = new Color(0.05f, 0.07f, 0.12f, 0.88f));
        back.RaycastTarget = true;
        var output = Ui.Text(panel.Transform, "Output", UiLayout.Centred(new Vector2(0f, 40f), new Vector2(1780f, 340f)), new TextStyle(26f, Color.White) { Wrap = true });
        // The overlay appends new lines at the end of the text, so bottom alignment keeps the
        // latest answer in a fixed place.
        output.Alignment = TextAlign.BottomLeft;
        var field = Ui.Panel(panel.Transform, "Input", UiLayout.Centred(new Vector2(0f, -180f), new Vector2(1780f, 56f)), new PanelStyle(new Color(0.16f, 0.2f, 0.3f), 10f));
        var typed = Ui.Text(field.Transform, "Typed", UiLayout.Centred(Vector2.Zero, new Vector2(1740f, 50f)), new TextStyle(30f, new Color(1f, 0.95f, 0.6f)));
        typed.Alignment = TextAlign.Left;
        var input = field.GameObject.AddComponent<InputField>(f =>
        {
            f.TextLabel = typed;
            f.CharacterLimit = 80;
            f.ContentType = InputContentType.Standard;
        });
        var overlay = root.AddComponent<DebugConsoleOverlay>(o =>
        {
            o.panel = panel.GameObject;
            o.input = input;
            o.output = output;
        });
        // Must follow the overlay, because the helper receives the same DebugConsole instance on
        // which Submit executes typed lines.
        root.AddComponent<ConsoleCommandsHelper>(h => h.console = overlay.console);
        panel.GameObject.SetActive(false);
        root.SetActive(false);
        return root;
    }
}
