/*
 * Lays out the parent services on one canvas, with worksheets and their controls on the left and
 * the feedback form and two buttons on the right. Build first creates the camera and the managers
 * for audio, popups and reminders, then the canvas and what stands on it. The worksheet controls
 * are made before the sheet buttons because each button keeps a reference to that one shared
 * panel. The helpers at the end wrap the UI factories, and the services' own components do the
 * work after a press.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.UI;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Menus;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Parents.Feedback;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Parents.Reminders;
using Zibbies.Game.Parents.Review;
using Zibbies.Game.Parents.Worksheets;

namespace Zibbies.App.Developer;

/// <summary>
/// A developer screen with the parent services on their own, for trying them on a real desktop before the parent
/// area has them: the four worksheets with their save and share controls, the feedback form, a reminder due in ten
/// seconds, and the rating page behind the gate.
/// </summary>
internal static class ParentServicesPreview
{
    public const string SceneName = "ParentServices";

    /// <summary>
    /// Runs in step with SheetTitles: the same index gives a sheet's asset key here and its title
    /// key there, so entries must be added, removed or reordered in both.
    /// </summary>
    private static readonly string[] Sheets = ["tracing-digits", "tracing-letters", "counting", "colouring"];
    private static readonly string[] SheetTitles = ["worksheets.tracingDigits", "worksheets.tracingLetters", "worksheets.counting", "worksheets.colouring"];

    public static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Preview Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>(c => c.BackgroundColor = new Color(0.93f, 0.9f, 0.98f));
        var managers = new GameObject("Managers");
        AudioManagerSetup.Create(managers.Transform);
        PopupSetup.Create(managers.Transform, GameAssets.Current.Catalogue);
        // The component is kept in a local because the Remind button's listener below calls it.
        var reminders = managers.AddComponent<NotificationsManager>(n => n.debugMode = true);

        var canvas = new GameObject("Preview Canvas").AddComponent<Canvas>(c => c.SortingOrder = 10);
        Text(canvas.Transform, "Worksheets", new Vector2(-480f, 430f), 54f);
        // Built before the loop, since every sheet button receives this panel's component.
        var controls = BuildControls(canvas.Transform);
        for (var i = 0; i < Sheets.Length; i++) BuildSheet(canvas.Transform, i, controls);

        Text(canvas.Transform, "Feedback", new Vector2(480f, 430f), 54f);
        BuildFeedback(canvas.Transform);

        var remind = PopupParts.TextButton("Remind", canvas.Transform, new Vector2(330f, -380f), new Vector2(360f, 110f), PopupStyle.Question, "Remind in 10 s", 38f);
        // The listener discards what the call returns, so nothing on this screen reports how the
        // reminder went.
        remind.OnClick.AddListener(() => _ = reminders.CreateNudgeNotification());
        var rate = PopupParts.TextButton("Rate", canvas.Transform, new Vector2(730f, -380f), new Vector2(360f, 110f), PopupStyle.Gate, "Rate us", 38f);
        rate.OnClick.AddListener(StorePages.RequestReview);
        _ = scene;
    }

    /// <summary>
    /// Makes one worksheet button with two status images on it, then a WorksheetButton component
    /// that ties them to the sheet's localized asset and the shared controls.
    /// </summary>
    private static void BuildSheet(Transform canvas, int index, WorksheetControls controls)
    {
        // Rows are 150 apart, at y = 270, 120, -30 and -180. With buttons 120 high that leaves
        // gaps of 30, and the last one ends at -240, above the controls panel whose top is at
        // -345.
        var position = new Vector2(-480f, 270f - index * 150f);
        var button = PopupParts.TextButton("Sheet " + Sheets[index], canvas, position, new Vector2(640f, 120f), PopupStyle.Info, new LocalizedString("ui", SheetTitles[index]).GetLocalizedString(), 40f);
        // This image and the next one share a position and size near the button's right end, so
        // they overlap whenever both are active.
        var download = Rounded("Download", button.Transform, new Vector2(270f, 0f), new Vector2(56f, 56f), PopupStyle.Yes, 28f);
        // Kept out of raycasts so that a press on the image still counts for the button under it.
        download.RaycastTarget = false;
        var process = Rounded("Fetching", button.Transform, new Vector2(270f, 0f), new Vector2(56f, 56f), PopupStyle.Question, 28f);
        process.RaycastTarget = false;
        button.GameObject.AddComponent<WorksheetButton>(w =>
        {
            w.button = button;
            w.localizedWorksheet = new LocalizedTextAsset("worksheets", Sheets[index]);
            w.downloadImage = download.GameObject;
            w.processImage = process.GameObject;
            w.webViewControls = controls;
        });
    }

    /// <summary>
    /// Builds the panel with the save, share and close buttons and returns its component, which the
    /// caller passes on to the sheet buttons.
    /// </summary>
    private static WorksheetControls BuildControls(Transform canvas)
    {
        // The panel is the parent of the three buttons, so switching its object off hides them all
        // together.
        var panel = Rounded("Worksheet Controls", canvas, new Vector2(-480f, -420f), new Vector2(800f, 150f), PopupStyle.PanelFace, 30f);
        var save = PopupParts.TextButton("Save", panel.Transform, new Vector2(-250f, 0f), new Vector2(230f, 100f), PopupStyle.Yes, new LocalizedString("ui", "parent.worksheets.save").GetLocalizedString(), 30f);
        var share = PopupParts.TextButton("Share", panel.Transform, new Vector2(0f, 0f), new Vector2(230f, 100f), PopupStyle.Info, new LocalizedString("ui", "parent.worksheets.share").GetLocalizedString(), 30f);
        var close = PopupParts.TextButton("Close", panel.Transform, new Vector2(250f, 0f), new Vector2(230f, 100f), PopupStyle.No, new LocalizedString("ui", "worksheets.close").GetLocalizedString(), 30f);
        var controls = panel.GameObject.AddComponent<WorksheetControls>(c =>
        {
            c.saveButton = save;
            c.shareButton = share;
            c.closeButton = close;
        });
        // The panel starts hidden, and only after the component has its buttons. The returned
        // reference stays usable while the object is inactive.
        panel.GameObject.SetActive(false);
        return controls;
    }

    /// <summary>
    /// The form component sits on an object of its own, while its fields and button are children of
    /// the canvas; only the references set here connect them.
    /// </summary>
    private static void BuildFeedback(Transform canvas)
    {
        var root = new GameObject("Feedback Form", canvas);
        var mail = Field(canvas, "Mail", new Vector2(480f, 250f), "parent.feedback.emailPlaceholder", InputContentType.Email);
        var message = Field(canvas, "Message", new Vector2(480f, 90f), "parent.feedback.messagePlaceholder", InputContentType.Standard);
        var send = PopupParts.TextButton("Send", canvas, new Vector2(480f, -80f), new Vector2(360f, 120f), PopupStyle.Yes, new LocalizedString("ui", "parent.feedback.send").GetLocalizedString(), 44f);
        // The button's caption is found by searching its children, inactive ones included. The
        // exclamation mark only quiets the null check, so this relies on TextButton having made a
        // Label.
        var label = send.GetComponentInChildren<Label>(includeInactive: true)!;
        root.AddComponent<FeedbackForm>(f =>
        {
            f.userMail = mail;
            f.userMessage = message;
            f.sendFeedbackButton = send;
            f.sendFeedbackText = label;
        });
    }

    /// <summary>
    /// Builds an input field from a rounded face and two labels in the same place, one for the
    /// typed text and one for the placeholder.
    /// </summary>
    private static InputField Field(Transform canvas, string name, Vector2 position, string placeholderKey, InputContentType type)
    {
        var face = Rounded(name, canvas, position, new Vector2(760f, 110f), PopupStyle.Box, 26f);
        // Both labels are 720 wide inside a 760-wide face, which leaves a margin of 20 on each
        // side.
        var typed = Text("Text", face.Transform, Vector2.Zero, new Vector2(720f, 100f), 38f, PopupStyle.Message);
        var hint = Text("Placeholder", face.Transform, Vector2.Zero, new Vector2(720f, 100f), 34f, new Color(0.6f, 0.6f, 0.7f));
        // The hint is looked up once, while the screen is built; nothing here refreshes it after a
        // change of language.
        hint.Text = new LocalizedString("ui", placeholderKey).GetLocalizedString();
        return face.GameObject.AddComponent<InputField>(f =>
        {
            f.TextLabel = typed;
            f.Placeholder = hint;
            f.ContentType = type;
            // One limit serves both fields, so the message is held to 60 characters just like the
            // mail address.
            f.CharacterLimit = 60;
        });
    }

    /// <summary>
    /// For headings: the text serves as the object's name as well and is then set on the label,
    /// because the longer overload takes a name but no text.
    /// </summary>
    private static void Text(Transform canvas, string text, Vector2 position, float size) =>
        Text(text, canvas, position, new Vector2(800f, 80f), size, PopupStyle.Title, bold: true).Text = text;

    private static Image Rounded(string name, Transform parent, Vector2 position, Vector2 size, Color colour, float corner) =>
        Ui.Panel(parent, name, UiLayout.Centred(position, size), new PanelStyle(colour, corner));

    /// <summary>
    /// Without bold, the font passed to the style is null rather than a named one.
    /// </summary>
    private static Label Text(string name, Transform parent, Vector2 position, Vector2 size, float fontSize, Color colour, bool bold = false) =>
        Ui.Text(parent, name, UiLayout.Centred(position, size), new TextStyle(fontSize, colour, bold ? PopupStyle.BoldFont : null));
}
