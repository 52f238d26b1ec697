using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.Popups;

/// <summary>The popups with a title, a message and big picture buttons.</summary>
internal static class MessagePopupBuilder
{
    private static readonly Vector2 PanelSize = new(1240f, 720f);
    private static readonly Vector2 ButtonSize = new(300f, 170f);
    private const float ButtonY = -210f;

    public static void BuildInfo(Transform canvas, PopupManager manager)
    {
        var (root, panel) = Card(canvas, "Info Popup", PopupStyle.Info, "i", out var title, out var message, out _);
        manager.infoPopup = root;
        manager.infoTitle = title;
        manager.infoMessage = message;
        manager.okInfoButton = PopupWidgets.IconButton("OK Button", panel.Transform, new Vector2(0f, ButtonY), ButtonSize, PopupStyle.Yes, IconShape.Check);
    }

    public static void BuildError(Transform canvas, PopupManager manager)
    {
        var (root, panel) = Card(canvas, "Error Popup", PopupStyle.No, "!", out var title, out var message, out _);
        manager.errorPopup = root;
        manager.errorTitle = title;
        manager.errorMessage = message;
        manager.okErrorButton = PopupWidgets.IconButton("OK Button", panel.Transform, new Vector2(0f, ButtonY), ButtonSize, PopupStyle.Yes, IconShape.Check);
    }

    public static void BuildQuestion(Transform canvas, PopupManager manager)
    {
        var (root, panel) = Card(canvas, "Question Popup", PopupStyle.Question, "?", out var title, out var message, out var sign);
        // Leaving a game shows a little house instead of the question mark: home is where the exit leads.
        var home = PopupWidgets.Box("Home Sign", sign.Transform.Parent!, Vector2.Zero, new Vector2(92f, 92f));
        home.GameObject.AddComponent<PopupIcon>(i =>
        {
            i.Shape = IconShape.Home;
            i.Color = Color.White;
        });
        home.GameObject.SetActive(false);
        manager.questionSign = sign.GameObject;
        manager.exitSign = home.GameObject;
        manager.questionPopup = root;
        manager.questionTitle = title;
        manager.questionMessage = message;
        manager.noButton = PopupWidgets.IconButton("No Button", panel.Transform, new Vector2(-230f, ButtonY), ButtonSize, PopupStyle.No, IconShape.Cross);
        manager.yesButton = PopupWidgets.IconButton("Yes Button", panel.Transform, new Vector2(230f, ButtonY), ButtonSize, PopupStyle.Yes, IconShape.Check);
    }

    public static void BuildSuccess(Transform canvas, PopupManager manager)
    {
        var (root, panel) = Card(canvas, "Success Popup", PopupStyle.Yes, null, out var title, out var message, out _);
        var star = PopupWidgets.Box("Badge Star", panel.Transform, new Vector2(0f, PanelSize.Y / 2f + 4f), new Vector2(110f, 110f));
        star.GameObject.AddComponent<PopupIcon>(i =>
        {
            i.Shape = IconShape.Star;
            i.Color = PopupStyle.Gold;
            i.OutlineWidth = 6f;
            i.OutlineColor = PopupStyle.GoldEdge;
        });
        manager.successPopup = root;
        manager.successTitle = title;
        manager.successMessage = message;
        // Its close control belongs to the popup itself: nobody passes a callback for it.
        PopupWidgets.IconButton("Close Button", panel.Transform, new Vector2(0f, ButtonY), ButtonSize, PopupStyle.Yes, IconShape.Check)
            .OnClick.Wire(() => manager.Close(manager.successPopup));
    }

    public static void BuildInput(Transform canvas, PopupManager manager)
    {
        var (root, panel) = PopupSetup.Popup(canvas, "Input Popup", PanelSize);
        PopupWidgets.Badge(panel, PopupStyle.Gate, "Aa");
        manager.inputPopup = root;
        manager.inputTitle = PopupWidgets.Text("Title", panel.Transform, new Vector2(0f, 200f), new Vector2(1100f, 110f), 76f, PopupStyle.Title, bold: true);
        manager.inputMessage = PopupWidgets.Text("Message", panel.Transform, new Vector2(0f, 95f), new Vector2(1100f, 100f), 44f, PopupStyle.Message, wrap: true);
        var fieldRim = PopupWidgets.Rounded("Field Rim", panel.Transform, new Vector2(0f, -40f), new Vector2(920f, 140f), PopupStyle.BoxEdge, 40f);
        fieldRim.RaycastTarget = false;
        var face = PopupWidgets.Rounded("Field", panel.Transform, new Vector2(0f, -40f), new Vector2(900f, 120f), PopupStyle.Box, 32f);
        var text = PopupWidgets.Text("Text", face.Transform, Vector2.Zero, new Vector2(840f, 110f), 60f, PopupStyle.Message, bold: true);
        manager.inputText = face.GameObject.AddComponent<InputField>(f =>
        {
            f.TextLabel = text;
            f.CharacterLimit = 24;
            f.ContentType = InputContentType.Alphanumeric;
        });
        manager.okInputButton = PopupWidgets.IconButton("OK Button", panel.Transform, new Vector2(0f, -225f), new Vector2(280f, 150f), PopupStyle.Yes, IconShape.Check);
    }

    private static (GameObject Root, RectTransform Panel) Card(Transform canvas, string name, Color badge, string? sign, out Label title, out Label message, out Label badgeSign)
    {
        var (root, panel) = PopupSetup.Popup(canvas, name, PanelSize);
        badgeSign = PopupWidgets.Badge(panel, badge, sign ?? "");
        title = PopupWidgets.Text("Title", panel.Transform, new Vector2(0f, 185f), new Vector2(1100f, 120f), 80f, PopupStyle.Title, bold: true);
        message = PopupWidgets.Text("Message", panel.Transform, new Vector2(0f, 20f), new Vector2(1080f, 200f), 52f, PopupStyle.Message, wrap: true);
        return (root, panel);
    }
}
