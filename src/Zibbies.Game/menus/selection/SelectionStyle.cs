using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.UI;

namespace Zibbies.Game.Menus.Selection;

/// <summary>The look shared by the game selection and the progress bar: colours and the reading font.</summary>
internal static class SelectionStyle
{
    public const string BoldFontPath = "fonts/Andika-Bold.ttf";

    public static readonly Color Sky = Color.FromHex("#BFE6FF");
    public static readonly Color Band = Color.FromHex("#A8DBFF");
    public static readonly Color Bubble = new(1f, 1f, 1f, 0.28f);
    public static readonly Color Ink = Color.FromHex("#33334D");
    public static readonly Color Shadow = new(0.1f, 0.14f, 0.32f);
    public static readonly Color Card = Color.White;
    public static readonly Color AvatarRing = Color.FromHex("#FFD54F");
    public static readonly Color PetBubble = Color.FromHex("#EDE7F6");
    public static readonly Color PetName = Color.FromHex("#7E57C2");
    public static readonly Color ComingSoon = Color.FromHex("#FFA726");
    public static readonly Color CloseCross = Color.FromHex("#5C6BC0");

    /// <summary>Andika Bold, the typeface made for children learning to read, for every title and name.</summary>
    public static FontAsset? Bold => Runtime.Current.Content.Exists(BoldFontPath) ? Runtime.Current.Content.Font(BoldFontPath) : null;

    /// <summary>The selection's texts: bold unless told otherwise, shrinking to a little over half size before they spill.</summary>
    public static TextStyle Text(float size, Color colour, TextAlign align = TextAlign.Center, bool bold = true) =>
        new(size, colour, bold ? Bold : null, align) { MinScale = 0.55f };

    /// <summary>A picture of the content folder, or nothing when this build does not have it.</summary>
    public static Sprite? Picture(string? path) =>
        path != null && Runtime.Current.Content.Exists(path) ? Runtime.Current.Content.Sprite(path) : null;
}
