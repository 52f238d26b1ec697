/*
 * Builds two static sheets that SceneCatalog offers by name through --scene. Each builder adds its
 * own camera, then places objects at fixed world coordinates around the origin, so the extents
 * used in the layouts and the camera's size have to be changed together.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.App.Developer;

/// <summary>
/// Developer scenes for checking content by eye: every catalogue picture on one sheet, and the same texts in
/// English and Croatian drawn by the game's own text code.
/// </summary>
internal static class ContentSheets
{
    public const string PicturesScene = "Pictures";
    public const string TextsScene = "Texts";

    public static void BuildPictures(Scene scene)
    {
        var content = Runtime.Current.Content;
        AddCamera(new Color(0.97f, 0.95f, 0.9f));
        var items = ContentFiles.ReadItems(content.Root);
        const int columns = 28;
        // Rounds up so a partly filled last row counts: 28 items give 1 row, 29 give 2.
        var rows = (items.Count + columns - 1) / columns;
        // The largest square cell that keeps the grid within 24 by 11.6 units. Width decides up to
        // 13 rows (24 / 28 is about 0.857); from 14 rows on height does (11.6 / 14 is about
        // 0.829).
        var cell = MathF.Min(24f / columns, 11.6f / rows);
        for (var i = 0; i < items.Count; i++)
        {
            var picture = new GameObject(items[i].Id);
            // Centres the grid on the origin: columns run from -13.5 to 13.5 cells, and the first
            // row is at the top. The integer division i / columns is intended, as it gives the
            // row.
            picture.Transform.Position = new Vector3((i % columns - (columns - 1) / 2f) * cell, ((rows - 1) / 2f - i / columns) * cell, 0f);
            var sprite = content.Sprite(items[i].Picture);
            // Fits the longer side to 90% of the cell and keeps the proportions; a 2 by 1 sprite
            // in a 0.857 cell is scaled by about 0.386.
            var scale = cell * 0.9f / MathF.Max(sprite.WorldSize.X, sprite.WorldSize.Y);
            picture.Transform.LocalScale = new Vector3(scale, scale, 1f);
            picture.AddComponent<SpriteRenderer>(r => r.Sprite = sprite);
        }
    }

    public static void BuildTexts(Scene scene)
    {
        AddCamera(new Color(1f, 0.96f, 0.88f));
        (string Table, string Key)[] lines =
        [
            ("games", "Memory.name"), ("games", "Memory.tutorial"), ("games", "Spelling.tutorial"),
            ("ui", "popup.exit.title"), ("voice", "call_parent"), ("items", "Hedgehog"), ("items", "Frog"), ("items", "Grapes"),
        ];
        for (var i = 0; i < lines.Length; i++)
        {
            var reference = new LocalizedString(lines[i].Table, lines[i].Key);
            // Naming the locale shows both languages whatever is selected. The eight rows run from
            // y 4.6 down to -4.5.
            AddText(reference.GetLocalizedString(Locale.English), new Vector3(-6.2f, 4.6f - i * 1.3f, 0f), new Color(0.2f, 0.3f, 0.55f));
            AddText(reference.GetLocalizedString(Locale.Croatian), new Vector3(6.2f, 4.6f - i * 1.3f, 0f), new Color(0.55f, 0.2f, 0.35f));
        }
    }

    private static void AddCamera(Color background)
    {
        var camera = new GameObject("Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c => { c.OrthographicSize = 6f; c.BackgroundColor = background; });
    }

    private static void AddText(string text, Vector3 position, Color color)
    {
        var label = new GameObject("Text");
        label.Transform.Position = position;
        // The box fits the spacing in BuildTexts: 11.8 wide with columns 12.4 apart, 1.2 high with
        // rows 1.3 apart.
        label.AddComponent<TextRenderer>(t => { t.Text = text; t.FontSize = 0.45f; t.BoxSize = new Vector2(11.8f, 1.2f); t.Color = color; t.Wrap = true; });
    }
}
