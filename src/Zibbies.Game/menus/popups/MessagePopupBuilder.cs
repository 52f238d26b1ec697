/*
 * Builds the info, error, question, success and input popups and stores their parts in the
 * PopupManager's fields. The first four start from Card, which lays out the badge, title and
 * message; the input popup has its own layout to make room for the text field. Buttons stored in a
 * manager field are left without a callback here, apart from the input popup's cancel button,
 * while the success popup's button is wired on the spot and not stored.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.UI;

namespace Zibbies.Game.Menus.Popups;

/// <summary>The popups with a title, a message and big picture buttons.</summary>
internal static class MessagePopupBuilder
{
    private static readonly Vector2 PanelSize = new(1240f, 720f);
    private static readonly Vector2 ButtonSize = new(300f, 170f);
    /// <summary>
    /// Height of the button row below the panel's centre. Buttons 170 tall reach from -295 to -125,
    /// clear of the message, which ends at -80.
    /// </summary>
    private const float ButtonY = -210f;

    public static void BuildInfo(Transform canvas, PopupManager manager)
    {
        var (root, panel) = Card(canvas, "Info Popup", PopupStyle.Info, "i", out var title, out var message, out _);
        manager.infoPopup = root;
        manager.infoTitle = title;
        manager.infoMessage = message;
        // Just stored, not wired: what OK does is left to whoever uses the manager's field.
        manager.okInfoButton = PopupParts.IconButton("OK Button", panel.Transform, new Vector2(0f, ButtonY), ButtonSize, PopupStyle.Yes, IconShape.Check);
    }

    public static void BuildError(Transform canvas, PopupManager manager)
    {
        var (root, panel) = Card(canvas, "Error Popup", PopupStyle.No, "!", out var title, out var message, out _);
        manager.errorPopup = root;
        manager.errorTitle = title;
        manager.errorMessage = message;
        manager.okErrorButton = PopupParts.IconButton("OK Button", panel.Transform, new Vector2(0f, ButtonY), ButtonSize, PopupStyle.Yes, IconShape.Check);
    }

    public static void BuildQuestion(Transform canvas, PopupManager manager)
    {
        var (root, panel) = Card(canvas, "Question Popup", PopupStyle.Question, "?", out var title, out var message, out var sign);
        // Leaving a game shows a little house instead of the question mark: home is where the exit leads.
        var home = Ui.Rect(sign.Transform.Parent!, "Home Sign", UiLayout.Centred(Vector2.Zero, new Vector2(92f, 92f)));
        home.GameObject.AddComponent<PopupIcon>(i =>
        {
            i.Shape = IconShape.Home;
            i.Color = Color.White;
        });
        // Starts hidden, so the question mark is the sign seen until the manager's exitSign is
        // switched on.
        home.GameObject.SetActive(false);
        manager.questionSign = sign.GameObject;
        manager.exitSign = home.GameObject;
        manager.questionPopup = root;
        manager.questionTitle = title;
        manager.questionMessage = message;
        // No sits on the left and Yes on the right, 460 units between their centres; at 300 wide
        // that leaves a gap of 160.
        manager.noButton = PopupParts.IconButton("No Button", panel.Transform, new Vector2(-230f, ButtonY), ButtonSize, PopupStyle.No, IconShape.Cross);
        manager.yesButton = PopupParts.IconButton("Yes Button", panel.Transform, new Vector2(230f, ButtonY), ButtonSize, PopupStyle.Yes, IconShape.Check);
    }

    public static void BuildSuccess(Transform canvas, PopupManager manager)
    {
        // A null sign leaves the badge without text, because the star below takes its place.
        var (root, panel) = Card(canvas, "Success Popup", PopupStyle.Yes, null, out var title, out var message, out _);
        // PanelSize.Y / 2 + 4 is 364, so the star's middle lies just above the panel's top edge at
        // 360.
        var star = Ui.Rect(panel.Transform, "Badge Star", UiLayout.Centred(new Vector2(0f, PanelSize.Y / 2f + 4f), new Vector2(110f, 110f)));
        star.GameObject.AddComponent<PopupIcon>(i =>
        {
            // The outline width goes to IconGeometry as its grow value, which widens the star
            // drawn behind in the edge colour.
            i.Shape = IconShape.Star;
            i.Color = PopupStyle.Gold;
            i.OutlineWidth = 6f;
            i.OutlineColor = PopupStyle.GoldEdge;
        });
        manager.successPopup = root;
        manager.successTitle = title;
        manager.successMessage = message;
        // Its close control belongs to the popup itself: nobody passes a callback for it.
        PopupParts.IconButton("Close Button", panel.Transform, new Vector2(0f, ButtonY), ButtonSize, PopupStyle.Yes, IconShape.Check)
            .OnClick.Wire(() => manager.Close(manager.successPopup));
    }

    public static void BuildInput(Transform canvas, PopupManager manager)
    {
        var (root, panel) = PopupSetup.Popup(canvas, "Input Popup", PanelSize);
        PopupParts.Badge(panel, PopupStyle.Gate, "Aa");
        manager.inputPopup = root;
        manager.inputTitle = Ui.Text(panel.Transform, "Title", UiLayout.Centred(new Vector2(0f, 200f), new Vector2(1100f, 110f)), PopupStyle.Heading(76f, PopupStyle.Title));
        manager.inputMessage = Ui.Text(panel.Transform, "Message", UiLayout.Centred(new Vector2(0f, 95f), new Vector2(1100f, 100f)), PopupStyle.Body(44f, PopupStyle.Message));
        // The rim is 20 units wider and taller than the field laid over it, so 10 units show on
        // every side. It ignores touches; the field on top is the part that takes them.
        var fieldRim = Ui.Panel(panel.Transform, "Field Rim", UiLayout.Centred(new Vector2(0f, -40f), new Vector2(920f, 140f)), new PanelStyle(PopupStyle.BoxEdge, 40f));
        fieldRim.RaycastTarget = false;
        var face = Ui.Panel(panel.Transform, "Field", UiLayout.Centred(new Vector2(0f, -40f), new Vector2(900f, 120f)), new PanelStyle(PopupStyle.Box, 32f));
        var text = Ui.Text(face.Transform, "Text", UiLayout.Centred(Vector2.Zero, new Vector2(840f, 110f)), PopupStyle.Heading(60f, PopupStyle.Message));
        // Sits on the field's own panel, so the whole face can be touched, not just the text. The
        // label it writes to has to be made first.
        manager.inputText = face.GameObject.AddComponent<InputField>(f =>
        {
            f.TextLabel = text;
            f.CharacterLimit = 24;
            f.ContentType = InputContentType.Alphanumeric;
        });
        manager.okInputButton = PopupParts.IconButton("OK Button", panel.Transform, new Vector2(0f, -225f), new Vector2(280f, 150f), PopupStyle.Yes, IconShape.Check);
        // A way out that changes nothing: without it an input that keeps being refused would hold the parent there.
        manager.cancelInputButton = PopupParts.IconButton("Cancel Button", panel.Transform, new Vector2(PanelSize.X / 2f - 90f, PanelSize.Y / 2f - 90f), new Vector2(110f, 110f), PopupStyle.No, IconShape.Cross);
        // Wired here because its action is fixed: it closes the popup without reading the text.
        manager.cancelInputButton.OnClick.Wire(() => manager.Close(manager.inputPopup));
    }

    /// <summary>
    /// Lays out the parts the message popups share and returns them through the out parameters, so
    /// each caller can store them in its own manager fields. The title spans 125 to 245 and the
    /// message -80 to 120, which keeps the two apart. The badge's label is returned too, since the
    /// question popup needs its parent for the second sign.
    /// </summary>
    private static (GameObject Root, RectTransform Panel) Card(Transform canvas, string name, Color badge, string? sign, out Label title, out Label message, out Label badgeSign)
    {
        var (root, panel) = PopupSetup.Popup(canvas, name, PanelSize);
        badgeSign = PopupParts.Badge(panel, badge, sign ?? "");
        title = Ui.Text(panel.Transform, "Title", UiLayout.Centred(new Vector2(0f, 185f), new Vector2(1100f, 120f)), PopupStyle.Heading(80f, PopupStyle.Title));
        message = Ui.Text(panel.Transform, "Message", UiLayout.Centred(new Vector2(0f, 20f), new Vector2(1080f, 200f)), PopupStyle.Body(52f, PopupStyle.Message));
        return (root, panel);
    }
}
