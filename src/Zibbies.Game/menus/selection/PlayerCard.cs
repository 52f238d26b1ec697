using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.Selection;

/// <summary>
/// Builds the card at the top of the selection: the child's avatar in a golden ring, "NAME is teaching" and, in a
/// bubble at the card's end, the pet the child is teaching with its name.
/// </summary>
internal static class PlayerCard
{
    public static readonly Vector2 Size = new(820f, 156f);
    private const float AvatarRing = 134f;
    private const float PetBubble = 134f;

    public static void Build(Transform topBar, GameSelectionCanvas screen, Sprite? egg)
    {
        var position = new Vector2(36f, -22f);
        UiPieces.SoftShadow(topBar, UiPieces.TopLeft, position, Size, Size.Y / 2f);
        var card = UiPieces.Place("Player Card", topBar, UiPieces.TopLeft, position, Size);
        UiPieces.Panel(card, SelectionStyle.Card, Size.Y / 2f, raycast: true);

        var ring = UiPieces.Circle("Avatar Ring", card.Transform, UiPieces.Left, new Vector2(11f, 0f), AvatarRing, SelectionStyle.AvatarRing);
        screen.avatarImage = UiPieces.Picture("Avatar", ring.Transform, UiPieces.Centre, Vector2.Zero, new Vector2(122f, 122f), null);

        var textLeft = 11f + AvatarRing + 24f;
        var textWidth = Size.X - textLeft - PetBubble - 40f;
        // A column centred on the card: without a pet's name the player's line sits in the middle.
        var lines = UiPieces.Place("Lines", card.Transform, UiPieces.Left, new Vector2(textLeft, 0f), new Vector2(textWidth, Size.Y - 16f));
        lines.GameObject.AddComponent<LayoutGroup>(l => { l.Direction = LayoutDirection.Vertical; l.Align = TextAlign.Left; });
        screen.playerName = UiPieces.Text(UiPieces.Place("Player Name", lines.Transform, UiPieces.TopLeft, Vector2.Zero, new Vector2(textWidth, 68f)), "", 50f, SelectionStyle.Ink, TextAlign.Left);
        screen.zibbyName = UiPieces.Text(UiPieces.Place("Zibby Name", lines.Transform, UiPieces.TopLeft, Vector2.Zero, new Vector2(textWidth, 54f)), "", 42f, SelectionStyle.PetName, TextAlign.Left);

        var bubble = UiPieces.Circle("Zibby Bubble", card.Transform, UiPieces.Right, new Vector2(-11f, 0f), PetBubble, SelectionStyle.PetBubble);
        screen.zibbyPlaceholder = UiPieces.Picture("Egg", bubble.Transform, UiPieces.Centre, Vector2.Zero, new Vector2(100f, 100f), egg);
        screen.zibbyGraphic = UiPieces.Place("Zibby", bubble.Transform, UiPieces.Centre, new Vector2(0f, -2f), new Vector2(112f, 112f)).GameObject.AddComponent<RigPortrait>();
    }
}
