using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.UI;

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
        Ui.SoftShadow(topBar, UiLayout.Pinned(UiAnchor.TopLeft, position, Size), new ShadowStyle(SelectionStyle.Shadow, Size.Y / 2f));
        var card = Ui.Rect(topBar, "Player Card", UiLayout.Pinned(UiAnchor.TopLeft, position, Size));
        Ui.Panel(card, PanelStyle.Smooth(SelectionStyle.Card, Size.Y / 2f, takesTouches: true));

        var ring = Ui.Circle(card.Transform, "Avatar Ring", UiLayout.Pinned(UiAnchor.Left, new Vector2(11f, 0f), new Vector2(AvatarRing)), SelectionStyle.AvatarRing);
        screen.avatarImage = Ui.Picture(ring.Transform, "Avatar", UiLayout.Pinned(UiAnchor.Centre, Vector2.Zero, new Vector2(122f, 122f)), null, PictureStyle.HideEmpty);

        var textLeft = 11f + AvatarRing + 24f;
        var textWidth = Size.X - textLeft - PetBubble - 40f;
        // A column centred on the card: without a pet's name the player's line sits in the middle.
        var lines = Ui.Rect(card.Transform, "Lines", UiLayout.Pinned(UiAnchor.Left, new Vector2(textLeft, 0f), new Vector2(textWidth, Size.Y - 16f)));
        lines.GameObject.AddComponent<LayoutGroup>(l => { l.Direction = LayoutDirection.Vertical; l.Align = TextAlign.Left; });
        screen.playerName = Ui.Text(Ui.Rect(lines.Transform, "Player Name", UiLayout.Pinned(UiAnchor.TopLeft, Vector2.Zero, new Vector2(textWidth, 68f))), SelectionStyle.Text(50f, SelectionStyle.Ink, TextAlign.Left), "");
        screen.zibbyName = Ui.Text(Ui.Rect(lines.Transform, "Zibby Name", UiLayout.Pinned(UiAnchor.TopLeft, Vector2.Zero, new Vector2(textWidth, 54f))), SelectionStyle.Text(42f, SelectionStyle.PetName, TextAlign.Left), "");

        var bubble = Ui.Circle(card.Transform, "Zibby Bubble", UiLayout.Pinned(UiAnchor.Right, new Vector2(-11f, 0f), new Vector2(PetBubble)), SelectionStyle.PetBubble);
        screen.zibbyPlaceholder = Ui.Picture(bubble.Transform, "Egg", UiLayout.Pinned(UiAnchor.Centre, Vector2.Zero, new Vector2(100f, 100f)), egg, PictureStyle.HideEmpty);
        screen.zibbyGraphic = Ui.Rect(bubble.Transform, "Zibby", UiLayout.Pinned(UiAnchor.Centre, new Vector2(0f, -2f), new Vector2(112f, 112f))).GameObject.AddComponent<RigPortrait>();
    }
}
