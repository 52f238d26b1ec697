/*
 * Builds the object tree of one spelling level. BuildLevel makes the holder of hole rows, the
 * holder of tile slots and the pet's spot in turn, and only then adds the SpellingLevel that is
 * given all three. HoleRow and Slot leave their objects inactive, so nothing of the word or tray
 * shows until a row and its slots are switched on. Both use Letter for their text, and the
 * finished renderers are handed to SpellingHole and SpellingDraggable. The class keeps no state
 * between calls.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Menus.World.Art;
using static Zibbies.Game.Minigames.Spelling.SpellingLayout;

namespace Zibbies.Game.Minigames.Spelling;

/// <summary>
/// Builds one level's pieces: the four rows of holes (3 to 6 letters) on the word board and the six tile slots
/// on the tray, each slot with its tile.
/// </summary>
public static class SpellingPieces
{
    /// <summary>
    /// Holes are painted at -50 to -48 and tiles at 0 to 3, so a tile dragged over the board is
    /// drawn above every part of a hole.
    /// </summary>
    public const int HoleOrder = -50;
    public const int TileOrder = 0;

    private static readonly Color HoleFace = Paint.Hex("#241447");
    private static readonly Color HoleRim = Paint.Hex("#6B52A8");
    private static readonly Color HoleInk = Paint.Hex("#A592D9");
    private static readonly Color TileFace = Paint.Hex("#FFFDF6");
    private static readonly Color TileRim = Paint.Hex("#F2C46F");

    public static SpellingLevel BuildLevel(Transform controller, int index)
    {
        var level = new GameObject("Level " + (index + 1), controller);
        // The holes must be the level's first child and the tile slots its second: the level finds them there.
        var holes = new GameObject("Wanted Word", level.Transform);
        // Both ends are included and the rows are added shortest first, so a row's child index is
        // its length less FewestLetters: with 3 to 6 letters, the row for 5 is child 2.
        for (var letters = SpellingDifficulty.FewestLetters; letters <= SpellingDifficulty.MostLetters; letters++) HoleRow(holes.Transform, letters);
        var tiles = new GameObject("Available Letters", level.Transform);
        for (var slot = 0; slot < TileSlots; slot++) Slot(tiles.Transform, slot);
        var petSpot = new GameObject("Pet Spot", level.Transform);
        petSpot.Transform.LocalPosition = PetSpot;
        return level.AddComponent<SpellingLevel>(l =>
        {
            l.wantedWordLetterHolder = holes.Transform;
            l.availableLettersLetterHolder = tiles.Transform;
            l.zibbyStartPosition = petSpot.Transform;
        });
    }

    private static void HoleRow(Transform holder, int letters)
    {
        // Every row lies at the same height, HoleRowY, and would overlap the others if shown
        // together, so each starts inactive.
        var row = new GameObject(letters + " Letters", holder, active: false);
        for (var i = 0; i < letters; i++)
        {
            var hole = new GameObject("Hole " + (i + 1), row.Transform) { Tag = SpellingHole.HoleTag };
            hole.Transform.LocalPosition = new Vector3(HoleX(i, letters), HoleRowY, 0f);
            hole.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(HoleSize, HoleSize));
            Paint.Box(hole.Transform, "Rim", Vector2.Zero, new Vector2(HoleSize, HoleSize), HoleRim, HoleOrder, 0.3f);
            // The face is 0.2 shorter than the rim and 0.04 lower, which leaves 0.14 of rim above
            // it and 0.06 below: the hole looks sunken.
            Paint.Box(hole.Transform, "Face", new Vector2(0f, -0.04f), new Vector2(HoleSize - 0.16f, HoleSize - 0.2f), HoleFace, HoleOrder + 1, 0.25f);
            var text = Letter(hole.Transform, HoleInk, HoleOrder + 2);
            hole.AddComponent<SpellingHole>(h => h.letterText = text);
        }
    }

    private static void Slot(Transform holder, int slot)
    {
        var slotObject = new GameObject("Slot " + (slot + 1), holder, active: false);
        slotObject.Transform.LocalPosition = new Vector3(SlotX(slot), TileRowY, 0f);
        // The dent is a child of the slot and not of the tile, so it stays on the tray when the
        // tile is carried off.
        Paint.Box(slotObject.Transform, "Dent", new Vector2(0f, -0.05f), new Vector2(TileSize + 0.12f, TileSize + 0.12f), Paint.Hex("#F4C6D8"), HoleOrder, 0.32f);
        var tile = new GameObject("Tile", slotObject.Transform);
        tile.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(TileSize, TileSize));
        // The shadow has an object of its own, inactive at first, so it can be switched without
        // touching the rest of the tile.
        var shadow = new GameObject("Shadow", tile.Transform, active: false);
        var shade = Paint.Box(shadow.Transform, "Shade", new Vector2(0.18f, -0.24f), new Vector2(TileSize, TileSize), new Color(0.15f, 0.05f, 0.25f, 0.3f), TileOrder, 0.3f);
        var rim = Paint.Box(tile.Transform, "Rim", Vector2.Zero, new Vector2(TileSize, TileSize), TileRim, TileOrder + 1, 0.3f);
        // Shifted up where the hole's face is shifted down: 0.13 of rim shows below and 0.05
        // above, so the tile looks raised.
        var face = Paint.Box(tile.Transform, "Face", new Vector2(0f, 0.04f), new Vector2(TileSize - 0.14f, TileSize - 0.18f), TileFace, TileOrder + 2, 0.26f);
        var text = Letter(tile.Transform, Color.White, TileOrder + 3);
        tile.AddComponent<SpellingDraggable>(d =>
        {
            d.textMesh = text;
            d.shadow = shadow;
            // Listed from back to front, matching their sorting orders 0 to 3.
            d.parts = [shade, rim, face, text];
        });
    }

    private static TextRenderer Letter(Transform parent, Color colour, int order)
    {
        var go = new GameObject("Letter", parent);
        go.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        return go.AddComponent<TextRenderer>(t =>
        {
            t.FontSize = LetterFontSize;
            t.Color = colour;
            t.BoxSize = new Vector2(TileSize, TileSize);
            t.Alignment = TextAlign.Center;
            t.Font = PopupStyle.BoldFont;
            t.SortingOrder = order;
        });
    }
}
