using System.Text;
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Menus.Selection;

/// <summary>
/// One category row of the game selection: a sideways list of game buttons. The row keeps its buttons' culling
/// up to date every frame and is back at its start whenever it is shown again.
/// </summary>
public sealed class GameSelection : Component
{
    internal ObjectDatabase? objectDatabase;
    public GameCategory gameCategory;
    internal Label? categoryName;
    public RectTransform? content;
    internal ScrollView? gamesScrollRect;
    internal LevelButton[] levelButtons = [];

    /// <summary>Makes a game's button under the row's content; the selection's card unless a scene sets its own.</summary>
    internal Func<GameInfo, Transform, LevelButton> levelButtonTemplate = GameCard.Build;

    protected override void OnEnable()
    {
        if (gamesScrollRect != null) gamesScrollRect.HorizontalNormalizedPosition = 0f;
    }

    public void Initialize()
    {
        levelButtons = GetComponentsInChildren<LevelButton>(includeInactive: true);
        for (var i = 0; i < levelButtons.Length; i++) levelButtons[i].Initialize();
    }

    protected override void Update()
    {
        for (var i = 0; i < levelButtons.Length; i++) levelButtons[i].OnUpdate();
    }

    /// <summary>Builds the row's buttons: one per game of the category, in catalogue order.</summary>
    public void SpawnLevelButtons()
    {
        if (categoryName != null) categoryName.Text = GetGameCategoryName();
        if (content == null) return;
        var catalogue = objectDatabase ?? ObjectDatabase.Instance;
        foreach (var game in catalogue.GetGamesOfCategory(gameCategory))
        {
            var spawned = levelButtonTemplate(game, content.Transform);
            var name = spawned.GameObject.Name;
            var bracket = name.IndexOf('(');
            if (bracket >= 0) spawned.GameObject.Name = name[..bracket];
        }
    }

    public void DestroySpawnedGames()
    {
        if (content == null) return;
        for (var i = content.Transform.ChildCount - 1; i >= 0; i--) GameObject.DestroyImmediate(content.Transform.GetChild(i).GameObject);
    }

    public string GetGameCategoryName() => SplitIntoWords(gameCategory.ToString());

    /// <summary>
    /// "LogicAndMemory" → "Logic And Memory": a space goes between a run of capitals and a capitalised word, before
    /// a capital that follows a non-capital, and between a letter and a following non-letter.
    /// </summary>
    public static string SplitIntoWords(string name)
    {
        var words = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0)
            {
                var before = name[i - 1];
                var here = name[i];
                var capitalRunEnds = char.IsUpper(before) && char.IsUpper(here) && i + 1 < name.Length && char.IsLower(name[i + 1]);
                var wordStarts = !char.IsUpper(before) && char.IsUpper(here);
                var lettersEnd = char.IsLetter(before) && !char.IsLetter(here);
                if (capitalRunEnds || wordStarts || lettersEnd) words.Append(' ');
            }
            words.Append(name[i]);
        }
        return words.ToString();
    }
}
