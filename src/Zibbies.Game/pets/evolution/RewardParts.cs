using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>
/// The compound pieces the reward screens and the album share, built from the shared kit: panels with a drop
/// shadow, pills with a label and big "go on" buttons. Sizes are in the units of the canvas they are built in.
/// </summary>
public static class RewardParts
{
    /// <summary>A plain rounded panel; with <paramref name="shadow"/> a soft darker copy sits below it.</summary>
    public static Image Panel(string name, Transform parent, Vector2 position, Vector2 size, Color color, float corner, float shadow = 0f)
    {
        if (shadow > 0f) Ui.Panel(parent, name + " Shadow", UiLayout.Centred(position + new Vector2(0f, -shadow), size), PanelStyle.Flat(RewardStyle.Shadow, corner));
        return Ui.Panel(parent, name, UiLayout.Centred(position, size), PanelStyle.Flat(color, corner));
    }

    /// <summary>A pill with a centred label (titles, name plates); the label's parent holds the whole pill.</summary>
    public static Label Pill(string name, Transform parent, Vector2 position, Vector2 size, Color fill, Color textColor, float fontSize, string text = "")
    {
        var root = Ui.Rect(parent, name, UiLayout.Centred(position, size));
        Panel("Face", root.Transform, Vector2.Zero, size, fill, size.Y / 2f, size.Y * 0.09f);
        return Ui.Text(root.Transform, "Text", UiLayout.Centred(Vector2.Zero, size - new Vector2(size.Y * 0.6f, size.Y * 0.1f)), new TextStyle(fontSize, textColor), text);
    }

    /// <summary>A big green button with a localised label, hidden until the flow shows it.</summary>
    public static Button GoButton(string name, Transform parent, Vector2 position, Vector2 size, LocalizedString label)
    {
        var style = new ButtonStyle(RewardStyle.GoGreen, RewardStyle.Shadow, size.Y / 2f, size.Y * 0.1f)
        {
            TintsFace = true,
            TouchPadding = size.Y * 0.15f,
        };
        var button = Ui.Button(parent, name, UiLayout.Centred(position, size), style);
        var root = button.Root.Transform;
        Ui.Shine(root, UiLayout.Centred(new Vector2(0f, size.Y * 0.22f), new Vector2(size.X - size.Y * 0.6f, size.Y * 0.26f)), size.Y * 0.13f);
        Ui.Text(root, "Label", UiLayout.Centred(new Vector2(0f, size.Y * 0.02f), size - new Vector2(size.Y * 0.7f, size.Y * 0.25f)), new TextStyle(size.Y * 0.46f, Color.White), label);
        button.Root.GameObject.SetActive(false);
        return button.Button;
    }
}
