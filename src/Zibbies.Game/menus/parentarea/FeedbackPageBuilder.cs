/*
 * Lays out the feedback page from top to bottom at fixed positions and returns its root object.
 * The rate and update buttons are wired to the manager here, while the form object, both input
 * fields and the send button get no listener and are handed over through the manager's
 * feedbackParts. Build therefore needs a manager that already exists, and whoever reads
 * feedbackParts must do so after Build has run.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.UI;
using static Zibbies.Game.Menus.ParentArea.ParentAreaStyle;

namespace Zibbies.Game.Menus.ParentArea;

/// <summary>
/// The feedback page: the parent's address and message with the send button, which the mail service takes over,
/// and below them the rating page and the release page of a newer version.
/// </summary>
internal static class FeedbackPageBuilder
{
    private static readonly Color LinkFace = Color.FromHex("#8E7CD6");

    public static GameObject Build(Transform pages, ParentAreaManager manager)
    {
        var page = ParentAreaSetup.Page(pages, "Feedback Page");
        Title(page, "parent.feedback.title");
        Line(page, "Description", new Vector2(60f, -130f), new Vector2(1280f, 110f), "parent.feedback.description", colour: Soft);
        var form = new GameObject("Feedback Form", page);
        Line(page, "Mail Label", new Vector2(60f, -250f), new Vector2(1280f, 56f), "parent.feedback.email");
        // Heights are negative going down: this box starts at -310 and is 100 tall, so it ends at
        // -410, 20 above the message label at -430. Changing one size means moving what stands
        // below it.
        var mail = Field(page, "Mail Field", new Vector2(60f, -310f), new Vector2(1280f, 100f), "parent.feedback.emailPlaceholder", InputContentType.Email, 254);
        Line(page, "Message Label", new Vector2(60f, -430f), new Vector2(1280f, 56f), "parent.feedback.message");
        var message = Field(page, "Message Field", new Vector2(60f, -490f), new Vector2(1280f, 190f), "parent.feedback.messagePlaceholder", InputContentType.Standard, 1000);
        var send = TextButton(page, "Send Feedback Button", UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(60f, -710f), new Vector2(400f, 110f)), "parent.feedback.send", Accent);
        GreysOutWhenOff(send, Accent);
        // The search includes inactive objects so the label is found even if the page is hidden
        // while it is built; the button must contain a label, as the result is used without a null
        // check.
        var sendLabel = send.GetComponentInChildren<Label>(includeInactive: true)!;
        manager.feedbackParts = new FeedbackPageParts(form, mail, message, send, sendLabel);

        TextButton(page, "Rate Button", UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(60f, -860f), new Vector2(480f, 110f)), "parent.feedback.rate", LinkFace)
            .OnClick.AddListener(manager.OnRateButtonPressed);
        // Starts at 580, which is the rate button's left edge 60 plus its width 480 and a gap of
        // 40.
        TextButton(page, "Update Button", UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(580f, -860f), new Vector2(480f, 110f)), "parent.feedback.update", LinkFace)
            .OnClick.AddListener(manager.OnUpdateButtonPressed);
        return page.GameObject;
    }

    /// <summary>A one-line box on a pale face; a long message wraps inside the box as it is typed.</summary>
    private static InputField Field(Transform page, string name, Vector2 topLeft, Vector2 size, string placeholderKey, InputContentType type, int limit)
    {
        // The class name is qualified to keep it apart from the Ui method that looks up the
        // placeholder key below.
        var face = Framework.UI.Ui.Panel(page, name, UiLayout.Pinned(UiAnchor.TopLeft, topLeft, size), new PanelStyle(Backdrop, 24f));
        // The centred text area leaves 24 at each side and 12 above and below: a 1280 by 100 box
        // holds 1232 by 76 of text.
        var inner = size - new Vector2(48f, 24f);
        var typed = Framework.UI.Ui.Text(face.Transform, "Text", UiLayout.Centred(Vector2.Zero, inner), Wrapped(Body, Ink));
        var hint = Framework.UI.Ui.Text(face.Transform, "Placeholder", UiLayout.Centred(Vector2.Zero, inner), Wrapped(Body, Soft), Ui(placeholderKey));
        return face.GameObject.AddComponent<InputField>(f =>
        {
            f.TextLabel = typed;
            f.Placeholder = hint;
            f.ContentType = type;
            f.CharacterLimit = limit;
        });
    }
}
