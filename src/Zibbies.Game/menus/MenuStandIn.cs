using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Menus;

/// <summary>
/// Stand-in for the game selection until it is built: a bright board with a big button for every game whose
/// scene exists, opened by the world's rooms and play button. A room shows its own games, or every game when
/// none of its own is built yet, so the whole road of a game can be travelled.
/// </summary>
public static class MenuStandIn
{
    private const float Width = 420f, Height = 300f, Gap = 40f;

    public static StandInGameList Build(Transform parent, ObjectDatabase catalogue)
    {
        // The list stays active so that it hears the requests; only its canvas is switched on and off.
        var holder = new GameObject("Game List Stand-in", parent);
        var canvasObject = new GameObject("Game List Canvas", holder.Transform);
        canvasObject.AddComponent<Canvas>(c => c.SortingOrder = 40);
        var board = RectTransform.Create("Board", canvasObject.Transform, r => r.StretchToParent());
        board.GameObject.AddComponent<Image>(i => i.Color = new Color(0.55f, 0.82f, 0.98f, 0.97f));

        RectTransform.Create("Title", board.Transform, r => r.Place(new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1400f, 180f)))
            .GameObject.AddComponent<Label>(l =>
            {
                l.Text = "Zibbies";
                l.FontSize = 130f;
                l.Color = new Color(0.45f, 0.25f, 0.55f);
                l.Alignment = TextAlign.Center;
            });

        var list = holder.AddComponent<StandInGameList>(l => l.board = canvasObject);
        foreach (var game in catalogue.GamesDatabase.Where(g => Runtime.Current.Scenes.IsRegistered(g.gameScene)))
        {
            list.buttons.Add((game, GameButton(board.Transform, game, list)));
        }
        var close = UiPaint.RoundButton(board.Transform, "Close Button", new Vector2(0f, 1f), new Vector2(110f, -110f), 130f, Color.FromHex("#E0707A"));
        UiPaint.Text(close.Transform, "X", "common.back", new Vector2(0.5f), Vector2.Zero, new Vector2(120f, 60f), 34f, Color.White);
        close.OnClick.Wire(list.Close);
        canvasObject.SetActive(false);
        return list;
    }

    /// <summary>Lays the shown buttons out in rows of up to four, centred.</summary>
    public static void Arrange(IReadOnlyList<RectTransform> shown)
    {
        var columns = Math.Max(1, Math.Min(4, shown.Count));
        for (var i = 0; i < shown.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            var x = (column - (columns - 1) / 2f) * (Width + Gap);
            var y = 40f - row * (Height + Gap);
            shown[i].Place(new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(Width, Height));
        }
    }

    private static RectTransform GameButton(Transform board, GameInfo game, StandInGameList list)
    {
        var button = RectTransform.Create(game.gameName + " Button", board, r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, Height)));
        button.GameObject.AddComponent<Image>(img => { img.Color = game.backgroundColor; img.CornerRadius = 40f; });
        var press = button.GameObject.AddComponent<Button>();
        press.OnClick.Wire(() =>
        {
            list.Hide();
            LoadingManager.Instance?.StartLoading(LoadingType.ToGame, null, game);
        });
        if (game.gameImage != null)
        {
            RectTransform.Create("Picture", button.Transform, r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(180f, 180f)))
                .GameObject.AddComponent<Image>(img => { img.Sprite = game.gameImage; img.PreserveAspect = true; img.RaycastTarget = false; });
        }
        RectTransform.Create("Name", button.Transform, r => r.Place(new Vector2(0.5f, 0f), new Vector2(0f, 45f), new Vector2(Width - 20f, 70f)))
            .GameObject.AddComponent<Label>(l => { l.Text = game.LocalizedGameName.Length > 0 ? game.LocalizedGameName : game.gameName; l.FontSize = 46f; l.Color = Color.White; l.Alignment = TextAlign.Center; l.AutoShrink = true; });
        return button;
    }
}
