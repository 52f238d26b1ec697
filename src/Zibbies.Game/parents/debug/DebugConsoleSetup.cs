using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Menus;

namespace Zibbies.Game.Parents.Debug;

/// <summary>Builds the developer console on a canvas above everything else; it stays switched off unless debugging.</summary>
public static class DebugConsoleSetup
{
    public const int CanvasOrder = 900;

    public static GameObject Create(Transform? parent)
    {
        var root = new GameObject("In-Game Console", parent);
        root.AddComponent<Canvas>(c => c.SortingOrder = CanvasOrder);
        var panel = PopupWidgets.Box("Console Panel", root.Transform, new Vector2(0f, 300f), new Vector2(1840f, 440f));
        var back = panel.GameObject.AddComponent<Image>(i => i.Color = new Color(0.05f, 0.07f, 0.12f, 0.88f));
        back.RaycastTarget = true;
        var output = PopupWidgets.Text("Output", panel.Transform, new Vector2(0f, 40f), new Vector2(1780f, 340f), 26f, Color.White, wrap: true);
        output.Alignment = TextAlign.BottomLeft;
        var field = PopupWidgets.Rounded("Input", panel.Transform, new Vector2(0f, -180f), new Vector2(1780f, 56f), new Color(0.16f, 0.2f, 0.3f), 10f);
        var typed = PopupWidgets.Text("Typed", field.Transform, Vector2.Zero, new Vector2(1740f, 50f), 30f, new Color(1f, 0.95f, 0.6f));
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
        root.AddComponent<ConsoleCommandsHelper>(h => h.console = overlay.console);
        panel.GameObject.SetActive(false);
        root.SetActive(false);
        return root;
    }
}
