/*
 * Builds the maze scene from code and hands its moving parts to the controller. Build creates the
 * level objects and an empty LabyrinthPieces, which the helpers and the slot loop fill with
 * tokens, power-ups, characters and letters. The controller is added last, because it receives
 * those pieces, the picture card and the sound clips. The lists must be filled in layout order,
 * since LabyrinthLevel finds token, power-up and slot pieces by index. Tokens, shield, magnet, ice
 * and shade start inactive, and the level switches them during play.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Menus.World.Art;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.LetterLabyrinth;

/// <summary>The letter labyrinth scene: the hedge maze, the pet, the pirate, the tokens, the power-ups, the word board and the picture card.</summary>
public static class LabyrinthScene
{
    public const string Name = "LetterLabyrinth";
    /// <summary>
    /// Also the least number of fitting names that LabyrinthContent demands in each language, so
    /// raising it asks more of the catalogue.
    /// </summary>
    public const int Levels = 3;
    public const float SlotSpacing = 1.25f;
    /// <summary>
    /// The base of the maze's drawing order: magnet reach 19, tokens and power-ups 20 to 22, pet
    /// 25, pirate 28 to 31, shield 32, ice 34 and 35. Anything added should stay below the shade at
    /// 50.
    /// </summary>
    public const int PieceOrder = 20;
    public const string CaughtSoundPath = "audio/sfx/bump.ogg";
    public const string PowerUpSoundPath = "audio/sfx/star_collect.ogg";

    /// <summary>
    /// LabyrinthContent checks the clips in this list, so a new sound has to be added here to be
    /// covered.
    /// </summary>
    public static IReadOnlyList<string> SoundPaths { get; } = [CaughtSoundPath, PowerUpSoundPath];

    /// <summary>
    /// One colour for each of the nine token cells; Token wraps the index, so more cells would
    /// start again from the first colour.
    /// </summary>
    private static readonly Color[] TokenColours =
    [
        Paint.Hex("#E0602A"), Paint.Hex("#3A5FD0"), Paint.Hex("#C2367A"), Paint.Hex("#7A3FC4"),
        Paint.Hex("#D64541"), Paint.Hex("#0E8C9C"), Paint.Hex("#B8860B"), Paint.Hex("#2E9E4F"), Paint.Hex("#E0602A"),
    ];

    public static void Build(Scene scene)
    {
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        LabyrinthArt.Build(root.Transform);
        var controllerObject = new GameObject("Controller", root.Transform);
        // The levels are placed under the controller's object before the controller component
        // itself is added to it.
        for (var i = 0; i < Levels; i++) new GameObject("Maze " + (i + 1), controllerObject.Transform).AddComponent<LabyrinthLevel>();
        var pieces = new LabyrinthPieces();
        var piecesRoot = new GameObject("Pieces", root.Transform).Transform;
        for (var i = 0; i < LabyrinthLayout.TokenCells.Count; i++) Token(piecesRoot, i, pieces);
        foreach (var (kind, cell) in LabyrinthLayout.PowerUpCells) pieces.PowerUps.Add(PowerUp(piecesRoot, kind, cell));
        Pet(piecesRoot, pieces);
        pieces.Pirate = Pirate(piecesRoot);
        // Needs the finished pirate as its parent, so the ice moves and mirrors with it.
        pieces.Ice = Ice(pieces.Pirate);
        var board = Paint.Group(root.Transform, "Word", new Vector2(0f, LabyrinthArt.WordY)).Transform;
        // Slots are built for the longest word allowed; the level hides those a shorter word
        // leaves over. Each letter gets its own group, which is what the level shifts to centre
        // the word.
        for (var i = 0; i < LabyrinthWords.MaxWordLength; i++)
        {
            var slot = Paint.Group(board, "Slot " + (i + 1), Vector2.Zero).Transform;
            pieces.Slots.Add(Paint.Text(slot, "Slot Letter", "A", Vector2.Zero, 1.05f, LabyrinthLevel.DarkSlot, 60, new Vector2(1.2f, 1.2f)));
        }
        // 15 columns of 0.95 make 14.25 and 9 rows make 8.55, so the shade covers the grid
        // exactly, outer walls included.
        var width = LabyrinthLayout.Columns * LabyrinthLayout.CellSize;
        var height = LabyrinthLayout.RowCount * LabyrinthLayout.CellSize;
        // Order 50 lies over the characters and tokens but under the slot letters at 60, so the
        // finished word stays bright while the maze darkens.
        pieces.Shade = Paint.Box(root.Transform, "Shade", LabyrinthLayout.Centre, new Vector2(width, height), Color.Black.WithAlpha(0.45f), 50);
        pieces.Shade.GameObject.SetActive(false);
        var card = ShowObjectCanvasSetup.Create(root.Transform);

        var controller = controllerObject.AddComponent<LabyrinthController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.pieces = pieces;
            c.showObjectCanvas = card;
            c.caughtSound = Clip(content, CaughtSoundPath);
            c.powerUpSound = Clip(content, PowerUpSoundPath);
        });
        rootObject.gameController = controller;
    }

    private static void Token(Transform parent, int index, LabyrinthPieces pieces)
    {
        var token = Paint.Group(parent, "Token " + (index + 1), Vector2.Zero).Transform;
        Paint.Ellipse(token, "Token Disc", Vector2.Zero, new Vector2(0.92f), Color.White, PieceOrder).Inked(0.06f, 0.6f);
        // Text and group are each added once per call, which keeps TokenTexts and Tokens in step
        // by index.
        pieces.TokenTexts.Add(Paint.Text(token, "Token Letter", "A", new Vector2(0f, 0.03f), 0.72f, TokenColours[index % TokenColours.Length], PieceOrder + 1, new Vector2(0.9f, 0.9f)));
        // Built at the origin and hidden; the level gives it a cell and a letter before showing
        // it.
        token.GameObject.SetActive(false);
        pieces.Tokens.Add(token);
    }

    private static Transform PowerUp(Transform parent, LabyrinthPowerUpKind kind, LabyrinthCell cell)
    {
        // Placed for good here: the level only scales and shows the group, so the shapes inside
        // use offsets from the cell's centre.
        var group = Paint.Group(parent, kind.ToString(), LabyrinthLayout.ToWorld(cell.Centre)).Transform;
        switch (kind)
        {
            case LabyrinthPowerUpKind.SpeedPowerUp:
                Paint.Ellipse(group, "Glow", Vector2.Zero, new Vector2(0.9f), Paint.Hex("#FFE066"), PieceOrder).Inked(0.05f, 0.6f);
                // The bolt reaches 0.36 up and down, which keeps it inside the glow's radius of
                // 0.45.
                Paint.Polygon(group, "Bolt", Vector2.Zero, [new(0.08f, 0.36f), new(-0.2f, -0.02f), new(0.0f, -0.02f), new(-0.1f, -0.36f), new(0.22f, 0.06f), new(0.02f, 0.06f)], Paint.Hex("#E07A00"), PieceOrder + 1);
                break;
            case LabyrinthPowerUpKind.FreezeEnemy:
                Paint.Ellipse(group, "Glow", Vector2.Zero, new Vector2(0.9f), Paint.Hex("#CFF3FF"), PieceOrder).Inked(0.05f, 0.6f);
                Paint.Star(group, "Flake", Vector2.Zero, 0.7f, Paint.Hex("#3A8FD0"), PieceOrder + 1, 6, 0.35f);
                break;
            case LabyrinthPowerUpKind.MagnetPowerUp:
                Paint.Ellipse(group, "Glow", Vector2.Zero, new Vector2(0.9f), Paint.Hex("#FFD6D6"), PieceOrder).Inked(0.05f, 0.6f);
                Paint.Arch(group, "Magnet", new Vector2(0f, -0.3f), new Vector2(0.56f, 0.62f), Paint.Hex("#D64541"), PieceOrder + 1);
                // Each pole is centred 0.2 from the middle and 0.16 wide, so it ends at 0.28,
                // level with the edge of the 0.56 wide arch. The higher order puts it on top.
                Paint.Box(group, "Pole", new Vector2(-0.2f, -0.24f), new Vector2(0.16f, 0.14f), Paint.Hex("#EEEEEE"), PieceOrder + 2);
                Paint.Box(group, "Pole", new Vector2(0.2f, -0.24f), new Vector2(0.16f, 0.14f), Paint.Hex("#EEEEEE"), PieceOrder + 2);
                break;
            // Draws ShieldPlayer, and would also draw a kind added to the enum without a case of
            // its own.
            default:
                Paint.Ellipse(group, "Glow", Vector2.Zero, new Vector2(0.9f), Paint.Hex("#D9F7D0"), PieceOrder).Inked(0.05f, 0.6f);
                Paint.Polygon(group, "Shield", Vector2.Zero, [new(-0.26f, 0.3f), new(0.26f, 0.3f), new(0.24f, -0.05f), new(0f, -0.34f), new(-0.24f, -0.05f)], Paint.Hex("#2E9E4F"), PieceOrder + 1).Inked(0.04f, 0.6f);
                break;
        }
        return group;
    }

    private static void Pet(Transform parent, LabyrinthPieces pieces)
    {
        var start = LabyrinthLayout.ToWorld(LabyrinthLayout.PetStart.Centre);
        var pet = Paint.Group(parent, "Pet", start).Transform;
        pieces.Pet = pet;
        // A child of the pet, so it follows without being moved; its order puts it in front of the
        // pet's figure.
        pieces.Shield = Paint.Ellipse(pet, "Shield Bubble", new Vector2(0f, 0.05f), new Vector2(1.25f), Paint.Hex("#8FF0A0").WithAlpha(0.35f), PieceOrder + 12).Inked(0.06f, 0.9f).Transform;
        pieces.Shield.GameObject.SetActive(false);
        // MagnetReach is a radius in cells, so doubling it and multiplying by the cell size gives
        // the disc's world width: a reach of 2 would give 3.8. One order below the tokens, it does
        // not cover them.
        pieces.Magnet = Paint.Ellipse(pet, "Magnet Reach", Vector2.Zero, new Vector2(LabyrinthChase.MagnetReach * 2f * LabyrinthLayout.CellSize), Paint.Hex("#FF8A8A").WithAlpha(0.18f), PieceOrder - 1).Transform;
        pieces.Magnet.GameObject.SetActive(false);
        // The start is added to the offset because the position is given in world units, though
        // the parent already stands there.
        pieces.PetFigure = ZibbyCompanion.Create(pet, new Vector3(start + new Vector2(0f, -0.4f), 0f), 0.75f, c => c.layerOrder = PieceOrder + 5);
    }

    private static Transform Pirate(Transform parent)
    {
        var pirate = Paint.Group(parent, "Pirate", LabyrinthLayout.ToWorld(LabyrinthLayout.PirateStart.Centre)).Transform;
        // Puts the pirate in front of the pet when they meet; its parts use up to order + 3, which
        // stays below the shield and the ice.
        var order = PieceOrder + 8;
        Paint.Box(pirate, "Coat", new Vector2(0f, -0.22f), new Vector2(0.62f, 0.5f), Paint.Hex("#8E2B2B"), order, 0.15f).Inked(0.05f, 0.6f);
        Paint.Ellipse(pirate, "Face", new Vector2(0f, 0.15f), new Vector2(0.58f, 0.56f), Paint.Hex("#F2C29B"), order + 1).Inked(0.05f, 0.6f);
        Paint.Polygon(pirate, "Hat", new Vector2(0f, 0.42f), [new(-0.42f, 0f), new(0.42f, 0f), new(0.2f, 0.28f), new(-0.2f, 0.28f)], Paint.Hex("#2B2B3A"), order + 2);
        Paint.Ellipse(pirate, "Skull", new Vector2(0f, 0.56f), new Vector2(0.12f, 0.1f), Color.White, order + 3);
        // Drawn for facing right, with the open eye on the right and the patch on the left; the
        // level mirrors the group with an x scale of -1 when the pet is to the left.
        Paint.Ellipse(pirate, "Eye", new Vector2(0.12f, 0.18f), new Vector2(0.09f, 0.11f), Paint.Hex("#2B2B3A"), order + 2);
        Paint.Ellipse(pirate, "Patch", new Vector2(-0.12f, 0.18f), new Vector2(0.16f, 0.14f), Paint.Hex("#111111"), order + 2);
        Paint.Box(pirate, "Smile", new Vector2(0.04f, 0.0f), new Vector2(0.2f, 0.05f), Paint.Hex("#7A3A2A"), order + 2, 0.02f);
        return pirate;
    }

    /// <summary>A block of ice round the frozen pirate, so the child sees why it stands still and does no harm.</summary>
    private static Transform Ice(Transform pirate)
    {
        // Above the pirate's highest part at 31, so the half-clear block covers the whole figure
        // in depth.
        var order = PieceOrder + 14;
        var ice = Paint.Box(pirate, "Ice", new Vector2(0f, 0.08f), new Vector2(0.95f, 1.15f), Paint.Hex("#BDEBFF").WithAlpha(0.55f), order, 0.18f).Inked(0.05f, 0.9f).Transform;
        Paint.Box(ice, "Shine", new Vector2(-0.26f, 0.3f), new Vector2(0.1f, 0.36f), Color.White.WithAlpha(0.7f), order + 1, 0.05f);
        Paint.Star(ice, "Flake", new Vector2(0.28f, 0.44f), 0.3f, Paint.Hex("#3A8FD0"), order + 1, 6, 0.35f);
        // The shine and flake are children of the block, so this one switch hides and shows all
        // three.
        ice.GameObject.SetActive(false);
        return ice;
    }

    /// <summary>
    /// A missing file gives null instead of asking the library for it, so the scene is still built,
    /// without that sound.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
