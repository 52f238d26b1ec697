using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Menus.Selection;

/// <summary>How a category row looks: its colour, the light tint behind its pictures and its header icon.</summary>
internal sealed record CategoryLook(Color Colour, Color Tint, string? IconPicture, string IconText)
{
    /// <summary>The key of the row's title in the ui table.</summary>
    public static string TitleKey(GameCategory category) => "gameSelection.category." + category;

    public static CategoryLook For(GameCategory category) => category switch
    {
        GameCategory.Art => new(Color.FromHex("#EC407A"), Color.FromHex("#FDE4EE"), "pictures/objects/Crayon.png", ""),
        GameCategory.Driving => new(Color.FromHex("#1E88E5"), Color.FromHex("#E1F0FD"), "pictures/objects/Car.png", ""),
        GameCategory.Letters => new(Color.FromHex("#FB8C00"), Color.FromHex("#FFEFD9"), "pictures/objects/Book.png", ""),
        GameCategory.LogicAndMemory => new(Color.FromHex("#7E57C2"), Color.FromHex("#ECE5F7"), "pictures/objects/Puzzle.png", ""),
        GameCategory.Math => new(Color.FromHex("#43A047"), Color.FromHex("#E5F4E6"), null, "123"),
        _ => new(Color.FromHex("#26A69A"), Color.FromHex("#E0F2F1"), "pictures/objects/Drum.png", ""),
    };
}
