/*
 * Joins a LabyrinthChase, which holds the round's state in grid cells, to the drawn pieces that
 * the rounds share. ConfigureLevel takes a word, builds a new chase, subscribes to its events and
 * resets the pieces. Update then feeds the chase the frame time and the finger, and copies walkers
 * and power-ups to the screen. Between resets, tokens and slots change only through the chase's
 * events, with a token's index in chase.Tokens naming its piece. Once the chase finishes, ended
 * stops Update and LevelPassed is scheduled.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.LetterLabyrinth;

/// <summary>
/// One maze round: the pet follows the held finger, collects the tokens of a pictured word while the pirate
/// chases it, and with every token found the word's picture shows with confetti before the next round.
/// </summary>
public sealed class LabyrinthLevel : GameLevel
{
    /// <summary>
    /// Kept longer than RevealHold: the card is given 3.5, which leaves 1.5 before the level
    /// passes.
    /// </summary>
    public const float PassDelay = 5f;
    public const float RevealHold = 3.5f;
    public const float PieceGrowSeconds = 0.5f;

    public static readonly Color DarkSlot = Paint.Hex("#5B4632").WithAlpha(0.35f);
    public static readonly Color LitSlot = Paint.Hex("#D9480F");

    public LabyrinthController? labyrinthController;
    public DatabaseItem? wantedItem;
    public string[] wantedWord = [];
    public LabyrinthChase? chase;

    /// <summary>
    /// Cleared by ConfigureLevel and set by the finish; it halts Update, blocks a second finish and
    /// turns off the hint.
    /// </summary>
    private bool ended;
    /// <summary>
    /// The side the pet's figure was last turned to, kept so that FlipZibby is called on a change
    /// and not every frame.
    /// </summary>
    private bool facingRight = true;

    public LabyrinthPieces? Pieces => labyrinthController?.pieces;

    public override void ConfigureLevel()
    {
        // Falls back to the general controller reference when the labyrinth controller has not
        // linked itself yet.
        labyrinthController ??= progressionGameController as LabyrinthController;
        var controller = labyrinthController;
        if (controller == null) return;
        ended = false;
        wantedItem = controller.TakeWord();
        wantedWord = wantedItem == null ? [] : controller.LettersOf(wantedItem);
        // New power-up objects for each round, because HiddenSeconds changes during play while the
        // layout's list is shared.
        var powerUps = LabyrinthLayout.PowerUpCells.Select(p => new LabyrinthPowerUp(p.Kind, p.Cell)).ToList();
        // Copied before shuffling: the shuffle reorders the list in place, and TokenCells belongs
        // to every round.
        var cells = LabyrinthLayout.TokenCells.ToList();
        cells.Shuffle();
        chase = new LabyrinthChase(new LabyrinthMaze(LabyrinthLayout.Rows), LabyrinthLayout.PetStart, LabyrinthLayout.PirateStart, wantedWord, cells, powerUps, n => GameRandom.Shared.Range(0, n));
        chase.Pirate.Speed = LabyrinthDifficulty.PirateSpeed(controller.playerData);
        // The handlers hang on this round's new chase, so configuring again does not stack them up
        // on one object.
        chase.TokenCollected += TokenCollected;
        chase.TokenLost += TokenLost;
        chase.PetCaught += controller.PlayCaughtSound;
        chase.PowerUpTaken += _ => controller.PlayPowerUpSound();
        chase.Finished += LabyrinthLevelFinished;
        ShowPieces();
    }

    private void ShowPieces()
    {
        var pieces = Pieces;
        if (pieces == null || chase == null) return;
        // The previous round's finish left the shared shade switched on.
        if (pieces.Shade != null) pieces.Shade.GameObject.SetActive(false);
        for (var i = 0; i < pieces.Slots.Count; i++)
        {
            var shown = i < wantedWord.Length;
            pieces.Slots[i].GameObject.SetActive(shown);
            if (!shown) continue;
            pieces.Slots[i].Text = wantedWord[i].ToUpperInvariant();
            pieces.Slots[i].Color = DarkSlot;
            // Centres the row on the board: three letters get x = -1.25, 0 and 1.25, two letters
            // get -0.625 and 0.625.
            var x = (i - (wantedWord.Length - 1) * 0.5f) * LabyrinthScene.SlotSpacing;
            // The group round the letter is moved, not the text itself, so the text keeps its own
            // place within the slot.
            pieces.Slots[i].Transform.Parent!.LocalPosition = new Vector3(x, 0f, 0f);
        }
        // There are as many token pieces as layout cells, usually more than the word has letters,
        // so the surplus is hidden.
        for (var i = 0; i < pieces.Tokens.Count; i++)
        {
            var shown = i < chase.Tokens.Count;
            pieces.Tokens[i].GameObject.SetActive(shown);
            if (!shown) continue;
            pieces.TokenTexts[i].Text = chase.Tokens[i].Letter.ToUpperInvariant();
            pieces.Tokens[i].Position = new Vector3(LabyrinthLayout.ToWorld(chase.Tokens[i].Cell.Centre), 0f);
            pieces.Tokens[i].LocalScale = Vector3.One;
        }
        for (var i = 0; i < pieces.PowerUps.Count && i < chase.PowerUps.Count; i++)
        {
            pieces.PowerUps[i].GameObject.SetActive(true);
            pieces.PowerUps[i].LocalScale = Vector3.One;
        }
        SyncWalkers();
    }

    protected override void Update()
    {
        // A missing controller does not match the pattern, so only a controller with onHold set
        // pauses the chase.
        if (chase == null || ended || labyrinthController is { onHold: true }) return;
        chase.Update(Runtime.Current.Clock.DeltaTime, HeldFinger());
        SyncWalkers();
        SyncPowerUps();
    }

    /// <summary>The first finger on the screen in maze cells; none once it is lifted, which stops the pet at once.</summary>
    private static Vector2? HeldFinger()
    {
        var touches = Runtime.Current.Input.Touches;
        if (touches.Count == 0) return null;
        var touch = touches[0];
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) return null;
        var camera = Camera.Main;
        if (camera == null) return null;
        // The result is a fractional grid position and is not clamped, so it can lie on a wall or
        // outside the maze.
        return LabyrinthLayout.ToGrid(camera.ScreenToWorldPoint(touch.Position).XY());
    }

    private void SyncWalkers()
    {
        var pieces = Pieces;
        if (pieces == null || chase == null) return;
        var pet = new Vector3(LabyrinthLayout.ToWorld(chase.Pet.Position), 0f);
        if (pieces.Pet != null)
        {
            // Must be measured before the piece is moved below, while it still shows the last
            // frame's position.
            var moved = pet.X - pieces.Pet.Position.X;
            // The threshold ignores standing still and purely vertical steps, so the pet keeps its
            // last facing in a corridor that runs up or down.
            if (MathF.Abs(moved) > 1e-4f && moved > 0f != facingRight)
            {
                facingRight = moved > 0f;
                pieces.PetFigure?.FlipZibby(facingRight);
            }
            pieces.Pet.Position = pet;
        }
        if (pieces.Pirate != null)
        {
            pieces.Pirate.Position = new Vector3(LabyrinthLayout.ToWorld(chase.Pirate.Position), 0f);
            // The pirate faces the pet.
            pieces.Pirate.LocalScale = new Vector3(pet.X >= pieces.Pirate.Position.X ? 1f : -1f, 1f, 1f);
        }
        pieces.Shield?.GameObject.SetActive(chase.IsPetShielded);
        pieces.Magnet?.GameObject.SetActive(chase.IsMagnetOn);
        pieces.Ice?.GameObject.SetActive(chase.IsPirateFrozen);
    }

    private void SyncPowerUps()
    {
        var pieces = Pieces;
        if (pieces == null || chase == null) return;
        // Piece i and power-up i belong together because both lists were filled in the order of
        // LabyrinthLayout.PowerUpCells.
        for (var i = 0; i < pieces.PowerUps.Count && i < chase.PowerUps.Count; i++)
        {
            var target = chase.PowerUps[i].IsAvailable ? 1f : 0f;
            var scale = pieces.PowerUps[i].LocalScale.X;
            // A full change takes half a second: a frame of 0.05 s moves the scale by 0.1.
            var step = Runtime.Current.Clock.DeltaTime / PieceGrowSeconds;
            // Min and Max stop the scale exactly at the target, so a long frame cannot overshoot
            // below 0 or above 1.
            scale = target > scale ? MathF.Min(target, scale + step) : MathF.Max(target, scale - step);
            pieces.PowerUps[i].LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    private void TokenCollected(LabyrinthToken token)
    {
        var pieces = Pieces;
        // An unknown token or a missing chase gives -1, which skips the piece but still lets the
        // letter's sound play.
        var index = chase?.Tokens.IndexOf(token) ?? -1;
        if (pieces != null && index >= 0 && index < pieces.Tokens.Count) pieces.Tokens[index].GameObject.SetActive(false);
        if (pieces != null && token.LitSlot >= 0 && token.LitSlot < pieces.Slots.Count) pieces.Slots[token.LitSlot].Color = LitSlot;
        AudioManager.Instance?.PlayLetterSound(token.Letter);
        GameChannels.Instance.StopTutorialEvent.Invoke();
    }

    private void TokenLost(LabyrinthToken token)
    {
        var pieces = Pieces;
        var index = chase?.Tokens.IndexOf(token) ?? -1;
        if (pieces != null && index >= 0 && index < pieces.Tokens.Count)
        {
            pieces.Tokens[index].GameObject.SetActive(true);
            // The place is read from the token again, so the piece lies where the chase now has
            // it.
            pieces.Tokens[index].Position = new Vector3(LabyrinthLayout.ToWorld(token.Cell.Centre), 0f);
        }
        if (pieces == null) return;
        // Slots are darkened by what the chase reports as unlit, not by the token's own slot, so
        // the board ends up matching the chase.
        for (var i = 0; i < pieces.Slots.Count && chase != null && i < chase.LitSlots.Length; i++)
        {
            if (!chase.LitSlots[i]) pieces.Slots[i].Color = DarkSlot;
        }
    }

    /// <summary>The maze darkens, both characters stop and the word's picture shows with confetti.</summary>
    public void LabyrinthLevelFinished()
    {
        // Keeps a repeated call from giving a second star or scheduling a second pass.
        if (ended) return;
        ended = true;
        var pieces = Pieces;
        if (pieces?.Shade != null) pieces.Shade.GameObject.SetActive(true);
        pieces?.PetFigure?.StartIdleAnimation();
        progressionGameController?.GainStar();
        if (wantedItem != null) labyrinthController?.ShowWordPicture(wantedItem);
        Schedule(nameof(LevelPassed), PassDelay, LevelPassed);
    }

    public bool IsEnded => ended;

    /// <summary>A drag from the pet toward the nearest token still lying in the maze.</summary>
    public override Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (ended || chase == null || token.IsCancellationRequested) return Task.FromResult(default(TutorialInstruction));
        var target = chase.NearestOpenToken();
        // With no open token there is nothing to point at, so the default instruction is returned.
        if (target == null) return Task.FromResult(default(TutorialInstruction));
        var from = LabyrinthLayout.ToWorld(chase.Pet.Position);
        var to = LabyrinthLayout.ToWorld(target.Cell.Centre);
        return Task.FromResult(new TutorialInstruction(new Vector3(from, 0f), new Vector3(to, 0f), 1f));
    }
}
