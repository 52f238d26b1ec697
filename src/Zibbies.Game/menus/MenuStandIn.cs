using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Menus;

/// <summary>
/// Stand-in for the world menu until it is built: a bright board with a big Play button that opens the game
/// selection, so the whole road of a game can be travelled.
/// </summary>
public static class MenuStandIn
{
    public static MenuManager Build(GameObject managers, ObjectDatabase catalogue)
    {
        var canvasObject = new GameObject("Menu Canvas");
        var canvas = canvasObject.AddComponent<Canvas>(c => c.SortingOrder = 0);
        var board = RectTransform.Create("Board", canvas.Transform, r => r.StretchToParent());
        board.GameObject.AddComponent<Image>(i => i.Color = new Color(0.55f, 0.82f, 0.98f));

        RectTransform.Create("Title", board.Transform, r => r.Place(new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1400f, 180f)))
            .GameObject.AddComponent<Label>(l =>
            {
                l.Text = "Zibbies";
                l.FontSize = 130f;
                l.Color = new Color(0.45f, 0.25f, 0.55f);
                l.Alignment = TextAlign.Center;
            });

        // The games are reached through the game selection until the world's rooms are built.
        var openSelection = GameChannels.Instance.OpenGameSelectionRequest;
        var play = RectTransform.Create("Play Button", board.Transform, r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(520f, 260f)));
        play.GameObject.AddComponent<Image>(img => { img.Color = new Color(0.3f, 0.69f, 0.31f); img.CornerRadius = 130f; });
        play.GameObject.AddComponent<Button>().OnClick.Wire(() => openSelection.Invoke());
        RectTransform.Create("Label", play.Transform, r => r.StretchToParent())
            .GameObject.AddComponent<Label>(l => { l.Text = new LocalizedString("ui", "menu.play").GetLocalizedString(); l.FontSize = 110f; l.Color = Color.White; l.Alignment = TextAlign.Center; });
        canvasObject.SetActive(false);
        return managers.AddComponent<MenuManager>(m => m.menuRoot = canvasObject);
    }
}
