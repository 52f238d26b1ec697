using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Menus;

/// <summary>
/// Stand-in for the world menu until it is built: a bright board with a big button for every game whose scene
/// exists, so the whole road of a game can be travelled.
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

        var games = catalogue.GamesDatabase.Where(g => Runtime.Current.Scenes.IsRegistered(g.gameScene)).ToList();
        const float width = 420f, height = 300f, gap = 40f;
        var columns = Math.Max(1, Math.Min(4, games.Count));
        for (var i = 0; i < games.Count; i++)
        {
            var game = games[i];
            var column = i % columns;
            var row = i / columns;
            var x = (column - (columns - 1) / 2f) * (width + gap);
            var y = 40f - row * (height + gap);
            var button = RectTransform.Create(game.gameName + " Button", board.Transform, r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(width, height)));
            button.GameObject.AddComponent<Image>(img => { img.Color = game.backgroundColor; img.CornerRadius = 40f; });
            var press = button.GameObject.AddComponent<Button>();
            press.OnClick.Wire(() => LoadingManager.Instance?.StartLoading(LoadingType.ToGame, null, game));
            if (game.gameImage != null)
            {
                RectTransform.Create("Picture", button.Transform, r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(180f, 180f)))
                    .GameObject.AddComponent<Image>(img => { img.Sprite = game.gameImage; img.PreserveAspect = true; img.RaycastTarget = false; });
            }
            RectTransform.Create("Name", button.Transform, r => r.Place(new Vector2(0.5f, 0f), new Vector2(0f, 45f), new Vector2(width - 20f, 70f)))
                .GameObject.AddComponent<Label>(l => { l.Text = game.LocalizedGameName.Length > 0 ? game.LocalizedGameName : game.gameName; l.FontSize = 46f; l.Color = Color.White; l.Alignment = TextAlign.Center; l.AutoShrink = true; });
        }
        canvasObject.SetActive(false);
        return managers.AddComponent<MenuManager>(m => m.menuRoot = canvasObject);
    }
}
