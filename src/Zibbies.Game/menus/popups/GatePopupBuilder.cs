/*
 * Builds the parental gate popup once and hands its parts to the PopupManager. Build lays out the
 * texts, then calls AnswerBoxes for the four digit places and Keypad for the keys. The keys hold
 * no input themselves: each press goes to the manager's InputAnswer or DeleteInput, and the
 * AnswerBoxes component stored in securityAnswerText draws the answer text.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Menus.Popups;

/// <summary>
/// The parental gate: the question and four answer boxes on the left, a keypad of big digit keys (1–9, 0 and
/// delete) on the right, and a round ✗ in the corner for a child who opened it by mistake.
/// </summary>
internal static class GatePopupBuilder
{
    private static readonly Vector2 PanelSize = new(1640f, 900f);
    private static readonly Vector2 KeySize = new(170f, 140f);
    /// <summary>
    /// Middles of the two columns, measured from the panel's centre. The 720 wide title then spans
    /// -760 to -40 and the 560 wide keypad 120 to 680, so they stay apart.
    /// </summary>
    private const float LeftX = -400f;
    private const float RightX = 400f;

    public static void Build(Transform canvas, PopupManager manager)
    {
        var (root, panel) = PopupSetup.Popup(canvas, "Security Popup", PanelSize);
        manager.securityPopup = root;
        var title = Ui.Text(panel.Transform, "Title", UiLayout.Centred(new Vector2(LeftX, 250f), new Vector2(720f, 110f)), PopupStyle.Heading(76f, PopupStyle.Title));
        Localize(title, "gate.title");
        var message = Ui.Text(panel.Transform, "Message", UiLayout.Centred(new Vector2(LeftX, 118f), new Vector2(700f, 150f)), PopupStyle.Body(48f, PopupStyle.Message));
        Localize(message, "gate.text");
        manager.securityAnswerText = AnswerBoxes(panel.Transform);
        Keypad(panel.Transform, manager);
        // The centre lies 20 units in from the top right corner, so the 110 unit button sticks out
        // 35 units past both edges.
        PopupParts.IconButton("Close Button", panel.Transform, new Vector2(PanelSize.X / 2f - 20f, PanelSize.Y / 2f - 20f), new Vector2(110f, 110f), PopupStyle.No, IconShape.Cross)
            .OnClick.Wire(() => manager.Close(manager.securityPopup));
    }

    private static AnswerBoxes AnswerBoxes(Transform panel)
    {
        var row = Ui.Rect(panel, "Answer", UiLayout.Centred(new Vector2(LeftX, -120f), new Vector2(660f, 190f)));
        var digits = new Label[GateAnswer.Places];
        var edges = new Image[GateAnswer.Places];
        for (var i = 0; i < GateAnswer.Places; i++)
        {
            // Centres the four boxes on the row: x is -246, -82, 82 and 246. With edges 144 wide,
            // 20 units stay free between neighbours.
            var x = (i - 1.5f) * 164f;
            // The edge is a panel of its own, made before the box and 10 units larger on each
            // side, so a rim of it shows. AnswerBoxes recolours that rim to mark the next place.
            edges[i] = Ui.Panel(row.Transform, "Box Edge " + i, UiLayout.Centred(new Vector2(x, 0f), new Vector2(144f, 174f)), new PanelStyle(PopupStyle.BoxEdge, 36f));
            edges[i].RaycastTarget = false;
            var box = Ui.Panel(row.Transform, "Box " + i, UiLayout.Centred(new Vector2(x, 0f), new Vector2(124f, 154f)), new PanelStyle(PopupStyle.Box, 28f));
            box.RaycastTarget = false;
            digits[i] = Ui.Text(box.Transform, "Digit", UiLayout.Centred(new Vector2(0f, 4f), new Vector2(124f, 154f)), PopupStyle.Heading(110f, PopupStyle.Title));
        }
        return row.GameObject.AddComponent<AnswerBoxes>(a =>
        {
            // Both arrays run from left to right, because AnswerBoxes matches character i of the
            // answer with digits[i] and edges[i].
            a.digits = digits;
            a.edges = edges;
        });
    }

    private static void Keypad(Transform panel, PopupManager manager)
    {
        var pad = Ui.Rect(panel, "Keypad", UiLayout.Centred(new Vector2(RightX, 0f), new Vector2(560f, 640f)));
        for (var digit = 0; digit <= 9; digit++)
        {
            // 1 2 3 / 4 5 6 / 7 8 9 / _ 0 delete, like a phone.
            var column = digit == 0 ? 1 : (digit - 1) % 3;
            // Key 6 gives column 5 % 3 = 2 and row 5 / 3 = 1, the right end of the second row.
            // Zero does not fit the formula and is placed by hand.
            var row = digit == 0 ? 3 : (digit - 1) / 3;
            // A copy for each pass: the loop variable is shared by all the lambdas and would read
            // 10 in every key once the loop is over.
            var value = digit;
            PopupParts.TextButton("Key " + digit, pad.Transform, KeyPosition(column, row), KeySize, PopupStyle.Key, digit.ToString(System.Globalization.CultureInfo.InvariantCulture), 90f)
                .OnClick.Wire(() => manager.InputAnswer(value));
        }
        PopupParts.IconButton("Key Delete", pad.Transform, KeyPosition(2, 3), KeySize, PopupStyle.Delete, IconShape.Backspace)
            .OnClick.Wire(manager.DeleteInput);
    }

    /// <summary>
    /// Row 0 is the top one. Columns fall at -194, 0 and 194, rows at 246, 82, -82 and -246, which
    /// leaves 24 units between keys of 170 by 140.
    /// </summary>
    private static Vector2 KeyPosition(int column, int row) => new((column - 1) * 194f, (1.5f - row) * 164f);

    private static void Localize(Label label, string key) =>
        label.GameObject.AddComponent<LocalizeTMPText>(l => l.m_StringReference = new LocalizedString("ui", key));
}
